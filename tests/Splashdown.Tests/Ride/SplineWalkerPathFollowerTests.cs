/*
 * Checks that a PathFollower measures speed in fractions of the path per second, and that
 * Reinitialize returns it to the start.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Splines;
using Splashdown.Game.Ride;

namespace Splashdown.Tests.Ride;

/// <summary>The path follower behaviour that later rides use beside the walkers.</summary>
public class SplineWalkerPathFollowerTests
{
    [Fact]
    public void It_runs_a_fraction_of_the_path_a_second_and_starts_over_when_reinitialised()
    {
        using var t = new TestRuntime();
        var path = new SplinePath([new(0, 0, 0), new(0, 0, -50), new(0, 0, -100)]);
        PathFollower follower = null!;
        t.LoadScene(() =>
        {
            follower = new SceneObject("Follower").AddComponent(new PathFollower { Speed = 0.25f });
            follower.SetPath(path);
        });
        // 120 frames are 2 s, and 2 × 0.25 is half the path, z = -50.
        t.RunFrames(120);
        Assert.InRange(follower.Tf, 0.49f, 0.51f);
        Assert.InRange(follower.Transform.Position.Z, -51f, -49f);

        follower.Reinitialize();
        // A frame of zero length places the follower without advancing it, so the checks can be
        // exact.
        t.RunFrames(1, 0f);
        Assert.Equal(0f, follower.Tf);
        Assert.Equal(Vector3.Zero, follower.Transform.Position);
    }
}
