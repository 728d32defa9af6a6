/*
 * Follows what barriers and buckets do to the rider from the moment of contact until the effect
 * has worn off. Riding gives each test a rig one frame into the scene with one way of steering on.
 * A hit stops the walker, puts out a heart icon and, off the board, takes steering away; a
 * recovery two seconds later undoes the stop. Steering, the hurt count, the board's time and the
 * time scale are static, so tests set them directly to reach a state. Waits are in game time and
 * stand still while the time scale is 0.
 */
using Splashdown.Engine.Animation;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Timing;
using Splashdown.Game.Ride;
using Splashdown.Game.Track;
using Barrier = Splashdown.Game.Track.Barrier;
using Splashdown.Tests.Ride;

namespace Splashdown.Tests.Track;

public class HazardTests
{
    /// <summary>
    /// Exactly one of touch and tilt is on afterwards, set after the first frame so that the
    /// scene's start cannot override the choice. The caller disposes the rig.
    /// </summary>
    private static RideRig Riding(bool touch = true)
    {
        var rig = new RideRig();
        rig.Frames(1);
        choosecontrol.touch = touch;
        choosecontrol.tilt = !touch;
        return rig;
    }

    /// <summary>
    /// The animator's flag, which ends with the recovery; Barrier.hurt is the separate count of
    /// lost hearts.
    /// </summary>
    private static bool Hurt(RideRig rig) => rig.Ctx.RiderAnimator.GetBool("hurt");
    private static bool[] Icons(RideRig rig) => rig.Get<Barrier>().hearts.Select(h => h!.ActiveSelf).ToArray();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_hit_stops_and_hurts_for_two_seconds_then_all_comes_back(bool touch)
    {
        using var rig = Riding(touch);
        var barrier = rig.Touch("Barrier");
        Assert.True(barrier.IsDestroyed);
        Assert.Equal(0f, rig.Ctx.Walker.Speed);
        Assert.Equal(new[] { false, true, true }, Icons(rig));
        Assert.True(Hurt(rig));
        // Both kinds of steering are off, so the recovery has to remember which one to give back.
        Assert.False(choosecontrol.touch || choosecontrol.tilt);
        Assert.False(rig.Shown("LevelFail"));
        Assert.Equal(1, Barrier.hurt);
        // Compared to one decimal, as the shake need not be exactly 0.1 at this moment; after the
        // recovery it must be exactly 0.
        Assert.Equal(0.1f, rig.Ctx.Camera.Shake, 1);

        rig.Seconds(2.04f);
        Assert.Equal(touch, choosecontrol.touch);
        Assert.Equal(!touch, choosecontrol.tilt);
        Assert.False(Hurt(rig));
        Assert.Equal(1f, rig.Ctx.Walker.Speed);
        Assert.Equal(0f, rig.Ctx.Camera.Shake);
    }

    [Fact]
    public void A_boost_ends_with_a_hit()
    {
        using var rig = Riding();
        rig.Touch("speedup");
        Assert.Equal(6f, rig.Ctx.Walker.Speed);
        rig.Touch("Barrier");
        Assert.Equal(0f, rig.Ctx.Walker.Speed);
        rig.Seconds(2.04f);
        // Back to the normal 1, not to the boost's 6 that the hit interrupted.
        Assert.Equal(1f, rig.Ctx.Walker.Speed);
    }

