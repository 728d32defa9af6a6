using System.Numerics;
using Splashdown.Game.Content.Levels;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The three slides of the second ride, laid out like the main ride's courses, all ending over one
/// pool: the first twisty comes in from the far side (+Z), the second, with its corkscrew, from the
/// left (−X), and the long slide from the right (+X). Each heads for the pool's middle, where the
/// end marker floats.
/// </summary>
public static class SecondRideCourses
{
    public const int Count = 3;

    private static readonly PathSegment[] s_first =
    {
        Straight(8f, -11f),
        Curve(70f, 12f, -8f),
        Straight(6f, -7f),
        Curve(-110f, 10f, -7f),
        Straight(12f, -6f),
        Curve(60f, 14f, -6f),
        Straight(8f, -5f),
    };

    private static readonly PathSegment[] s_second =
    {
        Straight(6f, -10f),
        new(SegmentKind.Helix, 0f, 360f, 7f, -9f, false),
        Straight(8f, -6f),
        Curve(-90f, 12f, -6f),
        Curve(80f, 12f, -5f),
        Straight(6f, -5f),
    };

    private static readonly PathSegment[] s_long =
    {
        Straight(14f, -8f),
        Curve(-45f, 20f, -6f),
        Straight(16f, -5f),
        Curve(80f, 14f, -6f),
        Straight(12f, -5f),
        Curve(-35f, 18f, -4f),
    };

    /// <summary>The control points of slide <paramref name="index"/> (0 the first twisty, 1 the second, 2 the long slide).</summary>
    public static LevelCourse Build(int index)
    {
        var laid = LevelCourseBuilder.Build(index switch { 1 => s_second, 2 => s_long, _ => s_first });
        float turn = index switch { 1 => -90f, 2 => 90f, _ => 0f };
        var points = laid.Points;
        var placed = new Vector3[points.Length];
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * (MathF.PI / 180f));
        for (int i = 0; i < points.Length; i++) placed[i] = Vector3.Transform(points[i], spin);
        var tunnels = new List<(float From, float To)>(laid.Tunnels);
        return new LevelCourse(placed, laid.Length, tunnels);
    }

    private static PathSegment Straight(float length, float slope) => new(SegmentKind.Straight, length, 0f, 0f, slope, false);

    private static PathSegment Curve(float turn, float radius, float slope) => new(SegmentKind.Curve, 0f, turn, radius, slope, false);
}
