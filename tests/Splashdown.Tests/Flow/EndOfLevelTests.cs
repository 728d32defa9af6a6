/*
 * Checks what happens between the rider touching the end box and the level-complete panel opening.
 * Most tests call TouchEnd on a FlowFixture, step game time and look at the stored level, the
 * glide, the splash and the panel at chosen moments. The drop they follow splashes after 3.2 s,
 * shows the overlay after 4.4 s and opens the panel after 5 s. The last test leaves the contact to
 * the physics step instead of calling the handler.
 */
using System.Numerics;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;
using Splashdown.Game.Progress;
using Splashdown.Game.Ride;

namespace Splashdown.Tests.Flow;

public class EndOfLevelTests
{
    [Fact]
    public void The_end_contact_stops_steering_records_the_level_and_starts_the_fall()
    {
        using var f = new FlowFixture(6);
        f.Run(1);
        // Both flags are static and are raised first, so that finding them false afterwards proves
        // the contact cleared them.
        choosecontrol.touch = true;
        choosecontrol.tilt = true;
        f.TouchEnd();
        Assert.False(choosecontrol.touch);
        Assert.False(choosecontrol.tilt);
        Assert.Equal(6, Prefs.GetInt("unlockstatus"));
        Assert.True(f.Rider.GetComponent<Animator>()!.GetBool("fall"));
        Assert.True(f.End.Gliding);
    }

    [Fact]
    public void The_end_drop_splashes_at_3_2_s_shows_the_overlay_at_4_4_s_and_the_panel_at_5_s()
    {
        using var f = new FlowFixture(2);
        f.Run(1);
        f.TouchEnd();
        // The steps add up to 3.1, 3.25, 4.45 and 5.1 s, so the first stops just short of the
        // splash and each later one stops just past an event.
        f.RunFor(3.1f);
        Assert.False(f.Rain.SceneObject.ActiveSelf);
        Assert.False(f.Splash.IsPlaying);
        f.RunFor(0.15f); // a wait ends on the first frame at or past it
        Assert.True(f.Rain.SceneObject.ActiveSelf);
        Assert.True(f.Splash.IsPlaying);
        Assert.True(f.Rain.LiveCount > 0);
        Assert.False(f.RainImage.ActiveSelf);
        f.RunFor(1.2f);
        Assert.True(f.RainImage.ActiveSelf);
        Assert.False(f.Complete.ActiveSelf);
        Assert.True(f.End.Gliding);
        f.RunFor(0.65f);
        Assert.True(f.Complete.ActiveSelf);
        Assert.False(f.End.Gliding);
    }

    [Fact]
    public void The_glide_runs_at_1_5_units_a_second_straight_at_the_marker_and_stops_on_it()
    {
        using var f = new FlowFixture(1);
        f.Run(1);
        var start = f.Rider.Transform.Position;
        var target = f.Endcube.Transform.Position; // 6.32 units away
        f.TouchEnd();
        f.Run(100); // 2 s
        var pos = f.Rider.Transform.Position;
        // 100 frames of 0.02 s at 1.5 units a second make 3 units.
        Assert.Equal(3f, Vector3.Distance(start, pos), 2);
        var along = Vector3.Normalize(target - start);
        // The distance alone would also fit a sideways path; this compares the rider with the
        // point 3 units along the straight line.
        Assert.Equal(0f, Vector3.Distance(start + along * 3f, pos), 3);
        f.Run(150); // 5 s in all: 7.5 units of glide, more than the way to the marker
        // An exact match, without tolerance: the last step must end on the marker and not
        // overshoot it.
        Assert.Equal(target, f.Rider.Transform.Position);
    }

