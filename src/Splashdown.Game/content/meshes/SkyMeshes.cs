using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Content.Meshes;

/// <summary>
/// The sky: a dome seen from inside, shaded from a zenith colour down to the horizon colour (the
/// fog's colour, so the park melts into it), and discs for the sun and the moon. The renderer draws
/// these unlit, centred on the camera.
/// </summary>
public static class SkyMeshes
{
    // Rings crowd toward the horizon, where the gradient changes fastest.
    private static readonly float[] s_polarDegrees = { 0f, 22f, 42f, 58f, 70f, 79f, 85f, 90f, 96f, 110f, 140f, 180f };

    /// <summary>
    /// An inverted sphere of <paramref name="radius"/>: <paramref name="top"/> overhead, <paramref name="horizon"/>
    /// at the horizon, and below it <paramref name="bottom"/> (the horizon colour when not given).
    /// </summary>
    public static MeshData Dome(Color32 top, Color32 horizon, float radius = 300f, int slices = 16, Color32? bottom = null)
    {
        slices = Math.Max(3, slices);
        var below = bottom ?? horizon;
        var b = new MeshBuilder();
        int row = slices + 1;
        foreach (float polarDegrees in s_polarDegrees)
        {
            float polar = polarDegrees * (MathF.PI / 180f);
            float elevation = 90f - polarDegrees;
            var color = elevation >= 0f
                ? Color32.Lerp(horizon, top, MathF.Pow(elevation / 90f, 0.6f))
                : Color32.Lerp(horizon, below, MathF.Min(1f, -elevation / 25f));
            for (int i = 0; i <= slices; i++)
            {
                float a = MathF.Tau * i / slices;
                var outward = new Vector3(MathF.Sin(polar) * MathF.Cos(a), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(a));
                b.AddVertex(outward * radius, -outward, color);
            }
        }
        int last = s_polarDegrees.Length - 2;
        for (int j = 0; j <= last; j++)
            for (int i = 0; i < slices; i++)
            {
                int a = j * row + i, next = a + 1, below0 = a + row, below1 = below0 + 1;
                // The outward order would be a-next-below1 and a-below1-below0; inside, it turns round.
                if (j > 0)
                    b.AddTriangle(a, below1, next);
                if (j < last)
                    b.AddTriangle(a, below0, below1);
            }
        return b.Build("sky dome");
    }

    /// <summary>A glowing sun disc in the XY plane facing +Z: a bright core fading through a halo to clear at its edge.</summary>
    public static MeshData SunDisc(float radius = 12f, Color32? core = null, Color32? halo = null)
    {
        var b = new MeshBuilder();
        AddGlowDisc(b, Vector3.Zero, radius, core ?? Palette.Sun, halo ?? Palette.SunHalo, 0.5f);
        return b.Build("sun");
    }

    /// <summary>A pale moon disc facing +Z with a few soft craters and a faint glow.</summary>
    public static MeshData MoonDisc(float radius = 8f)
    {
        var b = new MeshBuilder();
        AddGlowDisc(b, Vector3.Zero, radius, Palette.Moon, Palette.MoonShade, 0.7f);
        var craters = new (float X, float Y, float R)[] { (-0.2f, 0.15f, 0.14f), (0.18f, -0.12f, 0.1f), (0.05f, 0.28f, 0.07f) };
        foreach (var (x, y, r) in craters)
            AddGlowDisc(b, new Vector3(x * radius, y * radius, radius * 0.01f), r * radius, Palette.MoonShade,
                Palette.Moon, 0.6f, fadeEdge: false);
        return b.Build("moon");
    }

    private static void AddGlowDisc(MeshBuilder b, Vector3 center, float radius, Color32 core, Color32 halo, float coreFraction,
        bool fadeEdge = true)
    {
        const int sides = 16;
        var facing = Vector3.UnitZ;
        int c = b.AddVertex(center, facing, core);
        int inner = b.VertexCount;
        for (int i = 0; i < sides; i++)
            b.AddVertex(center + Ring(i, sides) * (radius * coreFraction), facing, core);
        int outer = b.VertexCount;
        var edge = fadeEdge ? halo.WithAlpha(0) : halo;
        for (int i = 0; i < sides; i++)
            b.AddVertex(center + Ring(i, sides) * radius, facing, edge);
        for (int i = 0; i < sides; i++)
        {
            int next = (i + 1) % sides;
            b.AddTriangle(c, inner + i, inner + next);
            b.AddQuad(inner + i, outer + i, outer + next, inner + next);
        }
    }

    // Counter-clockwise seen from +Z.
    private static Vector3 Ring(int i, int sides)
    {
        float a = MathF.Tau * i / sides;
        return new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
    }
}
