/*
 * Checks SplinePathFollower, which keeps a place and a heading on a path and advances them with
 * each Step. A follower needs a built path from SetPath before Step does anything. Speed is a
 * fraction of the whole path per second, so the expected places follow from speed times seconds,
 * put through the clamp mode.
 */
using System.Numerics;
using Splashdown.Engine.Splines;

namespace Splashdown.Tests.Splines;

public class SplinePathFollowerTests
{
    private const float PhysicsStep = 0.02f;

    private static SplinePath Path() => SplineTestPaths.Create("s-bend");

    /// <summary>
    /// The step count is rounded because the float division may land just under a whole number, and
    /// a plain cast would then lose a step. For 12.5 seconds it is 625.
    /// </summary>
    private static void Run(SplinePathFollower follower, float seconds)
    {
        int steps = (int)MathF.Round(seconds / PhysicsStep);
        for (int i = 0; i < steps; i++)
        {
            follower.Step(PhysicsStep, out _, out _);
        }
    }

    /// <summary>
    /// 0.04 per second for 12.5 seconds gives 0.5. Over 30 seconds it would give 1.2, but the
    /// follower stops at 1, as no mode is set and the default clamps.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 12.5f, 0.5f)]
    [InlineData(0.04f, 30f, 1f)]
    [InlineData(0.02f, 10f, 0.2f)]
    [InlineData(0f, 10f, 0f)]
    public void Speed_is_a_fraction_of_the_path_per_second(float speed, float seconds, float expectedTf)
    {
        var follower = new SplinePathFollower { Speed = speed };
        follower.SetPath(Path());

        Run(follower, seconds);

        Assert.Equal(expectedTf, follower.Tf, 1e-4f);
    }

    [Fact]
    public void Step_returns_the_place_and_rotation_of_the_path()
    {
        SplinePath path = Path();
        var follower = new SplinePathFollower { Speed = 0.1f };
        follower.SetPath(path);

        // A single long step of 2 seconds at 0.1 lands at 0.2, and the place and rotation must be
        // the path's own at that point.
        Assert.True(follower.Step(2f, out Vector3 position, out Quaternion rotation));

        Assert.Equal(0.2f, follower.Tf, 1e-6f);
        Assert.Equal(path.Interpolate(0.2f), position);
        Assert.Equal(path.GetOrientation(0.2f), rotation);
    }

    [Fact]
    public void Ping_pong_turns_back_at_the_end()
    {
        var follower = new SplinePathFollower { Speed = 0.5f, ClampMode = ClampMode.PingPong };
        follower.SetPath(Path());

        // 0.5 × 2.2 = 1.1, which mirrors to 0.9 with the direction turned.
        follower.Step(2.2f, out _, out _);

        Assert.Equal(0.9f, follower.Tf, 1e-5f);
        Assert.Equal(-1, follower.Direction);
    }

    [Fact]
    public void Reinitialize_goes_back_to_the_start_heading_forward()
    {
        var follower = new SplinePathFollower { Speed = 0.5f, ClampMode = ClampMode.PingPong, InitialTf = 0.25f };
        follower.SetPath(Path());
        // 0.25 + 0.5 × 1.9 = 1.2 turns back to 0.8, so both the place and the direction differ
        // from the start and Reinitialize has to restore both.
        follower.Step(1.9f, out _, out _);

        follower.Reinitialize();

        Assert.Equal(0.25f, follower.Tf);
        Assert.Equal(1, follower.Direction);
    }

    [Fact]
    public void Setting_the_same_path_again_keeps_the_place_and_a_new_path_starts_over()
    {
        SplinePath first = Path();
        var follower = new SplinePathFollower { Speed = 0.1f };
        follower.SetPath(first);
        follower.Step(3f, out _, out _);

        // Setting the path already in use must not restart the ride; only a different path sends
        // it back to 0.
        follower.SetPath(first);
        Assert.Equal(0.3f, follower.Tf, 1e-6f);

        follower.SetPath(SplineTestPaths.Create("vertical-drop"));
        Assert.Equal(0f, follower.Tf);
    }

    [Fact]
    public void Without_an_initialised_path_nothing_moves()
    {
        var follower = new SplinePathFollower { Speed = 1f };
        Assert.False(follower.Step(0.1f, out _, out _));

        // A path object without control points counts as no path: Step returns false and the place
        // stays at 0.
        follower.SetPath(new SplinePath());
        Assert.False(follower.Step(0.1f, out _, out _));
        Assert.Equal(0f, follower.Tf);
    }
}
