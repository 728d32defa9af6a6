/*
 * Rides the scene that SecondRideScene builds, from a chosen store to the pool or to the fail
 * panel. Ride fills the store, loads the scene and returns the runtime together with the parts the
 * builder made, so tests check those objects directly instead of searching for them. RideOut hands
 * the steering to TwinRideDriver, which tilts away from the cones or into them until a panel
 * shows. The caller owns the returned runtime and must dispose it.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Timing;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.SecondRide;

public class SecondRideSceneTests
{
    /// <summary>The ride scene loaded from a store holding <paramref name="level"/> (0: nothing stored).</summary>
    private static (TestRuntime T, SecondRideScene.Parts Parts) Ride(int level = 0, int player = 0)
    {
        var t = new TestRuntime();
        // Written before the load, since the ride chooses its slide from the store. A 0 is not
        // written, which leaves the key missing rather than zero.
        if (level != 0) t.Store.SetInt("Level", level);
        if (player != 0) t.Store.SetInt("player", player);
        SecondRideScene.Parts parts = null!;
        t.LoadScene(() => parts = SecondRideScene.BuildScene(), SecondRideScene.BuildIndex, SecondRideScene.Name);
        // Empty scenes for the panel buttons to lead to; without them a click would have no scene
        // of that name to load.
        foreach (var (index, name) in new[] { (3, "LevelSelection"), (5, "MainMenu") })
            t.Runtime.Scenes.Add(index, name, () => { });
        return (t, parts);
    }

    private static bool RideOut(TestRuntime t, SecondRideScene.Parts parts, bool into = false) =>
        TwinRideDriver.RideOut(t, parts.Player.Transform, parts.LevelComplete, parts.LevelFail, into);

    [Fact]
    public void An_empty_store_rides_the_first_twisty_as_the_scene_stands()
    {
        var (t, parts) = Ride();
        using var _ = t;
        t.RunFrames(1);

        Assert.Same(parts.Paths[0], parts.Follower.Path);
        // With nothing stored the follower keeps the pace the scene was built with.
        Assert.Equal(SecondRideScene.ScenePace, parts.Follower.Speed);
        Assert.True(parts.Tracks[0].ActiveSelf && parts.Slides[0].ActiveSelf && parts.Balloons.ActiveSelf);
        Assert.False(parts.Tracks[1].ActiveSelf);
        Assert.DoesNotContain(parts.Slides.Skip(1), s => s.ActiveSelf);
        Assert.True(parts.Girl.ActiveSelf);
        Assert.False(parts.Jasper.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    public void Every_slide_can_be_ridden_to_the_pool_with_all_hearts_by_leaning_away_from_the_cones(int level)
    {
        var (t, parts) = Ride(level);
        using var _ = t;
        // True only says that a panel came up in time, so which panel it was is checked
        // separately.
        Assert.True(RideOut(t, parts));

        Assert.True(parts.LevelComplete.ActiveSelf);
        Assert.All(parts.Hearts, h => Assert.True(h.ActiveSelf));
        Assert.True(t.Store.GetInt("coin") > 20);
        // The glide ends in the pool, at the end marker.
        t.RunFrames(150, 0.02f);
        // 150 frames of 0.02 s give the glide three seconds to finish.
        Assert.True(Vector3.Distance(parts.Player.Transform.Position, parts.Endcube.Transform.Position) < 0.01f);
        Assert.True(parts.SideCam.ActiveSelf && !parts.BackCam.ActiveSelf);
    }

    /// <summary>
    /// There are three hearts and each cone hit costs one, so the third hit ends the ride.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(9)]
    public void Leaning_into_the_cones_ends_the_ride_at_the_third(int level)
    {
        var (t, parts) = Ride(level);
        using var _ = t;
        Assert.True(RideOut(t, parts, into: true));
        Assert.True(parts.LevelFail.ActiveSelf);
        Assert.All(parts.Hearts, h => Assert.False(h.ActiveSelf));
        // RideOut returns in the very frame the panel appears, so one more frame runs before the
        // clock is expected to stand still.
        t.RunFrames(1);
        Assert.Equal(0f, GameTime.TimeScale);
    }

    [Fact]
    public void The_panels_buttons_lead_on_as_their_names_say()
    {
        var (t, parts) = Ride();
        using var _ = t;
        RideOut(t, parts);
        // The button may come a little after the panel, so it is given up to ten frames.
        Assert.True(t.RunUntil(() => t.Runtime.Ui.FindShownButton("Next") != null, 10));
        t.Runtime.Ui.QueueClick(t.Runtime.Ui.FindShownButton("Next")!);
        t.RunFrames(2);
        Assert.Equal("LevelSelection", SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void Esc_pauses_and_resumes_but_not_over_the_fail_panel()
    {
        var (t, parts) = Ride();
        using var _ = t;
        t.RunFrames(2);
        Press(t, Splashdown.Engine.Input.Key.Escape);
        Assert.True(parts.PauseImage.ActiveSelf);
        Assert.Equal(0f, GameTime.TimeScale);
        Press(t, Splashdown.Engine.Input.Key.Escape);
        Assert.False(parts.PauseImage.ActiveSelf);
        Assert.Equal(1f, GameTime.TimeScale);

        // The panel is switched on by hand, without a lost ride, so what is tested is that its
        // being shown blocks the pause.
        parts.LevelFail.SetActive(true);
        Press(t, Splashdown.Engine.Input.Key.Escape);
        Assert.False(parts.PauseImage.ActiveSelf);
    }

    /// <summary>
    /// Releasing the key for a frame lets the next call count as a new press.
    /// </summary>
    private static void Press(TestRuntime t, Splashdown.Engine.Input.Key key)
    {
        t.Runtime.Input.SetKey(key, true);
        t.RunFrames(1);
        t.Runtime.Input.SetKey(key, false);
        t.RunFrames(1);
    }
}
