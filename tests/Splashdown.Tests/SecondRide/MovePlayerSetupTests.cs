/*
 * Checks what the mover sets up on the first frame from the stored level, player and coin count.
 * Each test prepares the store through SecondRideRig's arguments or its callback, runs one frame,
 * and compares the path, pace, visible objects, sky and global settings. Stored numbers without a
 * setup of their own must leave the scene as it was built.
 */
using Splashdown.Engine;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Timing;

namespace Splashdown.Tests.SecondRide;

public class MovePlayerSetupTests
{
    /// <summary>Level, the path index it rides (-1: the scene's own), the pace, what it shows, the balloons and the sky (-1: the scene's).</summary>
    public static TheoryData<int, int, float, string[], bool, int> Levels() => new()
    {
        { 0, -1, SecondRideRig.SceneSpeed, new string[0], true, -1 },
        { 1, 0, 0.04f, new[] { "twisty1", "slide1" }, true, 0 },
        { 2, 0, 0.04f, new[] { "slide2", "beach", "waterblue", "twisty1", "rain2" }, true, 1 },
        { 3, 0, 0.04f, new[] { "twisty1", "slide3", "rain2" }, true, 2 },
        { 4, 0, 0.04f, new[] { "twisty1", "slide4", "snow" }, true, -1 },
        { 5, 1, 0.02f, new[] { "twisty2", "slide5" }, false, 0 },
        { 6, 1, 0.02f, new[] { "beach", "waterblue", "twisty2", "slide6", "rain2" }, false, 1 },
        { 7, 1, 0.02f, new[] { "twisty2", "slide7", "rain2" }, false, 2 },
        { 8, 1, 0.02f, new[] { "twisty2", "slide8", "snow" }, false, -1 },
        { 9, 2, 0.02f, new[] { "slide9" }, false, -1 },
        { 10, 2, 0.02f, new[] { "slide10" }, false, -1 },
        { 11, -1, SecondRideRig.SceneSpeed, new string[0], true, -1 },
    };

    /// <summary>
    /// Level 6, for example, must ride Paths[1] at 0.02 under Skies[1], with the balloons hidden.
    /// Levels 0 and 11 lie just outside the range with a setup.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_stored_level_sets_up_its_slide_and_any_other_number_leaves_the_scene_alone(
        int level, int path, float speed, string[] shown, bool balloons, int sky)
    {
        using var rig = new SecondRideRig(level: level);
        // A newly made SceneLighting supplies the sky colour expected wherever the level does not
        // replace it.
        var sceneSky = new Splashdown.Engine.Rendering.SceneLighting().SkyTop;
        rig.Frames(1);

        // The scene's own path is Paths[0], so a path of -1 is checked against index 0.
        Assert.Same(rig.Paths[Math.Max(path, 0)], rig.Follower.Path);
        Assert.Equal(speed, rig.Speed);
        // The loop goes through every level object, so one that is shown without being listed
        // fails too.
        foreach (var name in SecondRideRig.LevelObjects) Assert.Equal(shown.Contains(name), rig.Shown(name));
        Assert.Equal(balloons, rig.Shown("baloons"));
        Assert.Equal(balloons, rig.Shown("baloons1"));
        Assert.Equal(sky < 0 ? sceneSky : rig.Skies[sky].Top, rig.Lighting.SkyTop);
    }

    /// <summary>
    /// Only 2 swaps the riders. The scene starts with the girl, so 0 and 3 give the same result as
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(0, true, false)]
    [InlineData(3, true, false)]
    public void The_stored_player_picks_the_rider_and_other_values_keep_the_scene_s(int player, bool girl, bool jasper)
    {
        using var rig = new SecondRideRig(player: player);
        rig.Frames(1);
        Assert.Equal((girl, jasper), (rig.Shown("girl"), rig.Shown("jasper")));
    }

    [Fact]
    public void The_start_shows_the_coins_and_puts_time_sound_and_the_screen_on()
    {
        // Time scale and volume are set to wrong values before the first frame, so finding 1
        // afterwards proves that the start wrote them.
        using var rig = new SecondRideRig(r =>
        {
            r.T.Store.SetInt("coin", 42);
            GameTime.TimeScale = 0.25f;
            AudioListener.Volume = 0f;
        });
        rig.Frames(1);

        Assert.Equal("42", rig.Mover.coin!.Text);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.False(Platform.ScreenMaySleep);
    }

    [Fact]
    public void An_empty_store_rides_the_scene_as_built_and_its_end_writes_no_slide_key()
    {
        using var rig = new SecondRideRig(player: 0);
        rig.Frames(1);
        rig.Touch("End");
        // Three seconds are enough for the panel, which appears within 2.3 s of the touch.
        rig.Seconds(3f);

        Assert.True(rig.Shown("LevelComplete"));
        // Without a stored level there is no next slide to unlock, yet the finish itself still
        // runs to the panel.
        Assert.DoesNotContain(rig.T.Store.Entries(), e => e.Key.StartsWith("levelslide", StringComparison.Ordinal));
        Assert.Equal(0, rig.T.Store.GetInt("Level"));
    }
}
