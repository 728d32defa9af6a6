using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Game.Content.Meshes;

namespace Splashdown.Game.Track.Decorations;

/// <summary>
/// The fairground's models, low-poly like the rest of the park: a coaster track (two rails on
/// sleepers, on white posts down to the ground) swept along its path, a train of cars that sits on
/// it, and a pinwheel that turns about its forward axis.
/// </summary>
public static class CoasterMeshes
{
    public const float RailGauge = 0.36f;
    private const float SampleSpacing = 0.6f;
    private const float SleeperSpacing = 1.2f;
    private const float PostSpacing = 3f;

    /// <summary>
    /// The track along a closed path in the coaster's own space; the ground is at y = 0. The
    /// <paramref name="far"/> one, for a coaster a long way off, has three-sided rails bent half as
    /// often and four-sided posts, on the same sleepers: about a third of the triangles.
    /// </summary>
    public static MeshData Track(SplinePath path, Color32 rail, Color32 sleeper, string name, bool far = false)
    {
        var b = new MeshBuilder();
        float length = path.Length;
        int samples = Math.Max(8, (int)MathF.Ceiling(length / (far ? SampleSpacing * 2f : SampleSpacing)));
        int sides = far ? 3 : 5, postSides = far ? 4 : 6;
        var left = new Vector3[samples + 1];
        var right = new Vector3[samples + 1];
        for (int i = 0; i <= samples; i++)
        {
            path.SampleFrame(length * i / samples, out var p, out _, out var up, out var side);
            left[i] = p - side * (RailGauge * 0.5f) + up * 0.06f;
            right[i] = p + side * (RailGauge * 0.5f) + up * 0.06f;
        }

        b.AddTube(Matrix4x4.Identity, left, 0.05f, sides, rail, smooth: true, caps: false);
        b.AddTube(Matrix4x4.Identity, right, 0.05f, sides, rail, smooth: true, caps: false);

        for (float d = 0f; d < length; d += SleeperSpacing)
        {
            path.SampleFrame(d, out var p, out var tangent, out var up, out _);
            var frame = Matrix4x4.CreateWorld(p, tangent, up);
            b.AddBox(frame, new Vector3(RailGauge + 0.16f, 0.05f, 0.12f), sleeper);
        }

        // Posts only under track that runs right way up and clear of the ground.
        for (float d = PostSpacing * 0.5f; d < length; d += PostSpacing)
        {
            path.SampleFrame(d, out var p, out _, out var up, out _);
            if (up.Y < 0.5f || p.Y < 0.6f) continue;
            float height = p.Y - 0.05f;
            b.AddCylinder(Matrix4x4.CreateTranslation(p.X, 0f, p.Z), 0.07f, height, postSides, Palette.PillarWhite, caps: !far);
            b.AddCylinder(Matrix4x4.CreateTranslation(p.X, 0f, p.Z), 0.16f, 0.12f, postSides, Palette.PillarBase);
        }

        return b.Build(far ? "far " + name : name);
    }

    /// <summary>A train of <paramref name="cars"/> cars facing −Z, its middle on the rails.</summary>
    public static MeshData Train(Color32 body, Color32 trim, int cars, string name)
    {
        const float carLength = 0.9f, gap = 0.12f;
        var b = new MeshBuilder();
        float total = cars * carLength + (cars - 1) * gap;
        for (int i = 0; i < cars; i++)
        {
            float z = -total * 0.5f + carLength * 0.5f + i * (carLength + gap);
            b.AddBox(new Vector3(0f, 0.2f, z), new Vector3(0.56f, 0.24f, carLength), body);
            b.AddBox(new Vector3(0f, 0.36f, z + carLength * 0.32f), new Vector3(0.58f, 0.16f, 0.14f), trim);
            b.AddBox(new Vector3(0f, 0.36f, z - carLength * 0.1f), new Vector3(0.58f, 0.16f, 0.14f), trim);
            // A rider's head and raised arms in each car.
            b.AddSphere(Matrix4x4.CreateTranslation(0f, 0.5f, z + 0.1f), 0.1f, 6, 4, new Color32(255, 214, 180), smooth: true);
            b.AddBox(new Vector3(-0.14f, 0.62f, z + 0.1f), new Vector3(0.05f, 0.26f, 0.05f), trim);
            b.AddBox(new Vector3(0.14f, 0.62f, z + 0.1f), new Vector3(0.05f, 0.26f, 0.05f), trim);
        }

        b.AddCone(Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0.2f, -total * 0.5f), 0.16f,
            0.3f, 6, trim);
        return b.Build(name);
    }

    /// <summary>A pinwheel's four sails round a hub, facing −Z so it turns about its forward axis.</summary>
    public static MeshData Pinwheel(float radius, Color32 a, Color32 b, string name)
    {
        var m = new MeshBuilder();
        for (int i = 0; i < 4; i++)
        {
            var turn = Matrix4x4.CreateRotationZ(i * MathF.PI / 2f);
            var tip = Vector3.Transform(new Vector3(0f, radius, 0f), turn);
            var side = Vector3.Transform(new Vector3(radius * 0.55f, radius * 0.5f, -0.05f), turn);
            var colour = i % 2 == 0 ? a : b;
            m.AddDoubleSidedTriangle(Vector3.Zero, side, tip, colour, Color32.Lerp(colour, Palette.White, 0.3f));
        }

        m.AddSphere(Matrix4x4.Identity, radius * 0.08f, 6, 4, Palette.Gold, smooth: true);
        return m.Build(name);
    }
}
