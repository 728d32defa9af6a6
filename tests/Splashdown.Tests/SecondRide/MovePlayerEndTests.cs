/*
 * Covers the finish of a ride and the panel buttons that follow it, using SecondRideRig to build
 * the scene, touch tagged objects and advance time. Touching an End object starts a glide to the
 * end marker, then a splash, then the LevelComplete panel, and may store the key of the next
 * slide. Pause, Resume, Next, Restart and Menu are called directly on the mover. Time scale and
 * volume are static, so the tests read them from GameTime and AudioListener, not from the rig.
 */
using System.Numerics;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;

namespace Splashdown.Tests.SecondRide;

public class MovePlayerEndTests
{
    /// <summary>
    /// Finishing slide N stores levelslide(N + 1), so 9 gives levelslide10. Level 0 and the last
    /// slide, 10, store nothing.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "levelslide2")]
    [InlineData(5, "levelslide6")]
    [InlineData(9, "levelslide10")]
    [InlineData(10, null)]
    public void The_end_drop_splashes_after_a_second_shows_the_panel_after_two_and_unlocks_the_next_slide(int level, string? key)
    {
        using var rig = new SecondRideRig(level: level);
        rig.Frames(1);
        rig.Touch("End");
        Assert.True(rig.Mover.Gliding);
        Assert.True(rig.Shown("sidecam"));
        Assert.False(rig.Shown("backcam"));

        // Elapsed time after the touch is 0.9, 1.1, 2.1 and 2.3 s at the four checks. The splash
        // must fall between the first two and the panel between the last two.
        rig.Seconds(0.9f);
        Assert.False(rig.Shown("WATERSPLASH"));
        rig.Seconds(0.2f);
        Assert.True(rig.Shown("WATERSPLASH"));
        Assert.Contains("watersplash", rig.Played);
        rig.Seconds(1f);
        Assert.False(rig.Shown("LevelComplete"));
        rig.Seconds(0.2f);
        Assert.True(rig.Shown("LevelComplete"));

        // All keys with the prefix are collected, so unlocking an extra slide fails the test just
        // as a missing unlock does.
        var written = rig.T.Store.Entries().Where(e => e.Key.StartsWith("levelslide", StringComparison.Ordinal)).ToArray();
        if (key == null) Assert.Empty(written);
        else Assert.Equal(new[] { (key, "unlocked") }, written.Select(e => (e.Key, e.TextValue)));
    }

    [Fact]
    public void A_second_end_plays_no_second_voice_but_falls_again_and_drops_again()
    {
        using var rig = new SecondRideRig(level: 3);
        rig.Frames(1);
        rig.Touch("End");
        // Clearing the bool here and hiding the panel below undoes the first finish, so the later
        // checks can only pass if the second End does its work again.
        rig.GirlAnimator.SetBool("fall", false);
        rig.Seconds(2.3f);
        rig["LevelComplete"].SetActive(false);
        rig.Touch("End");

        // The cheer is played once for both finishes, whereas the splash is counted twice.
        Assert.Equal(1, rig.Played.Count(n => n == "terrific"));
        Assert.True(rig.GirlAnimator.GetBool("fall"));
        rig.Seconds(2.3f);
        Assert.True(rig.Shown("LevelComplete"));
        Assert.Equal(2, rig.Played.Count(n => n == "watersplash"));
    }

    [Theory]
    [InlineData(1, "terrific")]
    [InlineData(2, "terrific1")]
    public void The_end_cheers_with_the_shown_rider_s_voice_and_sets_its_fall(int player, string voice)
    {
        using var rig = new SecondRideRig(player: player);
        rig.Frames(1);
        rig.Touch("End");
        // The prefix matches both riders' voices, so the single expected entry also proves that
        // the other rider stayed silent.
        Assert.Equal(new[] { voice }, rig.Played.Where(n => n.StartsWith("terrific")));
        Assert.True((player == 1 ? rig.GirlAnimator : rig.JasperAnimator).GetBool("fall"));
        Assert.False((player == 1 ? rig.JasperAnimator : rig.GirlAnimator).GetBool("fall"));
    }

    [Fact]
    public void After_the_end_the_rig_glides_straight_to_the_end_marker_at_one_and_a_half_units_a_second()
    {
        using var rig = new SecondRideRig(player: 2);
        rig.Frames(1);
        rig.Touch("End");
        // Stopping the path follower leaves the glide as the only movement, and one frame then
        // settles the positions before measuring.
        rig.Follower.Speed = 0f;
        rig.Frames(1);
        var player = rig["player"].Transform;
        var end = rig.Mover.Endcube!.Transform.Position;
        float before = Vector3.Distance(player.Position, end);

        rig.Frames(10);
        // Ten frames of 0.02 s at 1.5 units a second cover 0.3 units.
        Assert.Equal(before - 10 * 1.5f * 0.02f, Vector3.Distance(player.Position, end), 3);
        var jasper = rig["jasper"].Transform.Position;
        // The rider is one step of 0.03 units away from the rig root, and the next check shows
        // that this step points towards the marker.
        Assert.Equal(1.5f * 0.02f, Vector3.Distance(jasper, player.Position), 3);
        Assert.Equal(Vector3.Distance(player.Position, end) - 0.03f, Vector3.Distance(jasper, end), 3);

        // The marker is now 0.01 away, less than one 0.03 step, so the glide must stop on it
        // instead of overshooting.
        rig.Mover.Endcube.Transform.Position = player.Position + new Vector3(0.01f, 0f, 0f);
        rig.Frames(1);
        Assert.Equal(0f, Vector3.Distance(rig.Mover.Endcube.Transform.Position, player.Position), 4);
    }

