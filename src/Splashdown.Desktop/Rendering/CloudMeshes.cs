using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// A ring of soft clouds on a unit sky sphere: each is a few overlapping discs whose edges fade to
/// clear, so they read as puffs without textures.
/// </summary>
internal static class CloudMeshes
{
    public static MeshData Build(int seed = 5)
    {
        var b = new MeshBuilder();
        var r = new Random(seed);
        const int clouds = 8;
        for (int c = 0; c < clouds; c++)
        {
            float azimuth = (c + (float)r.NextDouble() * 0.6f) / clouds * MathF.Tau;
            float elevation = (5f + (float)r.NextDouble() * 16f) * MathF.PI / 180f;
            float size = 0.05f + (float)r.NextDouble() * 0.04f;
            int puffs = 4 + r.Next(3);
            for (int p = 0; p < puffs; p++)
            {
                float along = (p - (puffs - 1) * 0.5f) * size * 0.9f;
                float lift = (float)r.NextDouble() * size * 0.5f + (p % 2 == 0 ? size * 0.3f : 0f);
                float puff = size * (0.7f + (float)r.NextDouble() * 0.6f);
                AddPuff(b, azimuth, elevation, along, lift, puff);
            }
        }
        return b.Build("sky clouds");
    }

    private static void AddPuff(MeshBuilder b, float azimuth, float elevation, float along, float lift, float radius)
    {
        var dir = new Vector3(MathF.Cos(elevation) * MathF.Cos(azimuth), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Sin(azimuth));
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
        var up = Vector3.Cross(dir, side);
        var center = Vector3.Normalize(dir + side * along + up * lift);
        // The disc lies in the XZ plane: X along the horizon, Z upward on the sky, Y toward the eye.
        var place = new Matrix4x4(
            side.X * 1.6f, side.Y * 1.6f, side.Z * 1.6f, 0,
            -center.X, -center.Y, -center.Z, 0,
            up.X, up.Y, up.Z, 0,
            center.X, center.Y, center.Z, 1);
        var core = new Color32(255, 255, 255, 215);
        var edge = new Color32(236, 242, 250, 0);
        b.AddDisc(place, radius, 14, edge, core);
    }
}
