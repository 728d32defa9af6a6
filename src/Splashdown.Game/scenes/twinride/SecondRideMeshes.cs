using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Meshes;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The second ride's own models: the striped cone that costs a heart, the arch over a slow stretch,
/// bunches of balloons, and a snowman for the snowy slides. Each is tens of triangles.
/// </summary>
public static class SecondRideMeshes
{
    /// <summary>How much larger than a real traffic cone the hazard is drawn, so it reads from far down the slide.</summary>
    public const float ConeScale = 1.7f;

    /// <summary>A traffic cone on a square foot, about 0.85 tall, orange with white bands.</summary>
    public static MeshData HazardCone()
    {
        var b = new MeshBuilder();
        var k = Matrix4x4.CreateScale(ConeScale);
        b.AddBox(Matrix4x4.CreateTranslation(0f, 0.02f, 0f) * k, new Vector3(0.34f, 0.04f, 0.34f), Palette.BarrierRed);
        b.AddFrustum(Matrix4x4.CreateTranslation(0f, 0.04f, 0f) * k, 0.15f, 0.11f, 0.12f, 10, Palette.BoostOrange, caps: false);
        b.AddFrustum(Matrix4x4.CreateTranslation(0f, 0.16f, 0f) * k, 0.11f, 0.085f, 0.08f, 10, Palette.White, caps: false);
        b.AddFrustum(Matrix4x4.CreateTranslation(0f, 0.24f, 0f) * k, 0.085f, 0.06f, 0.08f, 10, Palette.BoostOrange, caps: false);
        b.AddFrustum(Matrix4x4.CreateTranslation(0f, 0.32f, 0f) * k, 0.06f, 0.035f, 0.08f, 10, Palette.White, caps: false);
        b.AddCone(Matrix4x4.CreateTranslation(0f, 0.4f, 0f) * k, 0.035f, 0.1f, 10, Palette.BoostOrange);
        return b.Build("hazard cone");
    }

    /// <summary>
    /// An arch over the pipe where the ride slows down: a violet hoop of <paramref name="pipeRadius"/>
    /// plus a margin round the pipe's axis, with a sign of stripes across its top, facing −Z.
    /// </summary>
    public static MeshData SlowArch(float pipeRadius)
    {
        var b = new MeshBuilder();
        float radius = pipeRadius + 0.25f;
        var hoop = new List<Vector3>();
        // From one rim over the top to the other, a little past level on each side.
        const float reach = 1.7f;
        for (int i = 0; i <= 14; i++)
        {
            float a = -reach + 2f * reach * (i / 14f);
            hoop.Add(new Vector3(radius * MathF.Sin(a), radius * MathF.Cos(a), 0f));
        }

        b.AddTube(Matrix4x4.Identity, hoop.ToArray(), 0.07f, 6, Palette.SlideViolet, smooth: true);
        for (int i = 0; i < 5; i++)
            b.AddBox(new Vector3(-0.6f + i * 0.3f, radius + 0.18f, 0f), new Vector3(0.3f, 0.26f, 0.05f),
                i % 2 == 0 ? Palette.SlideViolet : Palette.White);
        return b.Build("slow arch");
    }

    /// <summary>A bunch of balloons on strings tied to one point at the origin, rising about 2 high.</summary>
    public static MeshData Balloons(int seed)
    {
        var random = new Random(seed);
        Color32[] colours = { Palette.SlideRed, Palette.SlideYellow, Palette.SlideBlue, Palette.SlidePink, Palette.SlideGreen, Palette.SlideOrange };
        var b = new MeshBuilder();
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.Tau / 6f + (float)random.NextDouble() * 0.4f;
            var top = new Vector3(MathF.Cos(angle) * 0.45f, 1.7f + (float)random.NextDouble() * 0.5f, MathF.Sin(angle) * 0.45f);
            b.AddTube(Matrix4x4.Identity, new[] { Vector3.Zero, top * 0.55f + new Vector3(0.05f, 0f, 0f), top }, 0.008f, 3,
                Palette.White, caps: false);
            b.AddSphere(Matrix4x4.CreateScale(1f, 1.2f, 1f) * Matrix4x4.CreateTranslation(top + new Vector3(0f, 0.22f, 0f)),
                0.22f, 8, 5, colours[(i + seed) % colours.Length], smooth: true);
        }

        return b.Build("balloons");
    }

    /// <summary>A snowman about 1.2 tall with a carrot nose pointing −Z and a red scarf.</summary>
    public static MeshData Snowman()
    {
        var snow = new Color32(246, 250, 255);
        var b = new MeshBuilder();
        b.AddSphere(Matrix4x4.CreateTranslation(0f, 0.35f, 0f), 0.38f, 9, 6, snow, smooth: true);
        b.AddSphere(Matrix4x4.CreateTranslation(0f, 0.85f, 0f), 0.27f, 9, 6, snow, smooth: true);
        b.AddSphere(Matrix4x4.CreateTranslation(0f, 1.2f, 0f), 0.19f, 8, 5, snow, smooth: true);
        b.AddTorus(Matrix4x4.CreateTranslation(0f, 1.04f, 0f), 0.17f, 0.045f, 10, 4, Palette.SlideRed);
        b.AddCone(Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 1.21f, -0.17f), 0.04f, 0.18f,
            6, Palette.BoostOrange);
        b.AddCylinder(Matrix4x4.CreateTranslation(0f, 1.34f, 0f), 0.15f, 0.03f, 8, Palette.Ink);
        b.AddCylinder(Matrix4x4.CreateTranslation(0f, 1.36f, 0f), 0.1f, 0.16f, 8, Palette.Ink);
        return b.Build("snowman");
    }
}
