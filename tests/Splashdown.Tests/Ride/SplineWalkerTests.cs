/*
 * Checks how the spline walkers move: rate, direction, clamping at the end, waiting for a path,
 * and orientation. Cases that hold for both kinds take the kind as a parameter and go through
 * SplineWalkerRig, which hides whether position is kept as a fraction or a distance; the rest use
 * SplineWalker alone. Most tests build their walker inside a scene load, run a set number of
 * frames and compare the travel with speed times time.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Splines;
using Splashdown.Game.Ride;

namespace Splashdown.Tests.Ride;

public class SplineWalkerTests
{
    private const float Frame = 1f / 60f;

    // 40 units of gently winding, descending path.
    private static SplinePath Winding() =>
        new([new(0, 10, 0), new(2, 9, -10), new(-3, 7, -20), new(1, 5, -30), new(0, 4, -40)]);

    /// <summary>
    /// Evenly spaced points on a line make a fraction of the path the same fraction of its length:
    /// 0.9 of 10 units is z = -9.
    /// </summary>
    private static SplinePath Straight(float length) => new([new(0, 0, 0), new(0, 0, -length * 0.5f), new(0, 0, -length)]);

    /// <summary>
    /// The walker is built inside the scene load, so rig is set only once LoadScene has run the
    /// callback. The caller owns the returned runtime and must dispose it, which the tests do with
    /// a using on the discarded name.
    /// </summary>
    private static (TestRuntime t, SplineWalkerRig rig) Ride(Func<SplineWalkerRig> build)
    {
        var t = new TestRuntime();
        SplineWalkerRig rig = null!;
        t.LoadScene(() => rig = build());
        return (t, rig);
    }

    public static TheoryData<string> Kinds => new() { SplineWalkerRig.Relative, SplineWalkerRig.ByDistance };

    /// <summary>
    /// Two kinds by three timings give six cases.
    /// </summary>
    public static TheoryData<string, UpdateTiming> KindsAndTimings
    {
        get
        {
            var data = new TheoryData<string, UpdateTiming>();
            foreach (var kind in new[] { SplineWalkerRig.Relative, SplineWalkerRig.ByDistance })
                foreach (var timing in new[] { UpdateTiming.Update, UpdateTiming.LateUpdate, UpdateTiming.FixedUpdate })
                    data.Add(kind, timing);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(KindsAndTimings))]
    public void Every_timing_covers_the_same_units_per_second(string kind, UpdateTiming timing)
    {
        var (t, rig) = Ride(() => SplineWalkerRig.Create(kind, Winding(), speed: 1.5f, timing: timing));
        using var _ = t;
        t.RunFrames(120); // two seconds of game time; the physics steps add up to the same two seconds
        // 1.5 units/s for 2 s is 3 units; the 0.03 of slack is what one 0.02 s physics step covers
        // at this speed.
        Assert.InRange(rig.Travelled, 3f - 0.03f, 3f + 0.03f);
        // The object must also sit where the walker's own position says, so a timing that advances
        // without moving the object fails here.
        Assert.Equal(rig.Path.Interpolate(rig.RelativePosition), rig.Position, new Vector3Tolerance(1e-3f));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_negative_speed_from_the_scene_walks_forward_at_the_same_rate(string kind)
    {
        var (t, rig) = Ride(() => SplineWalkerRig.Create(kind, Winding(), speed: -2f));
        using var _ = t;
        t.RunFrames(60);
        // The sign of a speed set before the first frame is dropped: -2 becomes 2 and Dir stays 1,
        // so one second covers 2 units.
        Assert.Equal(2f, rig.Speed);
        Assert.Equal(1, rig.Dir);
        Assert.InRange(rig.Travelled, 1.98f, 2.02f);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_negative_speed_written_later_is_kept_and_walks_back(string kind)
    {
        var (t, rig) = Ride(() => SplineWalkerRig.Create(kind, Winding(), speed: 1f));
        using var _ = t;
        // Two seconds forward leave about 2 units behind the walker; without them the default
        // clamping would leave no room to walk back the 1 unit checked below.
        t.RunFrames(120);
        float before = rig.Travelled;
        rig.Speed = -1f;
        t.RunFrames(60);
        Assert.Equal(-1f, rig.Speed);
        Assert.InRange(rig.Travelled, before - 1.02f, before - 0.98f);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_path_never_initialised_leaves_the_object_alone_and_keeps_the_walker_waiting(string kind)
    {
        var path = new SplinePath();
        // Both starts mean the middle of the 40-unit path given later: 0.5 as a fraction, 20 as a
        // distance. The rig parks the object at (100, 100, 100), so a premature placement would
        // show.
        var (t, rig) = Ride(() => SplineWalkerRig.Create(kind, path, speed: 1f, start: kind == SplineWalkerRig.Relative ? 0.5f : 20f));
        using var _ = t;
        var untouched = rig.Position;
        t.RunFrames(300);
        Assert.Equal(untouched, rig.Position);

        // Still waiting after all that time: once the path is ready the walker places itself at its start.
        path.Initialize([new(0, 0, 0), new(0, 0, -20), new(0, 0, -40)]);
        // No time passes in this frame, so the walker lands exactly on its start, with no travel
        // added.
        t.RunFrames(1, 0f);
        Assert.Equal(new Vector3(0, 0, -20), rig.Position, new Vector3Tolerance(1e-3f));
    }

    [Theory]
    [InlineData(SplineWalkerRig.Relative, ClampMode.PingPong, 0.9f, -1)]
    [InlineData(SplineWalkerRig.Relative, ClampMode.Loop, 0.1f, 1)]
    [InlineData(SplineWalkerRig.Relative, ClampMode.Clamp, 1f, 1)]
    [InlineData(SplineWalkerRig.ByDistance, ClampMode.PingPong, 0.9f, -1)]
    [InlineData(SplineWalkerRig.ByDistance, ClampMode.Loop, 0.1f, 1)]
    [InlineData(SplineWalkerRig.ByDistance, ClampMode.Clamp, 1f, 1)]
    public void Passing_the_end_by_a_tenth_follows_the_clamping(string kind, ClampMode clamp, float expectedTf, int expectedDir)
    {
        // 10 units of straight path: a tenth of it is one unit, covered in one 0.2 s frame at 5 units/s.
        var (t, rig) = Ride(() => SplineWalkerRig.Create(kind, Straight(10f), speed: 5f, clamp: clamp,
            start: kind == SplineWalkerRig.Relative ? 1f : 10f));
        using var _ = t;
        t.RunFrames(1, 0.2f);
        // From 1.1 of the path, PingPong folds back to 0.9 and reverses Dir, Loop wraps to 0.1,
        // and Clamp stops at 1 with Dir unchanged. The last argument is decimal places.
        Assert.Equal(expectedTf, rig.RelativePosition, 3);
        Assert.Equal(expectedDir, rig.Dir);
        Assert.Equal(rig.Path.Interpolate(expectedTf), rig.Position, new Vector3Tolerance(1e-3f));
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(25f)]
    [InlineData(180f)]
    public void Speed_one_in_world_units_is_one_unit_a_second_whatever_the_length(float length)
    {
        var (t, rig) = Ride(() => SplineWalkerRig.Create(SplineWalkerRig.Relative, Straight(length), speed: 1f));
        using var _ = t;
        // Even the 6-unit path is longer than the 2.5 units covered, so clamping never cuts the
        // ride short.
        t.RunFrames(150); // 2.5 s
        Assert.InRange(rig.Travelled, 2.48f, 2.52f);
        Assert.InRange(rig.Position.Z, -2.52f, -2.48f);
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(25f)]
    [InlineData(180f)]
    public void Speed_one_in_path_units_rides_the_whole_path_in_a_second(float length)
    {
        var (t, rig) = Ride(() => SplineWalkerRig.Create(SplineWalkerRig.Relative, Straight(length), speed: 1f, worldUnits: false));
        using var _ = t;
        t.RunFrames(30);
        Assert.InRange(rig.RelativePosition, 0.49f, 0.51f);
        // 70 frames in all are about 1.17 s, past the end, so clamping holds the fraction at
        // exactly 1.
        t.RunFrames(40);
        Assert.Equal(1f, rig.RelativePosition);
        Assert.Equal(new Vector3(0, 0, -length), rig.Position, new Vector3Tolerance(1e-3f));
    }

    [Fact]
    public void The_object_turns_with_the_path_only_when_asked()
    {
        SplineWalker turning = null!, still = null!;
        using var t = new TestRuntime();
        var path = new SplinePath([new(0, 0, 0), new(10, 0, 0), new(20, 0, 0)]);
        t.LoadScene(() =>
        {
            turning = new SceneObject("a").AddComponent(new SplineWalker { Spline = path, Speed = 1f, MoveByWorldUnits = true });
            still = new SceneObject("b").AddComponent(new SplineWalker { Spline = path, Speed = 1f, MoveByWorldUnits = true, SetOrientation = false });
        });
        t.RunFrames(30);
        // The path runs along +X, so the turning object must face that way, while the other keeps
        // -Z, the forward of an unrotated object.
        Assert.Equal(Vector3.UnitX, turning.Transform.Forward, new Vector3Tolerance(1e-3f));
        Assert.Equal(-Vector3.UnitZ, still.Transform.Forward, new Vector3Tolerance(1e-3f));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(5, true)]
    [InlineData(-1, false)]
    public void Writing_Dir_sets_Forward_by_its_sign(int dir, bool forward)
    {
        // Initialisers run in the order written, so Forward starts out wrong and only the write to
        // Dir can correct it. Zero counts as forward, and 5 reads back as 1.
        var walker = new SplineWalker { Forward = !forward, Dir = dir };
        Assert.Equal(forward, walker.Forward);
        Assert.Equal(forward ? 1 : -1, walker.Dir);
    }

    [Fact]
    public void The_fast_variants_keep_pace_with_the_precise_ones()
    {
        SplineWalker precise = null!, fast = null!;
        using var t = new TestRuntime();
        var path = Winding();
        t.LoadScene(() =>
        {
            precise = new SceneObject("precise").AddComponent(new SplineWalker { Spline = path, Speed = 3f, MoveByWorldUnits = true });
            fast = new SceneObject("fast").AddComponent(new SplineWalker { Spline = path, Speed = 3f, MoveByWorldUnits = true, FastInterpolation = true });
        });
        // Five seconds at 3 units/s are 15 units of a path over 40 long, so both walkers are still
        // moving when compared, not resting together at the end.
        t.RunFrames(300);
        Assert.InRange(Vector3.Distance(precise.Transform.Position, fast.Transform.Position), 0f, 0.1f);
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that differ slightly can count as equal, and equal values must share a hash, so
        /// every vector gets the same one.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
