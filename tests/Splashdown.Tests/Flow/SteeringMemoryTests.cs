/*
 * Plays the steering choice through real button clicks on the registered level scene and checks
 * what is stored, what is shown and which steering is active. In the store, steerchoice is 1 for
 * touch and 2 for tilt, and a steeraskagain of 0 means the panel is skipped. Start seeds those
 * values before the scene loads, and NextLevel loads it again in the same runtime, so whatever one
 * level stored is what the next one finds. The active steering is read from the static flags of
 * choosecontrol, and the time scale tells waiting, paused and running apart.
 */
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;
using Splashdown.Game.Progress;
using Splashdown.Game.Progress.Steering;
using Splashdown.Game.Ride;
using Splashdown.Game.Scenes;
using Splashdown.Game.Services.Ads.Scripted;

namespace Splashdown.Tests.Flow;

/// <summary>The remembered steering on the game's own level scene: asked, remembered, taken without asking, changed on pause.</summary>
public class SteeringMemoryTests
{
    [Fact]
    public void The_choice_is_remembered_and_marked_and_the_next_level_asks_again_until_told_not_to()
    {
        using var t = Start();
        Assert.True(Shown(t, "choosecontrolpannal"));
        // Waiting for a choice slows time to a thousandth, whereas a pause sets it to exactly 0.
        Assert.Equal(0.001f, GameTime.TimeScale);
        Assert.False(MarkShown(t, "Touch"));
        Assert.False(MarkShown(t, "Tilt"));

        Click(t, "Touch");
        Assert.Equal(1, Prefs.GetInt("steerchoice"));
        // Choosing writes only the choice. A missing steeraskagain counts as a wish to be asked,
        // which the next level confirms.
        Assert.False(Prefs.HasKey("steeraskagain"));

        NextLevel(t);
        Assert.True(Shown(t, "choosecontrolpannal"), "asks again by default");
        Assert.True(MarkShown(t, "Touch"));
        Assert.False(MarkShown(t, "Tilt"));

        // The button stores its 0 at once, before a steering is picked, and the panel stays up for
        // the Tilt click that follows.
        Click(t, SteeringPanels.DontAskName);
        Assert.Equal(0, Prefs.GetInt("steeraskagain"));
        Click(t, "Tilt");
        Assert.Equal(2, Prefs.GetInt("steerchoice"));

        NextLevel(t);
        Assert.False(Shown(t, "choosecontrolpannal"));
        Assert.True(choosecontrol.tilt);
        Assert.False(choosecontrol.touch);
        Assert.Equal(1f, GameTime.TimeScale);
    }

    [Fact]
    public void The_pause_panel_switches_steering_at_once_keeps_the_pause_and_can_turn_asking_back_on()
    {
        using var t = Start(("steerchoice", 1), ("steeraskagain", 0));
        Assert.False(Shown(t, "choosecontrolpannal"));
        Assert.True(choosecontrol.touch);

        Click(t, "Pause");
        Click(t, "SteerTilt");
        Assert.True(choosecontrol.tilt);
        Assert.False(choosecontrol.touch);
        // Changing the steering must not start the game again behind the pause panel.
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(2, Prefs.GetInt("steerchoice"));

        // The same button works as a toggle: the stored 0 becomes 1, so the next level asks again.
        Click(t, SteeringPanels.DontAskName);
        Assert.Equal(1, Prefs.GetInt("steeraskagain"));
        Click(t, "Resume");
        NextLevel(t);
        Assert.True(Shown(t, "choosecontrolpannal"));
        // The mark follows the choice made on the pause panel, not the touch steering the run
        // began with.
        Assert.True(MarkShown(t, "Tilt"));
    }

    [Theory]
    [InlineData(0, 0)]   // told not to ask, but nothing was ever chosen
    [InlineData(7, 0)]   // a choice the game never writes
    [InlineData(2, 5)]   // anything but 0 means ask
    public void Without_a_usable_remembered_choice_the_level_asks(int choice, int askAgain)
    {
        using var t = Start(("steerchoice", choice), ("steeraskagain", askAgain));
        Assert.True(Shown(t, "choosecontrolpannal"));
        // Neither steering may be active while the question is open, even when a value such as 7
        // is stored.
        Assert.False(choosecontrol.touch || choosecontrol.tilt);
        Assert.Equal(0.001f, GameTime.TimeScale);
    }

    /// <summary>
    /// Saved values go in before the load because the level reads them as it starts. The two frames
    /// let the panel appear or the remembered steering take effect. The caller owns the returned
    /// runtime and disposes it.
    /// </summary>
    private static TestRuntime Start(params (string Key, int Value)[] saved)
    {
        var t = new TestRuntime();
        new ScriptedAdNetworks().Install();
        foreach (var (key, value) in saved) t.Store.SetInt(key, value);
        GameScenes.Register(t.Runtime);
        t.Runtime.LoadSceneNow(1);
        t.RunFrames(2);
        return t;
    }

    /// <summary>
    /// Goes through the game's own SceneLoader instead of loading directly on the runtime, and the
    /// three frames leave time for the change of scene to finish.
    /// </summary>
    private static void NextLevel(TestRuntime t)
    {
        mainmenumanager.levelnum++;
        SceneLoader.LoadScene(1);
        t.RunFrames(3);
    }

    /// <summary>
    /// Takes hidden parents into account, and a name that is not in the scene counts as not shown.
    /// </summary>
    private static bool Shown(TestRuntime t, string name) => t.Runtime.FindByName(name)?.ActiveInHierarchy ?? false;

    /// <summary>
    /// Reads the mark's own switch, so the answer does not depend on whether the panel around it is
    /// showing. Any button name other than Touch gives the tilt mark.
    /// </summary>
    private static bool MarkShown(TestRuntime t, string button)
    {
        var chooser = t.Runtime.FindByName("choosecontrolpannal")!;
        var card = chooser.Transform.Find("ChooseCard")!;
        var marks = card.SceneObject.GetComponent<SteeringChoiceMarks>()!;
        var mark = button == "Touch" ? marks.TouchMark : marks.TiltMark;
        return mark!.ActiveSelf;
    }

    /// <summary>
    /// Only a button that is showing can be clicked, and a failure lists those that are. The click
    /// is queued, so a frame has to run before its effect can be checked.
    /// </summary>
    private static void Click(TestRuntime t, string name)
    {
        var button = t.Runtime.Ui.FindShownButton(name);
        Assert.True(button != null, name + " is not shown; shown: " + string.Join(", ", t.Runtime.Ui.ShownButtonNames()));
        t.Runtime.Ui.QueueClick(button!);
        t.RunFrames(1);
    }
}
