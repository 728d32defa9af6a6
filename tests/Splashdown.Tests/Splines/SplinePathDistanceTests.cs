/*
 * Checks the link between relative position, the 0 to 1 that SplinePath calls TF, and distance in
 * world units along the curve. The two differ because equal steps of TF need not cover equal
 * lengths. Moves by distance, the look-ups in both directions, the total length and the sampled
 * frames are all held against each other, and against SplineTestPaths.PolylineLength as a second
 * measure.
 */
using System.Numerics;
using Splashdown.Engine.Splines;

namespace Splashdown.Tests.Splines;

public class SplinePathDistanceTests
{
    /// <summary>
    /// Each start leaves at least one unit of path ahead, since Clamp would otherwise cut the move
    /// short.
    /// </summary>
    public static TheoryData<string, float> PathsAndStarts => new()
    {
        { "straight-short", 0f },
        { "straight-short", 0.4f },
        { "straight-long", 0.05f },
        { "straight-long", 0.7f },
        { "s-bend", 0f },
        { "s-bend", 0.63f },
        { "vertical-drop", 0.3f },
        { "closed-twisted", 0.8f },
    };

    [Theory]
    [MemberData(nameof(PathsAndStarts))]
    public void Moving_by_one_world_unit_covers_one_unit_of_curve(string name, float start)
    {
        SplinePath path = SplineTestPaths.Create(name);
        float t = start;
        int direction = 1;

        path.MoveBy(ref t, ref direction, 1f, ClampMode.Clamp);

        // The distance is checked twice, because the path's own look-up might share an error with
        // the move; PolylineLength measures the same stretch separately.
        Assert.Equal(1.0, path.TFToDistance(t) - path.TFToDistance(start), 1e-3);
        Assert.Equal(1.0, SplineTestPaths.PolylineLength(path, start, t), 1e-3);
    }

    // The fast variant reads the speed where it stands, so it is meant for frame-sized steps and
    // is off by a little where the speed changes within a step (the 3-unit path is the worst here).
    [Theory]
    [MemberData(nameof(PathsAndStarts))]
    public void Fast_moves_of_one_unit_per_second_cover_one_unit_in_a_second(string name, float start)
    {
        SplinePath path = SplineTestPaths.Create(name);
        float t = start;
        int direction = 1;

        // 50 steps of 0.02 make up one second and so one unit.
        for (int step = 0; step < 50; step++)
        {
            path.MoveByFast(ref t, ref direction, 0.02f, ClampMode.Clamp);
        }

        Assert.Equal(1.0, path.TFToDistance(t) - path.TFToDistance(start), 2e-2);
    }

    [Theory]
    [InlineData("straight-short", 3f)]
    [InlineData("straight-long", 300f)]
    public void Straight_paths_measure_and_move_as_straight_lines(string name, float expectedLength)
    {
        SplinePath path = SplineTestPaths.Create(name);
        float t = 0.2f;
        int direction = 1;
        Vector3 before = path.Interpolate(t);

        Vector3 after = path.MoveBy(ref t, ref direction, 1f, ClampMode.Clamp);

        // The tolerance grows with the path: 0.003 for 300 units, 0.00003 for 3.
        Assert.Equal(expectedLength, path.Length, expectedLength * 1e-5f);
        // The straight-line distance between two points equals the distance travelled only on a
        // straight path, so the curved ones are left out here.
        Assert.Equal(1f, Vector3.Distance(before, after), 1e-3f);
    }

    [Theory]
    [InlineData("s-bend")]
    [InlineData("vertical-drop")]
    [InlineData("closed-twisted")]
    public void Length_is_the_arc_length_of_the_curve(string name)
    {
        SplinePath path = SplineTestPaths.Create(name);

        Assert.Equal(SplineTestPaths.PolylineLength(path, 0f, 1f, 200000), path.Length, path.Length * 1e-5);
    }

    [Theory]
    [InlineData("s-bend")]
    [InlineData("vertical-drop")]
    [InlineData("closed-twisted")]
    public void Distance_and_relative_position_undo_each_other(string name)
    {
        SplinePath path = SplineTestPaths.Create(name);

        for (int i = 0; i <= 100; i++)
        {
            float t = i / 100f;
            // The round trip is made from both sides, TF to distance and back, then distance to TF
            // and back, at 101 places including both ends.
            Assert.Equal(t, path.DistanceToTF(path.TFToDistance(t)), 1e-5f);

            float distance = path.Length * i / 100f;
            Assert.Equal(distance, path.TFToDistance(path.DistanceToTF(distance)), 1e-3f);
        }
    }

    [Fact]
    public void Distance_look_ups_clamp_to_the_path()
    {
        SplinePath path = SplineTestPaths.Create("s-bend");

        Assert.Equal(0f, path.TFToDistance(-0.5f));
        Assert.Equal(path.Length, path.TFToDistance(1.5f), 1e-4f);
        Assert.Equal(0f, path.DistanceToTF(-3f));
        Assert.Equal(1f, path.DistanceToTF(path.Length + 5f));
    }

    /// <summary>
    /// The move starts 0.5 before the end and goes 2 units, so 1.5 are left over. Clamp drops them,
    /// Loop spends them from the start, and PingPong spends them going back from the end. The
    /// overshoot must hold in world units, not merely in TF.
    /// </summary>
    [Theory]
    [InlineData(ClampMode.Clamp, 1, false)]
    [InlineData(ClampMode.Loop, 1, true)]
    [InlineData(ClampMode.PingPong, -1, false)]
    public void Overshooting_the_end_by_distance_keeps_the_exact_overshoot(ClampMode mode, int expectedDirection, bool wrapsToStart)
    {
        SplinePath path = SplineTestPaths.Create("s-bend");
        float t = path.DistanceToTF(path.Length - 0.5f);
        int direction = 1;

        path.MoveBy(ref t, ref direction, 2f, mode);

        float expected = mode switch
        {
            ClampMode.Clamp => path.Length,
            ClampMode.Loop => 1.5f,
            _ => path.Length - 1.5f,
        };
        Assert.Equal(expected, path.TFToDistance(t), 1e-3f);
        Assert.Equal(expectedDirection, direction);
        Assert.Equal(wrapsToStart, t < 0.5f);
    }

    [Fact]
    public void Sampled_frames_follow_the_distance()
    {
        SplinePath path = SplineTestPaths.Create("s-bend");

        path.SampleFrame(12f, out Vector3 position, out Vector3 tangent, out Vector3 up, out Vector3 right);

        float t = path.DistanceToTF(12f);
        Assert.True(Vector3.Distance(path.Interpolate(t), position) < 1e-4f);
        Assert.True(Vector3.Distance(path.GetTangent(t), tangent) < 1e-5f);
        Assert.True(Vector3.Distance(path.GetUp(t), up) < 1e-5f);
        // Right is tangent cross up, in that order: heading along -Z with up +Y gives +X. Swapping
        // the two would point it left.
        Assert.True(Vector3.Distance(Vector3.Cross(tangent, up), right) < 1e-6f);
        Assert.Equal(1f, right.Length(), 1e-5f);
    }

    [Fact]
    public void Sampled_frames_wrap_around_a_closed_path()
    {
        SplinePath path = SplineTestPaths.Create("closed-twisted");

        // On a closed path, 3 units past the full length is the same place as 3 units from the
        // start, where an open path has nothing further to offer.
        path.SampleFrame(path.Length + 3f, out Vector3 wrapped, out _, out _, out _);
        path.SampleFrame(3f, out Vector3 direct, out _, out _, out _);

        Assert.True(Vector3.Distance(direct, wrapped) < 1e-3f);
    }
}