    [Fact]
    public void Two_hits_within_two_seconds_fail_the_run_and_recover_from_the_first()
    {
        using var rig = Riding(touch: true);
        rig.Touch("Barrier");
        rig.Seconds(1f);
        rig.Touch("Barrier"); // finds steering off already: the first hit's choice is kept
        Assert.Equal(new[] { false, false, true }, Icons(rig));
        Assert.True(rig.Shown("LevelFail"));
        Assert.NotNull(rig.Runtime.Ui.FindShownButton("Restart"));
        rig.Frames(1);
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(2, Barrier.hurt);

        rig.Seconds(5f); // frozen: the recoveries wait
        Assert.Equal(0f, rig.Ctx.Walker.Speed);

        rig.Find("LevelFail").SetActive(false); // revived
        GameTime.TimeScale = 1f;
        rig.Frames(1);
        // One second before the second hit, then a 0.02 s frame and 0.98 s after the revival make
        // up the first recovery's two seconds; the five frozen seconds add nothing.
        rig.Seconds(0.98f); // two seconds after the first hit
        Assert.True(choosecontrol.touch);
        Assert.Equal(1f, rig.Ctx.Walker.Speed);
        Assert.False(Hurt(rig));

        choosecontrol.touch = false; // switched off meanwhile, as at the end of the slide
        // The speed is cleared so that its return to 1 proves the second recovery did run, even
        // though it leaves steering off.
        rig.Ctx.Walker.Speed = 0f;
        rig.Seconds(1.04f); // the second recovery finds no steering to give back
        Assert.False(choosecontrol.touch);
        Assert.Equal(1f, rig.Ctx.Walker.Speed);
    }

    [Fact]
    public void Without_a_fail_panel_in_the_level_the_stand_in_restarts_unfrozen()
    {
        using var rig = Riding();
        // One heart already lost, so a single barrier is enough to fail the run.
        Barrier.hurt = 1;
        rig.Touch("Barrier");
        rig.Frames(1);
        // Held from before the restart, to prove that the scene was rebuilt and not just reset in
        // place.
        var oldRider = rig.Ctx.Rider;
        rig.Runtime.Ui.QueueClick(rig.Runtime.Ui.FindShownButton("Restart")!);
        rig.Frames(2);
        Assert.Equal(1, SceneLoader.ActiveSceneIndex);
        Assert.True(oldRider.IsDestroyed);
        // The time scale and the hurt count are static and would outlive the old scene, so the
        // restart has to put both back.
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(0, Barrier.hurt);
        Assert.False(rig.Shown("LevelFail"));
    }

    [Fact]
    public void A_hit_on_the_board_during_its_change_over_ends_it_at_once_without_the_hurt_animation()
    {
        using var rig = Riding();
        rig.Touch("SkateBoard");
        rig.Seconds(0.2f);
        rig.Touch("Barrier"); // the tube rider is hidden behind the puff
        // Ten is the board's full time. The hit uses it all up at once, so the board ends on its
        // first step instead of running for ten seconds.
        Assert.Equal(10f, skateboard.time);
        Assert.Equal(0f, rig.Ctx.Walker.Speed);
        Assert.Equal(new[] { false, true, true }, Icons(rig));
        Assert.False(Hurt(rig));
        Assert.True(choosecontrol.touch); // steering stays on for a hit on the board

        // 0.2 s before the hit and 0.5 s now complete the 0.7 s change-over.
        rig.Seconds(0.5f); // the board shows, and its first step ends it
        rig.Frames(1);
        Assert.False(rig.Ctx.SkateBoardPlayer.ActiveSelf);
        Assert.True(rig.Shown("magic"));
        Assert.Equal(0f, skateboard.time);
        rig.Seconds(0.72f);
        Assert.True(rig.Ctx.CabPlayer.ActiveSelf);
        // 0.5, 0.02, 0.72 and 0.8 s add up to 2.04 s since the hit, just past its recovery.
        rig.Seconds(0.8f);
        Assert.Equal(1f, rig.Ctx.Walker.Speed);
        Assert.False(Hurt(rig));
    }

    [Fact]
    public void Two_buckets_within_two_seconds_clear_the_drops_two_seconds_after_the_first()
    {
        using var rig = Riding();
        rig.Touch("Bucket");
        Assert.True(rig.Shown("WaterDrops"));
        rig.Seconds(1f);
        rig.Touch("Bucket");
        // 1.96 s after the first bucket the drops still show; three frames later, at 2.02 s, they
        // are gone, although the second bucket is only about a second old.
        rig.Seconds(0.96f);
        Assert.True(rig.Shown("WaterDrops"));
        rig.Frames(3);
        Assert.False(rig.Shown("WaterDrops"));
    }
}
