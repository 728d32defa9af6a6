using System.Numerics;

namespace Splashdown.Game.Content.Levels;

/// <summary>
/// Lays a level's segments out as control points: heading and pitch are carried from piece to
/// piece, each change of slope is eased in over a few units so no lip is sharp, and a short run-out
/// is added at the end. The whole course is then turned and moved so its last point is the pool's
/// <see cref="PoolLayout.SlideEnd"/>, arriving heading −Z.
/// </summary>
public static class LevelCourseBuilder
{
    public const float PointSpacing = 2f;
    public const float RunOutLength = 7f;
    public const float RunOutSlope = -3f;

    private const float Step = 0.25f;
    private const float SlopeEasing = 4f;

    public static LevelCourse Build(IReadOnlyList<PathSegment> segments)
    {
        var points = new List<Vector3> { Vector3.Zero };
        var tunnels = new List<(float From, float To)>();
        var position = Vector3.Zero;
        float heading = 0f;
        float slope = segments.Count > 0 ? segments[0].Slope : RunOutSlope;
        float travelled = 0f;
        float sinceLastPoint = 0f;

        for (int i = 0; i <= segments.Count; i++)
        {
            var segment = i < segments.Count
                ? segments[i]
                : new PathSegment(SegmentKind.Straight, RunOutLength, 0f, 0f, RunOutSlope, false);
            float length = LengthOf(segment);
            float turnPerUnit = length > 0f ? segment.Turn / length : 0f;
            float fromSlope = slope;
            float easing = MathF.Min(SlopeEasing, length * 0.5f);
            int steps = Math.Max(1, (int)MathF.Ceiling(length / Step));
            float step = length / steps;
            float start = travelled;
            for (int k = 1; k <= steps; k++)
            {
                float into = (k - 0.5f) * step;
                float blend = easing > 0f ? SmoothStep(Math.Clamp(into / easing, 0f, 1f)) : 1f;
                slope = fromSlope + (segment.Slope - fromSlope) * blend;
                heading += turnPerUnit * step * 0.5f;
                position += Direction(heading, slope) * step;
                heading += turnPerUnit * step * 0.5f;
                travelled += step;
                sinceLastPoint += step;
                if (sinceLastPoint >= PointSpacing - 1e-3f)
                {
                    points.Add(position);
                    sinceLastPoint = 0f;
                }
            }

            slope = segment.Slope;
            if (segment.Tunnel)
            {
                tunnels.Add((start, travelled));
            }
        }

        if (sinceLastPoint > 0.2f)
        {
            points.Add(position);
        }
        else
        {
            points[^1] = position;
        }

        PlaceAtPool(points, heading);
        return new LevelCourse(points.ToArray(), travelled, tunnels);
    }

    /// <summary>World length of a segment as laid: bends take theirs from radius and turn.</summary>
    public static float LengthOf(PathSegment segment) => segment.Kind switch
    {
        SegmentKind.Curve or SegmentKind.Helix => segment.Radius * MathF.Abs(segment.Turn) * (MathF.PI / 180f),
        _ => segment.Length,
    };

    /// <summary>Unit direction for a heading (degrees clockwise from −Z seen from above) and a pitch (degrees, up positive).</summary>
    public static Vector3 Direction(float headingDegrees, float slopeDegrees)
    {
        float h = headingDegrees * (MathF.PI / 180f);
        float p = slopeDegrees * (MathF.PI / 180f);
        return new Vector3(MathF.Cos(p) * MathF.Sin(h), MathF.Sin(p), -MathF.Cos(p) * MathF.Cos(h));
    }

    // Turning by −heading about the vertical leaves the last leg heading −Z; then the end is moved
    // onto the pool's end point.
    private static void PlaceAtPool(List<Vector3> points, float finalHeading)
    {
        float turn = -finalHeading * (MathF.PI / 180f);
        float cos = MathF.Cos(turn), sin = MathF.Sin(turn);
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            points[i] = new Vector3(p.X * cos - p.Z * sin, p.Y, p.X * sin + p.Z * cos);
        }

        var shift = PoolLayout.SlideEnd - points[^1];
        for (int i = 0; i < points.Count; i++)
        {
            points[i] += shift;
        }
    }

    private static float SmoothStep(float x) => x * x * (3f - 2f * x);
}
