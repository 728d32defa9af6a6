using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Content.Meshes;

/// <summary>The plants of a snowy park: firs with snow lying on their tiers, instead of palms and leafy trees.</summary>
public static class WinterMeshes
{
    public static readonly Color32 Needles = Color32.FromHex(0x1F7A4A);
    public static readonly Color32 NeedlesDark = Color32.FromHex(0x155E3A);
    public static readonly Color32 Snow = Color32.FromHex(0xF4F8FF);

    /// <summary>A fir about <paramref name="height"/> tall: a short trunk under three stacked cones,
    /// each capped with snow. Low-poly (seven sides), like the park's other trees; the
    /// <paramref name="far"/> one, for a fir a long way off, has five-sided cones on a plainer trunk.</summary>
    public static MeshData SnowyFir(float height = 2.8f, int seed = 1, bool far = false)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        float s = height / 2.8f;
        int sides = far ? 5 : 7;
        b.AddCylinder(Matrix4x4.CreateScale(s), 0.12f, 0.5f, far ? 4 : 6, Palette.Trunk, caps: !far);
        float y = 0.4f, radius = 0.95f;
        for (int tier = 0; tier < 3; tier++)
        {
            float tall = 1.05f - tier * 0.18f;
            float turn = (float)random.NextDouble() * MathF.Tau;
            var at = Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(0f, y, 0f) * Matrix4x4.CreateScale(s);
            b.AddCone(at, radius, tall, sides, tier % 2 == 0 ? Needles : NeedlesDark);
            // Snow on the upper half of the tier: a slightly larger cone starting halfway up.
            var cap = Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(0f, y + tall * 0.5f, 0f) * Matrix4x4.CreateScale(s);
            b.AddCone(cap, radius * 0.56f, tall * 0.52f, sides, Snow);
            y += tall * 0.62f;
            radius *= 0.74f;
        }
        return b.Build(far ? "far snowy fir" : "snowy fir");
    }
}
