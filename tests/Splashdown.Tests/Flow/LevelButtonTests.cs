/*
 * Tests the level's buttons for moving on, restarting, pausing, going home and reviving, on the
 * small scene of FlowFixture. Each test brings the level to a state, presses a button or calls its
 * handler, and checks the scene index, level number, time scale, sound volume, panels or key
 * counts. Scene changes take effect in the frames after the press, so those tests run a little
 * further before they look.
 */
using Splashdown.Engine.Audio;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;
using Splashdown.Game.Progress;

namespace Splashdown.Tests.Flow;

public class LevelButtonTests
{
    /// <summary>
    /// The values are the starting level, the scene index expected after Next and the level number
    /// expected then. After level 15 the menu at index 0 loads and the number stays 15.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(14, 1, 15)]
    [InlineData(15, 0, 15)] // after the last slide, back to the menu; no level 16
    public void Next_shows_loading_then_loads_the_next_level_or_the_menu_after_the_last(
        int from, int scene, int levelAfter)
    {
        using var f = new FlowFixture(from);
        f.Run(1);
        // Called directly and not through a click, which would run a frame, so the loading panel
        // can be checked before the load replaces the scene.
        f.Manager.Next();
        Assert.True(f.Manager.loadingpanal!.ActiveSelf);
        f.Run(2);
        Assert.Equal(scene, SceneLoader.ActiveSceneIndex);
        Assert.Equal(levelAfter, mainmenumanager.levelnum);
        // The fixture's Manager now belongs to the rebuilt scene. Level numbers start at 1 and the
        // array at 0, so level 2 is Levels[1].
        if (scene == 1) Assert.True(f.Manager.Levels[levelAfter - 1].ActiveSelf);
    }

    [Fact]
    public void Restart_reloads_the_same_level()
    {
        using var f = new FlowFixture(9);
        f.Run(1);
        f.Click("Pause");
        f.Click("Restart");
        f.Run(1);
        Assert.Equal(1, SceneLoader.ActiveSceneIndex);
        Assert.Equal(9, mainmenumanager.levelnum);
        Assert.True(f.Manager.Levels[8].ActiveSelf);
        Assert.False(f.Shown("pausepannal"));
    }

    [Fact]
    public void Pause_freezes_and_mutes_and_Resume_brings_both_back()
    {
        using var f = new FlowFixture(2);
        f.Run(1);
        f.Click("Pause");
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.True(f.Shown("pausepannal"));
        float frozenAt = GameTime.Time;
        // 0.6 s of frames, enough to show up in the fourth decimal if game time still moved.
        f.Run(30);
        Assert.Equal(frozenAt, GameTime.Time, 4);
        f.Click("Resume");
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.False(f.Shown("pausepannal"));
    }

    [Fact]
    public void Home_from_the_pause_panel_unfreezes_but_leaves_the_sound_off_for_the_menu_to_raise()
    {
        using var f = new FlowFixture(2);
        f.Run(1);
        f.Click("Pause");
        f.Click("Home");
        f.Run(1);
        Assert.Equal(0, SceneLoader.ActiveSceneIndex);
        Assert.Equal(1f, GameTime.TimeScale);
        // The menu scene here holds only a marker object, so nothing in it raises the volume
        // again.
        Assert.Equal(0f, AudioListener.Volume);
    }

    /// <summary>
    /// Only the keys count decides. With 3 and 2 a revive takes one from each, leaving 2 and 1;
    /// with 0 and 1 there is no revive, and currentkeys keeps its 1.
    /// </summary>
    public static TheoryData<int, int, int, int, bool> Revives => new()
    {
        // keys, currentkeys -> keys, currentkeys, revived
        { 1, 0, 0, 0, true },
        { 3, 2, 2, 1, true },
        { 2, 1, 1, 0, true }, // the run's last key goes with it
        { 0, 0, 0, 0, false },
        { 0, 1, 0, 1, false },
    };

    [Theory]
    [MemberData(nameof(Revives))]
    public void SaveMe_spends_a_key_to_go_on_or_says_there_is_none(
        int keys, int currentkeys, int keysAfter, int currentAfter, bool revived)
    {
        using var f = new FlowFixture(3);
        f.Run(1);
        Prefs.SetInt("keys", keys);
        Prefs.SetInt("currentkeys", currentkeys);
        // as the second barrier hit does
        f.Fail.SetActive(true);
        GameTime.TimeScale = 0f;
        f.Run(1);
        f.Click("SaveMe");
        Assert.Equal(keysAfter, Prefs.GetInt("keys"));
        Assert.Equal(currentAfter, Prefs.GetInt("currentkeys"));
        // A refused revive leaves the fail panel open and shows the notice as well, with time
        // still stopped; a revive closes the first and never opens the second.
        Assert.Equal(!revived, f.Shown("LevelFail"));
        Assert.Equal(!revived, f.Shown("NotEnoughKeys"));
        Assert.Equal(revived ? 1f : 0f, GameTime.TimeScale);
        // The rest closes the no-keys notice, which a successful revive does not show.
        if (revived) return;
        f.Click("BackFromNotEnoughCoins");
        Assert.False(f.Shown("NotEnoughKeys"));
        Assert.True(f.Shown("LevelFail"));
    }
}
