using System.Numerics;
using Splashdown.Engine.Splines;
using Splashdown.Game.Content.Levels;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Where a slide and the pool stand on the ground, seen from above, so scenery is set down clear of
/// both: nothing grows through a pipe or stands in the water.
/// </summary>
public sealed class CourseFootprint
{
    private const float SampleSpacing = 1f;
    private readonly Vector2[] _plan;

    public CourseFootprint(SplinePath path)
    {
        int count = Math.Max(2, (int)MathF.Ceiling(path.Length / SampleSpacing) + 1);
        _plan = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            path.SampleFrame(path.Length * i / (count - 1), out var p, out _, out _, out _);
            _plan[i] = new Vector2(p.X, p.Z);
        }
    }

    /// <summary>True when a thing of <paramref name="radius"/> at (x, z) keeps <paramref name="margin"/> from every pipe and from the pool's rim.</summary>
    public bool IsClear(float x, float z, float radius, float margin = 1f)
    {
        float pool = radius + margin + 0.6f;
        if (MathF.Abs(x - PoolLayout.Center.X) < PoolLayout.Width * 0.5f + pool
            && MathF.Abs(z - PoolLayout.Center.Z) < PoolLayout.Length * 0.5f + pool)
        {
            return false;
        }

        float keep = radius + margin + PoolLayout.PipeRadius + 0.2f;
        float keepSquared = keep * keep;
        var at = new Vector2(x, z);
        foreach (var p in _plan)
        {
            if (Vector2.DistanceSquared(p, at) < keepSquared)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Points along the course at the given spacing, seen from above, with the path's sideways direction.</summary>
    public int Count => _plan.Length;

    public Vector2 PlanPoint(int index) => _plan[Math.Clamp(index, 0, _plan.Length - 1)];

    public Vector2 PlanSide(int index)
    {
        var a = PlanPoint(index - 1);
        var b = PlanPoint(index + 1);
        var along = b - a;
        if (along.LengthSquared() < 1e-6f)
        {
            return Vector2.UnitX;
        }

        along = Vector2.Normalize(along);
        return new Vector2(-along.Y, along.X);
    }
}
