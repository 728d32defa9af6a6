using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Meshes;

namespace Splashdown.Game.Track.Daily;

/// <summary>
/// The letters along a daily slide: a chunky block capital on a white badge ringed in its colour,
/// facing +Z (back up the slide, toward the oncoming rider), centred on the origin. Each row of a
/// glyph's cells is one box per run, so a letter stays around a hundred triangles.
/// </summary>
public static class LetterMeshes
{
    public const float Cell = 0.085f;
    public const float Depth = 0.1f;
    public const float BadgeRadius = 0.46f;

    private static readonly Matrix4x4 s_yToPlusZ = Matrix4x4.CreateRotationX(MathF.PI / 2f);
    private static readonly Dictionary<(char, Color32), MeshData> s_cache = new();

    /// <summary>One mesh per letter and colour for the whole process.</summary>
    public static MeshData Letter(char letter, Color32 color)
    {
        var key = (char.ToUpperInvariant(letter), color);
        if (!s_cache.TryGetValue(key, out var mesh))
        {
            mesh = BuildLetter(key.Item1, color);
            s_cache[key] = mesh;
        }
        return mesh;
    }

    /// <summary>The gold star on a badge that follows the last letter of the simple chain.</summary>
    public static MeshData Star()
    {
        var b = new MeshBuilder();
        Badge(b, Palette.GoldDeep);
        var front = new Vector3(0f, 0f, Depth * 0.5f);
        var centre = front;
        for (int k = 0; k < 10; k++)
        {
            var a = Point(k, front);
            var c = Point(k + 1, front);
            b.AddFlatTriangleFacing(centre, a, c, k % 2 == 0 ? Palette.Gold : Palette.GoldLight, Vector3.UnitZ);
        }
        return b.Build("star badge");
    }

    private static Vector3 Point(int k, Vector3 at)
    {
        float radius = k % 2 == 0 ? 0.34f : 0.14f;
        float angle = MathF.PI / 2f + k * MathF.PI / 5f;
        return at + new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
    }

    private static MeshData BuildLetter(char letter, Color32 color)
    {
        var b = new MeshBuilder();
        Badge(b, color);
        float left = -LetterGlyphs.Width * Cell * 0.5f;
        float top = LetterGlyphs.Height * Cell * 0.5f;
        for (int row = 0; row < LetterGlyphs.Height; row++)
        {
            int column = 0;
            while (column < LetterGlyphs.Width)
            {
                if (!LetterGlyphs.Filled(letter, column, row))
                {
                    column++;
                    continue;
                }
                int start = column;
                while (column < LetterGlyphs.Width && LetterGlyphs.Filled(letter, column, row)) column++;
                int run = column - start;
                var centre = new Vector3(left + (start + run * 0.5f) * Cell, top - (row + 0.5f) * Cell, 0f);
                b.AddBox(centre, new Vector3(run * Cell, Cell, Depth), color);
            }
        }
        return b.Build("letter " + letter);
    }

    // A white face with a ring of the letter's colour round it, just behind the glyph.
    private static void Badge(MeshBuilder b, Color32 ring)
    {
        b.AddCylinder(s_yToPlusZ * Matrix4x4.CreateTranslation(0f, 0f, -Depth * 1.1f), BadgeRadius, 0.05f, 14, ring);
        b.AddCylinder(s_yToPlusZ * Matrix4x4.CreateTranslation(0f, 0f, -Depth * 0.9f), BadgeRadius - 0.06f, 0.05f, 14, Palette.White);
    }
}
