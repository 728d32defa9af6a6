/*
 * Checks the state a level start leaves behind: which of the fifteen level objects is on, the sky,
 * the run counters, time scale and volume. The chosen level travels in the static
 * mainmenumanager.levelnum, which the start reads and also corrects. Two tests drive the level
 * through FlowFixture, while the last registers the game's scenes on a bare TestRuntime and loads
 * the level scene twice, setting its stored values before each load.
 */
using Splashdown.Engine.Audio;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;
using Splashdown.Game.Progress;

namespace Splashdown.Tests.Flow;

public class LevelStartTests
{
    [Theory]
    [InlineData(7, 7, false)]
    [InlineData(15, 15, false)]
    [InlineData(0, 1, true)]   // the scene started directly, without the menu
    [InlineData(16, 1, true)]
    [InlineData(-3, 1, true)]
    public void The_chosen_level_and_its_sky_are_switched_on_and_a_number_out_of_range_plays_level_1(
        int levelnum, int played, bool logged)
    {
        using var f = new FlowFixture(levelnum);
        f.Run(1);
        // Going through all fifteen also catches a second level left on. Levels counts from 0, so
        // level 7 is Levels[6].
        for (int i = 0; i < 15; i++)
            Assert.Equal(i == played - 1, f.Manager.Levels[i].ActiveSelf);
        Assert.Equal(FlowSkies.TopOf(f.Manager.skyboxes[played - 1]), f.Lighting.SkyTop);
        // The corrected number is written back: a request for 16 reads 1 afterwards.
        Assert.Equal(played, mainmenumanager.levelnum);
        Assert.Equal(logged, Log.Contains($"Level number {levelnum} is outside 1..15; playing level 1"));
    }

    [Fact]
    public void A_start_clears_the_run_counters_and_runs_at_full_time_and_volume()
    {
        using var f = new FlowFixture(4);
        Prefs.SetInt("currentcoin", 12);
        Prefs.SetInt("currentbottle", 3);
        Prefs.SetInt("coins", 50);
        f.Manager.Pause();
        f.Manager.Restart();
        f.Run(2);
        Assert.Equal(0, Prefs.GetInt("currentcoin"));
        Assert.Equal(0, Prefs.GetInt("currentbottle"));
        // The saved balance has to survive while the run's own 12 coins and 3 bottles go to 0.
        Assert.Equal(50, Prefs.GetInt("coins"));
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(4, mainmenumanager.levelnum);
        Assert.True(f.Manager.Levels[3].ActiveSelf);
    }

    [Fact]
    public void The_registered_level_starts_the_run_s_key_count_at_0_every_time_and_leaves_the_keys()
    {
        using var t = new TestRuntime();
        new Splashdown.Game.Services.Ads.Scripted.ScriptedAdNetworks().Install();
        Splashdown.Game.Scenes.GameScenes.Register(t.Runtime);
        // Different values for the two keys tell clearing the run's count apart from clearing or
        // copying the saved one.
        t.Store.SetInt("keys", 4);
        t.Store.SetInt("currentkeys", 3);
        mainmenumanager.levelnum = 2;
        t.Runtime.LoadSceneNow(Splashdown.Game.GameInfo.LevelScene);
        t.RunFrames(2);
        Assert.Equal((0, 4), (t.Store.GetInt("currentkeys"), t.Store.GetInt("keys")));
        // Hidden children are searched too, so the counter need not be showing.
        var counter = t.Runtime.FindByName("KeyCounter")!.GetComponentInChildren<Splashdown.Engine.UI.UiText>(includeHidden: true)!;
        Assert.Equal("0", counter.Text);

        t.Store.SetInt("currentkeys", 2); // a run's keys, then the level again
        t.Runtime.LoadSceneNow(Splashdown.Game.GameInfo.LevelScene);
        t.RunFrames(1);
        Assert.Equal((0, 4), (t.Store.GetInt("currentkeys"), t.Store.GetInt("keys")));
    }
}
