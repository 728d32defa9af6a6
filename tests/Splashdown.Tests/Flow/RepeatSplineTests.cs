/*
 * Checks that a follower is sent back along its path when it touches the repeatspline trigger, and
 * only with the Player tag. Ride builds a small straight path with the trigger near its end, and
 * the two tag tests differ only in the tag they pass to it. The last test runs the game's own pool
 * float for over two minutes and counts laps by watching Tf fall.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Splines;
using Splashdown.Game.Ride;

namespace Splashdown.Tests.Flow;

public class RepeatSplineTests
{
    // A float carried 10 units along a straight path into a trigger 9 units down it.
    private static (TestRuntime t, PathFollower follower) Ride(string tag)
    {
        var t = new TestRuntime();
        // Assigned inside the LoadScene callback, which therefore has to run before LoadScene
        // returns.
        PathFollower follower = null!;
        t.LoadScene(() =>
        {
            var path = new SplinePath([new(0, 0, 0), new(0, 0, -5), new(0, 0, -10)]);
            var rider = new SceneObject("Float", tag: tag);
            rider.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            rider.AddComponent(new SphereCollider { Radius = 0.2f });
            // Speed is a share of the path per second: from 0.1, the rest of the path takes 0.9 /
            // 0.25 = 3.6 s.
            follower = rider.AddComponent(new PathFollower { Speed = 0.25f, InitialTf = 0.1f });
            follower.SetPath(path);
            var end = new SceneObject("Repeat");
            end.Transform.Position = new Vector3(0, 0, -9f);
            // The near face is at z = -8.9 and the float's radius is 0.2, so they touch at about z
            // = -8.7, which is Tf 0.87 on this path of 10 units.
            end.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 0.2f), IsTrigger = true });
            end.AddComponent<repeatspline>();
        });
        return (t, follower);
    }

    [Fact]
    public void A_player_tagged_follower_reaching_the_trigger_starts_its_path_again()
    {
        var (t, follower) = Ride("Player");
        // Ride hands over ownership of the runtime, so the test disposes it.
        using var _ = t;
        float furthest = 0f;
        for (int i = 0; i < 4 * 60; i++)
        {
            t.RunFrames(1);
            furthest = MathF.Max(furthest, follower.Tf);
        }
        Assert.InRange(furthest, 0.85f, 0.95f); // sent back before reaching the end
        // Contact comes after about 3.1 s, so at 4 s the follower is early in its second trip.
        Assert.True(follower.Tf < 0.85f);
    }

    [Fact]
    public void Any_other_tag_rides_through_to_the_end()
    {
        var (t, follower) = Ride("Untagged");
        using var _ = t;
        t.RunFrames(5 * 60);
        Assert.Equal(1f, follower.Tf);
    }

    [Fact]
    public void The_pool_float_goes_round_its_loop_again_and_again()
    {
        using var t = new TestRuntime();
        PathFollower follower = null!;
        t.LoadScene(() => follower = PoolFloat.Create(0f));
        int laps = 0;
        float last = 0f, furthest = 0f;
        for (int i = 0; i < 130 * 60; i++)
        {
            t.RunFrames(1);
            // Riding forward only raises Tf, so a drop of more than half the path within one frame
            // is a jump back to the start.
            if (follower.Tf < last - 0.5f) laps++;
            last = follower.Tf;
            furthest = MathF.Max(furthest, last);
        }
        Assert.Equal(2, laps);
        Assert.True(furthest < 1f);
    }
}
