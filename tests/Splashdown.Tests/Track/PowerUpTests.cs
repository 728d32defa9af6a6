/*
 * Times the magnet, the skateboard and the speed boost against the fixed step of 0.02 s, often
 * counting single frames. Most tests run one frame, touch the item, then check effects, icons and
 * positions on both sides of the moment something should change. A second magnet or board is heard
 * and counted in the store but does not extend the time already running. The board's clock,
 * skateboard.time, is static, so it can carry a value over from an earlier scene.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Track;
using Splashdown.Tests.Ride;

namespace Splashdown.Tests.Track;

public class PowerUpTests
{
    /// <summary>
    /// Read afresh on each call, as the hand travels with the rider.
    /// </summary>
    private static Vector3 Hand(RideRig rig) => rig.Ctx.HandMagnet.Transform.Position;
    /// <summary>
    /// The magnet in the hand is shown and hidden by its renderer, so checking whether the object
    /// is active would not tell.
    /// </summary>
    private static bool HandShown(RideRig rig) => rig.Ctx.HandMagnet.GetComponent<MeshRenderer>()!.Enabled;

    /// <summary>A coin beside the hand, on the side away from the rider's own trigger.</summary>
    private static SceneObject CoinBesideHand(RideRig rig, float distance)
    {
        // A single tagged coin instead of a row from the factory, so no gate or neighbour affects
        // the measured movement.
        var coin = new SceneObject("coins", rig.Track.Transform, "coins");
        coin.Transform.Position = Hand(rig) + new Vector3(distance, 0f, 0f);
        coin.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        rig.Runtime.FlushCreated();
        return coin;
    }

    [Theory]
    [InlineData(0.5f, 0.08f)]   // 4 units a second for one 0.02 s step
    [InlineData(0.99f, 0.08f)]
    [InlineData(1.0f, 0f)]      // at the reach itself a coin stays put
    [InlineData(1.5f, 0f)]
    public void A_working_magnet_pulls_only_coins_within_reach(float distance, float moved)
    {
        using var rig = new RideRig();
        rig.Frames(1);
        var coin = CoinBesideHand(rig, distance);
        rig.Touch("Magnet");
        // Taken after the touch, so the distance covers exactly one step of pull.
        var before = coin.Transform.Position;
        rig.Frames(1);
        Assert.Equal(moved, Vector3.Distance(before, coin.Transform.Position), 4);
        // The length moved says nothing about direction; this makes sure the coin came closer.
        if (moved > 0f) Assert.True(Vector3.Distance(Hand(rig), coin.Transform.Position) < distance);
    }

    [Fact]
    public void The_magnet_works_ten_seconds_from_the_first_pickup_and_its_last_step_still_pulls()
    {
        using var rig = new RideRig();
        rig.Frames(1);
        rig.Touch("Magnet");
        Assert.True(HandShown(rig));
        Assert.True(rig.Shown("magneteffect"));
        rig.Frames(1);
        Assert.True(rig.Shown("MagnetIcon"));

        rig.Frames(198);
        rig.Runtime.Audio.PlayedClipNames.Clear();
        rig.Touch("Magnet"); // 4 s after the first: heard and counted, not lengthened
        Assert.Contains("magnet", rig.Runtime.Audio.PlayedClipNames);
        Assert.Equal(2, rig.T.Store.GetInt("Magnet"));

        // 1, 198 and 298 frames make 497; the step that the second Touch itself runs brings it to
        // 498. Changing one of these numbers moves the check off step 500.
        rig.Frames(298); // 498 steps of the first magnet so far
        // Placed this late so that it is still on its way when the magnet ends: two pulls of 0.08
        // take it only from 0.5 to 0.34.
        var coin = CoinBesideHand(rig, 0.5f);
        rig.Frames(1); // the coin joins the pulled list this frame
        Assert.True(HandShown(rig));
        var before = coin.Transform.Position;
        rig.Frames(1); // step 500: ten seconds
        Assert.Equal(0.08f, Vector3.Distance(before, coin.Transform.Position), 4);
        Assert.False(HandShown(rig));
        Assert.False(rig.Shown("MagnetIcon"));
        Assert.False(rig.Shown("magneteffect"));
        before = coin.Transform.Position;
        rig.Frames(5);
        Assert.Equal(before, coin.Transform.Position);
    }

    [Fact]
    public void The_skateboard_changes_over_for_point_seven_seconds_each_way_around_ten_seconds_of_board()
    {
        using var rig = new RideRig();
        rig.Frames(1);
        var cab = rig.Ctx.CabPlayer;
        var board = rig.Ctx.SkateBoardPlayer;
        rig.Touch("SkateBoard");
        Assert.Equal(1, rig.T.Store.GetInt("SkateBoard"));
        // Neither rider is visible during the change-over; only the puff is.
        Assert.False(cab.ActiveSelf);
        Assert.False(board.ActiveSelf);
        Assert.True(rig.Shown("magic"));
        Assert.True(rig.Shown("SkateBoardIcon"));

        // 0.7 s is 35 steps, so the checks sit one frame before and one frame after it.
        rig.Frames(34);
        Assert.True(rig.Shown("magic"));
        rig.Frames(2); // 0.7 s
        Assert.False(rig.Shown("magic"));
        Assert.True(board.ActiveSelf);

        // Ten seconds are 500 steps. Checking after 497 and again after 501 leaves room for the
        // frame already spent on the board and for rounding in the summed time.
        rig.Frames(497);
        Assert.True(board.ActiveSelf);
        rig.Frames(4); // ten seconds of board
        Assert.False(board.ActiveSelf);
        Assert.False(cab.ActiveSelf);
        Assert.True(rig.Shown("magic"));
        Assert.False(rig.Shown("SkateBoardIcon"));
        Assert.Equal(0f, skateboard.time);

        rig.Seconds(0.72f);
        Assert.False(rig.Shown("magic"));
        Assert.True(cab.ActiveSelf);
    }

    [Fact]
    public void A_second_skateboard_plays_the_change_over_again_but_the_board_still_ends_ten_seconds_after_it_came()
    {
        using var rig = new RideRig();
        rig.Frames(1);
        var board = rig.Ctx.SkateBoardPlayer;
        rig.Touch("SkateBoard");
        rig.Frames(36); // 0.7 s of change-over: on the board
        rig.Frames(200); // 4 s of board
        rig.Runtime.Audio.PlayedClipNames.Clear();
        rig.Touch("SkateBoard");
        // Read after the second touch: still about 4 s and not 0, so the pickup did not restart
        // the clock.
        float used = skateboard.time;
        Assert.True(used > 3.9f, "the first board has run about 4 s");
        Assert.Contains("skateboard", rig.Runtime.Audio.PlayedClipNames);
        Assert.True(rig.Shown("magic"));
        Assert.True(rig.Shown("SkateBoardIcon"));
        Assert.Equal(2, rig.T.Store.GetInt("SkateBoard"));

        // Steps left until ten seconds. With 4 s used it is 6 / 0.02 = 300; taking off 0.01 keeps
        // a float result such as 300.0001 from being rounded up to 301.
        int left = (int)MathF.Ceiling((10f - used) / RideRig.Step - 0.01f);
        rig.Frames(left - 1);
        Assert.True(board.ActiveSelf);
        // The second puff lasts only 0.7 s, so it is long gone while the first board is still
        // running.
        Assert.False(rig.Shown("magic"));
        rig.Frames(1); // ten seconds of board counted from the first
        Assert.False(board.ActiveSelf);
        Assert.Equal(0f, skateboard.time);
    }

    [Fact]
    public void A_scene_with_a_skateboard_starts_its_time_at_zero_whatever_a_scene_before_left()
    {
        using var rig = new RideRig(beforeRig: () => skateboard.time = 7f);
        // Building the rig leaves the old value alone; the first frame clears it. Left at 7, the
        // next board would have only three of its ten seconds.
        Assert.Equal(7f, skateboard.time);
        rig.Frames(1);
        Assert.Equal(0f, skateboard.time);
    }

    [Fact]
    public void A_boost_sends_the_walker_on_at_six()
    {
        using var rig = new RideRig();
        rig.Frames(1);
        rig.Touch("speedup");
        // Six times the walker's normal speed of 1.
        Assert.Equal(6f, rig.Ctx.Walker.Speed);
        Assert.True(Splashdown.Engine.Diagnostics.Log.Contains("hahaha"));
    }
}
