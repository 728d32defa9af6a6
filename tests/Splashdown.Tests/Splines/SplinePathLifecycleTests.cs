/*
 * Checks how a SplinePath comes into being: empty, given its points and then built by Refresh, or
 * built at once by the constructor. Until it is built it answers with neutral values instead of
 * throwing, while points that cannot form a curve are refused with an ArgumentException.
 */
using System.Numerics;
using Splashdown.Engine.Splines;

namespace Splashdown.Tests.Splines;

public class SplinePathLifecycleTests
{
    private static readonly Vector3[] Points = [new(0, 0, 0), new(0, -1, -10), new(5, -2, -20)];

    [Fact]
    public void A_path_that_is_never_built_reports_not_initialised_and_answers_neutral_values()
    {
        var path = new SplinePath();
        float t = 0.5f;
        int direction = 1;

        Assert.False(path.IsInitialized);
        Assert.Equal(0f, path.Length);
        // Moves on an unbuilt path return zero and leave t where it was, so a caller's position is
        // not lost.
        Assert.Equal(Vector3.Zero, path.Move(ref t, ref direction, 0.2f, ClampMode.Loop));
        Assert.Equal(Vector3.Zero, path.MoveBy(ref t, ref direction, 2f, ClampMode.Loop));
        Assert.Equal(0.5f, t);
        Assert.Equal(Quaternion.Identity, path.GetOrientationFast(0.3f));
        // Refresh with no points to build from does not throw and leaves the path unbuilt.
        path.Refresh();
        Assert.False(path.IsInitialized);
    }

    [Fact]
    public void Control_points_take_effect_on_refresh()
    {
        var path = new SplinePath();

        path.SetControlPoints(Points);
        Assert.False(path.IsInitialized);

        path.Refresh();
        Assert.True(path.IsInitialized);
        Assert.Equal(Points[0], path.Interpolate(0f));
        Assert.True(Vector3.Distance(Points[2], path.Interpolate(1f)) < 1e-4f);
        // The middle of three points sits at 0.5 although the second stretch is longer than the
        // first, so TF is shared out evenly by segment and not by length.
        Assert.True(Vector3.Distance(Points[1], path.Interpolate(0.5f)) < 1e-4f);
    }

    [Fact]
    public void Repeated_points_are_merged_instead_of_making_a_zero_length_segment()
    {
        // Five points with the first and last doubled leave three, and so two segments. A segment
        // of zero length would have no direction, which could make the orientation non-finite.
        var path = new SplinePath([Points[0], Points[0], Points[1], Points[2], Points[2]]);

        Assert.Equal(3, path.ControlPoints.Length);
        Assert.Equal(2, path.SegmentCount);
        Assert.True(float.IsFinite(path.GetOrientation(0f).W));
    }

    [Fact]
    public void Unusable_control_points_are_refused()
    {
        // One point makes no curve, and two equal points merge into one. Two distinct points do
        // for an open path but not for a closed one. A NaN coordinate is refused, and so is a roll
        // list whose count differs from that of the points.
        Assert.Throws<ArgumentException>(() => new SplinePath([Vector3.One]));
        Assert.Throws<ArgumentException>(() => new SplinePath([Vector3.One, Vector3.One]));
        Assert.Throws<ArgumentException>(() => new SplinePath([Vector3.Zero, Vector3.One], closed: true));
        Assert.Throws<ArgumentException>(() => new SplinePath([Vector3.Zero, new(float.NaN, 0, 0)]));
        Assert.Throws<ArgumentException>(() => new SplinePath(Points, rollDegrees: [1f]));
    }
}
