using System.Numerics;
using Raylib_cs;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Rounded boxes for the interface. Corners get as few segments as keep their curve within a
/// quarter of a pixel (the rasteriser pays for every triangle, and finer steps do not show), and a
/// shadow can leave out the middle that the opaque box drawn over it would hide anyway.
/// </summary>
internal static class RoundedBox
{
    /// <summary>How far a corner's chords may stray inside the true curve, in pixels.</summary>
    private const float MaxSag = 0.25f;
    private const int MinSegments = 3;
    private const int MaxSegments = 16;

    /// <summary>Segments a quarter circle of this radius needs to look round.</summary>
    public static int Segments(float radius)
    {
        if (radius <= MaxSag * 2f) return MinSegments;
        float step = 2f * MathF.Acos(1f - MaxSag / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.PI * 0.5f / step), MinSegments, MaxSegments);
    }

    /// <summary>The radius <see cref="Raylib.DrawRectangleRounded"/> gives a box at this roundness.</summary>
    public static float Radius(Rectangle box, float roundness) =>
        Math.Clamp(roundness, 0f, 1f) * Math.Min(box.Width, box.Height) * 0.5f;

    public static void Fill(Rectangle box, float roundness, Color color) =>
        Raylib.DrawRectangleRounded(box, roundness, Segments(Radius(box, roundness)), color);

    public static void Outline(Rectangle box, float roundness, float width, Color color) =>
        Raylib.DrawRectangleRoundedLinesEx(box, roundness, Segments(Radius(box, roundness) + width), width, color);

    /// <summary>
    /// The rounded box less the part of its middle inside <paramref name="covered"/> (something
    /// opaque drawn over it later), in pieces that do not overlap, so a see-through colour blends
    /// exactly once everywhere, as <see cref="Fill"/> would.
    /// </summary>
    public static void FillAround(Rectangle box, float roundness, Rectangle covered, Color color)
    {
        float r = Radius(box, roundness);
        float left = box.X, top = box.Y, right = box.X + box.Width, bottom = box.Y + box.Height;
        // the middle: the box without its rounded rim
        float mx0 = left + r, my0 = top + r, mx1 = right - r, my1 = bottom - r;
        float hx0 = Math.Max(mx0, covered.X), hy0 = Math.Max(my0, covered.Y);
        float hx1 = Math.Min(mx1, covered.X + covered.Width), hy1 = Math.Min(my1, covered.Y + covered.Height);
        if (r <= 0f || hx1 - hx0 < 1f || hy1 - hy0 < 1f)
        {
            Fill(box, roundness, color);
            return;
        }
        int segments = Segments(r);
        Corner(new Vector2(mx0, my0), r, 180f, segments, color);
        Corner(new Vector2(mx1, my0), r, 270f, segments, color);
        Corner(new Vector2(mx1, my1), r, 0f, segments, color);
        Corner(new Vector2(mx0, my1), r, 90f, segments, color);
        Band(mx0, top, mx1, my0, color);       // the rim's four straight sides
        Band(mx0, my1, mx1, bottom, color);
        Band(left, my0, mx0, my1, color);
        Band(mx1, my0, right, my1, color);
        Band(mx0, my0, mx1, hy0, color);       // the middle round the hole
        Band(mx0, hy1, mx1, my1, color);
        Band(mx0, hy0, hx0, hy1, color);
        Band(hx1, hy0, mx1, hy1, color);
    }

    private static void Corner(Vector2 center, float radius, float startDeg, int segments, Color color) =>
        Raylib.DrawCircleSector(center, radius, startDeg, startDeg + 90f, segments, color);

    private static void Band(float x0, float y0, float x1, float y1, Color color)
    {
        if (x1 - x0 <= 0f || y1 - y0 <= 0f) return;
        Raylib.DrawRectangleRec(new Rectangle(x0, y0, x1 - x0, y1 - y0), color);
    }
}