    [Fact]
    public void A_second_end_contact_records_again_and_shows_the_panel_again_when_its_drop_ends()
    {
        using var f = new FlowFixture(4);
        f.Run(1);
        f.TouchEnd();
        f.RunFor(2f);
        // Wiping the stored level makes the second recording visible; otherwise the 4 from the
        // first contact would still be there.
        Prefs.SetInt("unlockstatus", 0);
        f.TouchEnd();
        Assert.Equal(4, Prefs.GetInt("unlockstatus"));
        // Now 5.05 s after the first contact, so its drop has opened the panel. The second contact
        // came 2 s later: after another 1.9 s its drop is at 4.95 s and the panel must still be
        // closed, and 0.15 s more takes it to 5.1 s.
        f.RunFor(3.05f);
        Assert.True(f.Complete.ActiveSelf);
        f.Complete.SetActive(false);
        f.RunFor(1.9f);
        Assert.False(f.Complete.ActiveSelf);
        f.RunFor(0.15f);
        Assert.True(f.Complete.ActiveSelf);
    }

    [Fact]
    public void Pause_during_the_glide_holds_the_rider_and_the_drop_until_Resume()
    {
        using var f = new FlowFixture(3);
        f.Run(1);
        f.TouchEnd();
        f.RunFor(1f);
        f.Click("Pause");
        f.Run(1);
        var held = f.Rider.Transform.Position;
        // Far longer than the whole 5 s drop, so a wait that ran on real time would have opened
        // the panel by now.
        f.Run(600); // 12 s of real time
        Assert.Equal(held, f.Rider.Transform.Position);
        Assert.False(f.Rain.SceneObject.ActiveSelf);
        Assert.False(f.Complete.ActiveSelf);
        f.Click("Resume");
        f.Run(2); // the time scale shows from the next frame
        Assert.NotEqual(held, f.Rider.Transform.Position);
        // About 1 s of the drop had passed before the pause, so this lands just past the splash at
        // 3.2 s, and the next 2 s carry it past the panel at 5 s.
        f.RunFor(2.3f);
        Assert.True(f.Rain.SceneObject.ActiveSelf);
        Assert.False(f.Complete.ActiveSelf);
        f.RunFor(2f);
        Assert.True(f.Complete.ActiveSelf);
    }

    /// <summary>
    /// The store keeps the larger of the old value and the completed level: 4 and 5 give 5, while 9
    /// and 3 leave 9.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]   // first completion on an empty store
    [InlineData(4, 5, 5)]
    [InlineData(9, 3, 9)]   // replaying an early level keeps the later ones open
    [InlineData(15, 15, 15)]
    public void The_stored_level_only_ever_rises(int stored, int completed, int after)
    {
        using var f = new FlowFixture(completed);
        Prefs.SetInt("unlockstatus", stored);
        f.Run(1);
        f.TouchEnd();
        Assert.Equal(after, Prefs.GetInt("unlockstatus"));
    }

    [Fact]
    public void Contacts_with_anything_but_the_end_do_nothing()
    {
        using var f = new FlowFixture(2);
        f.Run(1);
        choosecontrol.touch = true;
        var coin = new SceneObject("coin", tag: "coins");
        var collider = coin.AddComponent(new SphereCollider { IsTrigger = true });
        f.End.OnTriggerEnter(collider);
        // Longer than the 5 s drop, so a drop started by mistake would have opened the panel by
        // now.
        f.RunFor(6f);
        Assert.True(choosecontrol.touch);
        Assert.Equal(0, Prefs.GetInt("unlockstatus"));
        Assert.False(f.Complete.ActiveSelf);
    }

    [Fact]
    public void The_rider_sliding_into_the_end_box_is_told_once_and_ends_the_level()
    {
        using var f = new FlowFixture(8);
        f.Run(1);
        // The box is 0.5 deep, so its near face lies at z = -0.75, and the rider's sphere of
        // radius 0.3 reaches it at about z = -0.45. At 0.1 a frame that is about the fifth step.
        // The remaining 45 frames are only 0.9 s, so the glide is still running at the end.
        f.EndTrigger.Transform.Position = new Vector3(0f, 0f, -1f);
        // the rider's rig moves as the walker carries it
        var cube = f.Rider.Transform.Parent!;
        for (int i = 0; i < 50; i++)
        {
            cube.Position += new Vector3(0f, 0f, -0.1f);
            f.Run(1);
        }
        Assert.Equal(8, Prefs.GetInt("unlockstatus"));
        Assert.True(f.End.Gliding);
    }
}
