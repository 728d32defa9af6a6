using System.Numerics;
using Splashdown.Engine.Splines;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Track;

namespace Splashdown.Game.Ride.Race;

/// <summary>
/// The slide as the rivals ride it: its length, and its barriers taken from the level's own data
/// with the same trigger box the player meets. Built once when the race starts, so what a rival
/// meets never depends on what the player did to the scene's barriers (the player's hits destroy
/// them; the rivals' copies stay).
/// </summary>
public sealed class RaceCourse
{
    /// <summary>How far below the pipe's axis a rider's trigger sits: the middle of the seated figure.</summary>
    public const float TriggerDepth = PoolLayout.RiderHang - 0.3f;
    public const float TriggerRadius = 0.3f;
    /// <summary>The widest a rider swings round the pipe: a full tilt of the player's steering.</summary>
    public const float MaxAngle = 30f;

    private readonly SplinePath _path;
    private readonly RaceBarrier[] _barriers;

    public RaceCourse(SplinePath path, IReadOnlyList<LevelItem> items, float finishLine)
    {
        _path = path;
        Length = path.Length;
        FinishLine = finishLine;
        var barriers = new List<RaceBarrier>();
        foreach (var item in items)
        {
            if (item.Kind == "Barrier") barriers.Add(Measure(path, item.Distance, item.Angle));
        }
        barriers.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        _barriers = barriers.ToArray();
    }

    public float Length { get; }
    /// <summary>Distance along the path at which a rival counts as having reached the pool.</summary>
    public float FinishLine { get; }
    public IReadOnlyList<RaceBarrier> Barriers => _barriers;

    /// <summary>The world point of the trigger of a rider at <paramref name="distance"/> and <paramref name="angle"/>.</summary>
    public Vector3 TriggerAt(float distance, float angle)
    {
        _path.SampleFrame(distance, out var axis, out _, out var up, out var right);
        return SlideFrame.PointOnPipe(axis, up, right, TriggerDepth, angle);
    }

    /// <summary>The first barrier at or beyond <paramref name="distance"/>, as an index, or the count.</summary>
    public int NextBarrier(float distance)
    {
        int i = 0;
        while (i < _barriers.Length && _barriers[i].Distance + 0.5f < distance) i++;
        return i;
    }

    private static RaceBarrier Measure(SplinePath path, float distance, float angle)
    {
        path.SampleFrame(distance, out var axis, out var tangent, out var up, out var right);
        var surface = SlideFrame.PointOnPipe(axis, up, right, PoolLayout.PipeRadius - SlideMeshBuilder.WaterInset, angle);
        var rotation = Engine.Core.Transform.LookRotation(tangent, SlideFrame.InwardNormal(up, right, angle));
        var barrier = new RaceBarrier
        {
            Distance = distance,
            BoxCenter = surface + Vector3.Transform(ItemFactory.BarrierCenter, rotation),
            BoxRotation = rotation,
            HalfSize = ItemFactory.BarrierSize * 0.5f,
            BlockedFrom = 0f,
            BlockedTo = -1f,
        };
        // The band is found by trying every degree across the pipe at a few places along the box.
        float from = float.MaxValue, to = float.MinValue;
        for (int a = -90; a <= 90; a++)
        {
            for (float along = -0.4f; along <= 0.41f; along += 0.1f)
            {
                path.SampleFrame(distance + along, out var ax, out _, out var u, out var r);
                if (!barrier.Touches(SlideFrame.PointOnPipe(ax, u, r, TriggerDepth, a), TriggerRadius)) continue;
                from = MathF.Min(from, a);
                to = MathF.Max(to, a);
            }
        }
        return from > to ? barrier : new RaceBarrier
        {
            Distance = distance, BoxCenter = barrier.BoxCenter, BoxRotation = rotation, HalfSize = barrier.HalfSize,
            BlockedFrom = from, BlockedTo = to,
        };
    }
}
