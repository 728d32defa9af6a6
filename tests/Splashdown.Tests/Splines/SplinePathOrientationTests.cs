/*
 * Checks the frames along a path: the tangent, the up vector, and the rotation that turns the
 * model's forward and up onto them. GetOrientation is held to tight limits and GetOrientationFast
 * to looser ones. The vertical paths are the hard cases, because there the tangent lines up with
 * world up, which can no longer serve as a reference.
 */
using System.Numerics;
using Splashdown.Engine.Splines;

namespace Splashdown.Tests.Splines;

public class SplinePathOrientationTests
{
    /// <summary>
    /// Forward is -Z, the direction that the identity rotation must leave unchanged.
    /// </summary>
    private static readonly Vector3 Forward = -Vector3.UnitZ;

    [Theory]
    [InlineData("s-bend")]
    [InlineData("vertical-drop")]
    [InlineData("starts-vertical")]
    [InlineData("closed-twisted")]
    public void Orientation_turns_forward_onto_the_tangent_and_up_onto_the_path_up(string name)
    {
        SplinePath path = SplineTestPaths.Create(name);

        for (int i = 0; i <= 200; i++)
        {
            float t = i / 200f;
            Vector3 tangent = path.GetTangent(t);
            Vector3 up = path.GetUp(t);
            Quaternion precise = path.GetOrientation(t);
            Quaternion fast = path.GetOrientationFast(t);

            // This comes first so that a NaN is reported as such, and not as a failed distance
            // further down.
            Assert.True(IsFinite(precise) && IsFinite(fast), $"non-finite orientation at t={t}");
            Assert.Equal(0f, Vector3.Dot(tangent, up), 1e-4f);
            Assert.True(Vector3.Distance(tangent, Vector3.Transform(Forward, precise)) < 1e-4f, $"forward off the tangent at t={t}");
            Assert.True(Vector3.Distance(up, Vector3.Transform(Vector3.UnitY, precise)) < 1e-4f, $"up off the path up at t={t}");
            // The fast rotation may stray 200 times as far from the tangent as the precise one.
            Assert.True(Vector3.Distance(tangent, Vector3.Transform(Forward, fast)) < 2e-2f, $"fast forward off the tangent at t={t}");
        }
    }

    [Theory]
    [InlineData("s-bend")]
    [InlineData("vertical-drop")]
    [InlineData("starts-vertical")]
    [InlineData("closed-twisted")]
    public void Up_never_flips_between_neighbouring_positions(string name)
    {
        SplinePath path = SplineTestPaths.Create(name);
        Vector3 previous = path.GetUp(0f);

        for (int i = 1; i <= 1000; i++)
        {
            Vector3 up = path.GetUp(i / 1000f);
            // A dot product of 0.99 is about 8 degrees, so over a thousandth of the path up may
            // turn a little but never jump.
            Assert.True(Vector3.Dot(previous, up) > 0.99f, $"up jumped near t={i / 1000f}");
            previous = up;
        }
    }

    [Fact]
    public void A_level_run_along_minus_z_keeps_world_up_and_identity()
    {
        SplinePath path = SplineTestPaths.Create("straight-long");

        Quaternion rotation = path.GetOrientation(0.5f);

        Assert.True(Vector3.Distance(Vector3.UnitY, path.GetUp(0.5f)) < 1e-5f);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, rotation)) > 0.99999f);
    }

    [Fact]
    public void A_closed_path_ends_in_the_frame_it_started_with()
    {
        SplinePath path = SplineTestPaths.Create("closed-twisted");

        // TF 0 and 1 are the same place on a closed path. If up differed there, a rider would snap
        // round at the seam on each lap.
        Assert.True(Vector3.Distance(path.GetUp(0f), path.GetUp(1f)) < 1e-4f);
        Assert.True(Vector3.Distance(path.Interpolate(0f), path.Interpolate(1f)) < 1e-4f);
    }

    [Fact]
    public void Roll_banks_the_up_vector_toward_the_right()
    {
        // The run heads along -Z, so its right is +X. A roll of 90 degrees lays up onto +X, and
        // the 45 at the middle point puts it halfway between Y and X.
        var path = new SplinePath([new(0, 0, 0), new(0, 0, -10), new(0, 0, -20)], rollDegrees: [0f, 45f, 90f]);

        Assert.True(Vector3.Distance(Vector3.UnitY, path.GetUp(0f)) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.UnitX, path.GetUp(1f)) < 1e-5f);
        Vector3 halfway = Vector3.Normalize(new Vector3(1, 1, 0));
        Assert.True(Vector3.Distance(halfway, path.GetUp(0.5f)) < 1e-5f);
        // The fast rotation has to carry the roll as well.
        Assert.True(Vector3.Distance(Vector3.UnitX, Vector3.Transform(Vector3.UnitY, path.GetOrientationFast(1f))) < 1e-4f);
    }

    private static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