    [Fact]
    public void Pause_freezes_and_mutes_and_resume_undoes_both()
    {
        using var rig = new SecondRideRig();
        rig.Frames(1);
        rig.Mover.Pause();
        Assert.Equal((0f, 0f, true), (GameTime.TimeScale, AudioListener.Volume, rig.Shown("PauseImage")));
        rig.Mover.Resume();
        Assert.Equal((1f, 1f, false), (GameTime.TimeScale, AudioListener.Volume, rig.Shown("PauseImage")));
    }

    /// <summary>
    /// Each row gives the method to call, the scene it loads and whether LoadingImage appears.
    /// Using nameof makes a renamed method a compile error rather than a failed lookup.
    /// </summary>
    public static TheoryData<string, string, bool> Buttons() => new()
    {
        { nameof(Splashdown.Game.Ride.SelfContained.MovePlayer.Next), "LevelSelection", false },
        { nameof(Splashdown.Game.Ride.SelfContained.MovePlayer.Restart), "Scene", false },
        { nameof(Splashdown.Game.Ride.SelfContained.MovePlayer.Menu), "MainMenu", true },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void The_panel_buttons_load_their_scene_and_leave_time_as_it_is(string button, string scene, bool loading)
    {
        using var rig = new SecondRideRig();
        // Starting at -1 makes a load callback that never ran distinguishable from one that saw a
        // time scale of 0.
        float scaleAtLoad = -1f;
        bool loadingShown = false;
        int index = 20;
        foreach (var name in new[] { "LevelSelection", "Scene", "MainMenu" })
            rig.Runtime.Scenes.Add(index++, name, () => scaleAtLoad = GameTime.TimeScale);
        rig.Frames(1);
        // Pausing sets the time scale to 0, so the value seen at load shows whether the button
        // restored it.
        rig.Mover.Pause();

        typeof(Splashdown.Game.Ride.SelfContained.MovePlayer).GetMethod(button)!.Invoke(rig.Mover, null);
        // Read before the next frame, while the ride scene can still be inspected; that frame
        // gives the scene change time to complete.
        loadingShown = rig.Shown("LoadingImage");
        rig.Frames(1);

        Assert.Equal(scene, SceneLoader.ActiveSceneName);
        Assert.Equal(0f, scaleAtLoad);
        Assert.Equal(loading, loadingShown);
    }

    /// <summary>
    /// Two things can open the next slide: its own levelslide key or a sufficient unlockstatus.
    /// From slide 3, levelslide4 or an unlockstatus of 3 leads to slide 4, while levelslide5 alone
    /// does not. Slides 0 and 10 go to the list even with an unlockstatus of 15.
    /// </summary>
    [Theory]
    // slide ridden, "unlockstatus", slide whose "levelslideN" is unlocked (0 none) → scene loaded, slide stored after
    [InlineData(0, 15, 0, "LevelSelection", 0)]
    [InlineData(3, 0, 4, "Scene", 4)]
    [InlineData(3, 0, 5, "LevelSelection", 3)]
    [InlineData(3, 3, 0, "Scene", 4)]
    [InlineData(9, 15, 0, "Scene", 10)]
    [InlineData(10, 15, 0, "LevelSelection", 10)]
    public void Next_rides_the_following_slide_when_it_is_open_and_otherwise_goes_to_the_slide_list(int slide, int unlockstatus,
        int unlockedSlide, string scene, int slideAfter)
    {
        using var rig = new SecondRideRig();
        int index = 20;
        foreach (var name in new[] { "LevelSelection", "Scene" })
            rig.Runtime.Scenes.Add(index++, name, () => { });
        rig.Frames(1);
        // These values are stored after the ride has started, so Next has to read them when it is
        // called.
        Prefs.SetInt("Level", slide);
        Prefs.SetInt("unlockstatus", unlockstatus);
        if (unlockedSlide != 0) Prefs.SetString("levelslide" + unlockedSlide, "unlocked");

        rig.Mover.Next();
        rig.Frames(1);

        Assert.Equal((scene, slideAfter), (SceneLoader.ActiveSceneName, Prefs.GetInt("Level")));
    }
}
