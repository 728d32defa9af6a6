using Splashdown.Engine.Scenes;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;
using Splashdown.Game.Progress;
using Splashdown.Game.Ride;
using Splashdown.Game.Scenes;
using Splashdown.Game.Services.Ads.Scripted;
using Barrier = Splashdown.Game.Track.Barrier;

namespace Splashdown.Tests.Flow;

/// <summary>The flow on the game's own level scene, started directly as with --scene 1.</summary>
public class LevelSceneFlowTests
{
    [Fact]
    public void Started_directly_level_1_rides_to_the_pool_survives_its_fails_and_Next_opens_level_2()
    {
        using var t = new TestRuntime();
        var ads = new ScriptedAdNetworks().Install();
        GameScenes.Register(t.Runtime);
        t.Runtime.LoadSceneNow(1);
        t.RunFrames(2);

        var rt = t.Runtime;
        Assert.Equal(1, mainmenumanager.levelnum);
        Assert.True(rt.FindByName("Level1")!.ActiveSelf);
        var manager = rt.FindByName("LevelManager")!.GetComponent<LevelManager>()!;
        var rider = rt.FindByName("Rider")!;
        // The barrier and the level manager must hold the same panel object; otherwise SaveMe
        // would close a different panel from the one a crash opened.
        Assert.Same(rider.GetComponent<Barrier>()!.LevelFail, manager.FailPanal);
        Assert.Equal(1, ads.Journal.Count("Banner.Show"));
        foreach (var panel in new[] { "pausepannal", "LevelFail", "NotEnoughKeys", "loadingpanal", "LevelCompletePannal" })
            Assert.False(rt.FindByName(panel)!.ActiveSelf, panel);

        Click(t, "Touch");
        t.RunFrames(30);
        Click(t, "Pause");
        Assert.Equal(0f, GameTime.TimeScale);
        Click(t, "Resume");

        int revives = 0;
        var complete = rt.FindByName("LevelCompletePannal")!;
        // Nobody steers, so the rider may fail on the way. Each pass rides until the level is
        // complete or has failed, and after a fail revives and goes on. The limit of 60 * 300 =
        // 18,000 frames applies to each stretch, not to the whole ride.
        while (!complete.ActiveSelf)
        {
            bool ended = t.RunUntil(() => complete.ActiveSelf || manager.FailPanal!.ActiveSelf, 60 * 300);
            Assert.True(ended, "the ride neither ended nor failed in 5 minutes");
            if (complete.ActiveSelf) break;
            // Handed out again on each fail, because the revive spends it.
            Prefs.SetInt("keys", 1);
            Click(t, "SaveMe");
            // Allows 19 revives and fails the test on the 20th, so a rider stuck at a barrier
            // cannot keep the loop going.
            Assert.True(++revives < 20);
        }
        Assert.Equal(1, Prefs.GetInt("unlockstatus"));
        Assert.False(choosecontrol.touch);

        Click(t, "Next");
        t.RunFrames(2);
        Assert.Equal(1, SceneLoader.ActiveSceneIndex);
        Assert.Equal(2, mainmenumanager.levelnum);
        Assert.True(rt.FindByName("Level2")!.ActiveSelf);
        // Both level objects exist in the reloaded scene, so this shows that level 1 is switched
        // off there, not merely missing.
        Assert.False(rt.FindByName("Level1")!.ActiveSelf);
    }

    [Fact]
    public void The_ride_s_buttons_click_as_the_menu_s_do()
    {
        using var t = new TestRuntime();
        new ScriptedAdNetworks().Install();
        GameScenes.Register(t.Runtime);
        t.Runtime.LoadSceneNow(1);
        t.RunFrames(2);
        // This is the runtime's own running list, not a snapshot: clips played later appear in it,
        // and clearing it starts a new count.
        var played = t.Runtime.Audio.PlayedClipNames;

        // The order matters, since Resume is on screen only once Pause has opened its panel. The
        // list is emptied before each press, so one button's sound cannot pass for the next one's.
        foreach (var button in new[] { "Touch", "Pause", "Resume" })
        {
            played.Clear();
            Click(t, button);
            Assert.True(played.Contains("click"), button + " made no click");
        }
        played.Clear();
        // Half a minute's worth is not needed: 30 idle frames show that the click comes from
        // presses and not from the ride itself.
        t.RunFrames(30);
        Assert.DoesNotContain("click", played);
    }

    [Fact]
    public void Esc_closes_the_no_keys_notice_and_leaves_the_fail_panel_waiting()
    {
        using var t = new TestRuntime();
        new ScriptedAdNetworks().Install();
        GameScenes.Register(t.Runtime);
        t.Runtime.LoadSceneNow(1);
        t.RunFrames(2);
        Click(t, "Touch");
        var manager = t.Runtime.FindByName("LevelManager")!.GetComponent<LevelManager>()!;
        // as a second barrier hit leaves it
        manager.FailPanal!.SetActive(true);
        GameTime.TimeScale = 0f;
        // With no key stored SaveMe has to refuse, which opens the notice this test is about.
        Prefs.SetInt("keys", 0);
        Click(t, "SaveMe");
        Assert.True(manager.NotEnoughKeys!.ActiveSelf);

        t.Runtime.Input.SetKey(Engine.Input.Key.Escape, true);
        t.RunFrames(1);
        t.Runtime.Input.SetKey(Engine.Input.Key.Escape, false);
        t.RunFrames(1);

        Assert.False(manager.NotEnoughKeys.ActiveSelf);
        Assert.True(manager.FailPanal.ActiveSelf);
        // The same key press must not also open the pause panel or restart the clock; the player
        // still has to answer the fail panel.
        Assert.False(manager.pausepannal!.ActiveSelf);
        Assert.Equal(0f, GameTime.TimeScale);
    }

    /// <summary>
    /// Fails the test with the button's name if it is not on screen, then runs one frame so that
    /// the queued click is handled.
    /// </summary>
    private static void Click(TestRuntime t, string name)
    {
        var button = t.Runtime.Ui.FindShownButton(name);
        Assert.True(button != null, name + " is not shown");
        t.Runtime.Ui.QueueClick(button!);
        t.RunFrames(1);
    }
}
