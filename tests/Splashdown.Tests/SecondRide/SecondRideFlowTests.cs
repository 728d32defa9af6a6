/*
 * Walks through the second ride's scenes as GameScenes registers them, first by button and Escape
 * key, then one by one through the command line. In the first class Load enters a scene directly,
 * while Click looks a shown button up by name, queues the click and runs frames so that its
 * effects are in place before the next check. What one scene hands to the next travels through the
 * store: the coins and unlock status a test writes, and the player the picker writes. The headless
 * class judges a run by its exit code and by the log left in its data folder.
 */
using Splashdown.Desktop.Cli;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;
using Splashdown.Game.Scenes;
using Splashdown.Tests.Store;

namespace Splashdown.Tests.SecondRide;

/// <summary>The second ride's four scenes as the game registers them, driven by their buttons.</summary>
public sealed class SecondRideFlowTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public SecondRideFlowTests() => GameScenes.Register(_t.Runtime);

    public void Dispose() => _t.Dispose();

    private void Load(string scene)
    {
        _t.Runtime.LoadSceneNow(scene);
        _t.RunFrames(2);
    }

    private UiButton? Shown(string name) => _t.Runtime.Ui.FindShownButton(name);

    private void Click(string name)
    {
        var button = Shown(name);
        // Checked before the click is queued, so a hidden button fails with its name instead of as
        // a null reference.
        Assert.True(button != null, name + " is not shown");
        _t.Runtime.Ui.QueueClick(button!);
        _t.RunFrames(2);
    }

    [Fact]
    public void From_the_menu_through_the_picker_and_the_slide_list_to_the_ride_and_back()
    {
        Load("MainMenu");
        Click("Play");
        Assert.Equal("SelectRobot", SceneLoader.ActiveSceneName);
        Click("Select");
        Assert.Equal(1, _t.Store.GetInt("player"));
        Assert.Equal("LevelSelection", SceneLoader.ActiveSceneName);

        Click("StartRide1");
        Assert.True(_t.Runtime.FindByName("loadingImage")!.ActiveSelf);
        // The ride does not load at once: the loading image stays up meanwhile, and the clock
        // check below shows that the wait took seconds, not just a few frames. The limit is 300
        // frames.
        Assert.True(_t.RunUntil(() => SceneLoader.ActiveSceneName == "Scene", 5 * 60));
        Assert.True(_t.Runtime.Clock.Time > 4.0);

        Click("Pause");
        Click("Menu");
        Assert.Equal("MainMenu", SceneLoader.ActiveSceneName);
        // The ride was left while paused, so the menu must not inherit a stopped clock.
        Assert.Equal(1f, Splashdown.Engine.Timing.GameTime.TimeScale);
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void Jasper_takes_a_thousand_of_the_ride_s_coins_to_choose_and_then_rides(int coin, bool choosable)
    {
        _t.Store.SetInt("coin", coin);
        _t.Store.SetInt("coins", 5000); // the wallet of the main ride does not count here
        Load("SelectRobot");
        Click("next");
        Assert.Equal(choosable, Shown("Select") != null);
        Assert.Equal(!choosable, _t.Runtime.FindByName("unlocktext")!.ActiveSelf);
        // Below the limit there is no Select button to click, so the locked case ends here.
        if (!choosable) return;

        Click("Select");
        Assert.Equal(2, _t.Store.GetInt("player"));
        Load("Scene");
        Assert.True(_t.Runtime.FindByName("Jasper")!.ActiveSelf);
        Assert.False(_t.Runtime.FindByName("Girl")!.ActiveSelf);
    }

    /// <summary>
    /// Slides open up to unlockstatus + 1, capped at ten: 0 opens 1, 1 opens 2, and 15 opens 10,
    /// not 16.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(15, 10)]
    public void The_slide_list_opens_as_many_slides_as_the_main_ride_has_completed_levels(int unlockstatus, int open)
    {
        _t.Store.SetInt("unlockstatus", unlockstatus);
        Load("LevelSelection");
        // The pattern is false for a null button as well as for one that cannot be pressed, so
        // both count as closed.
        for (int slide = 1; slide <= 10; slide++)
            Assert.Equal(slide <= open, Shown("StartRide" + slide) is { Interactable: true });
    }

    [Fact]
    public void Esc_on_the_slide_list_goes_back_to_the_picker_and_from_there_to_the_menu_and_the_park()
    {
        Load("LevelSelection");
        Press();
        Assert.Equal("SelectRobot", SceneLoader.ActiveSceneName);
        Press();
        Assert.Equal("MainMenu", SceneLoader.ActiveSceneName);
        Press();
        // The last press leaves the second ride. The park's menu is told by its scene index, since
        // the name MainMenu belongs to the scene just left.
        Assert.Equal(Splashdown.Game.GameInfo.MainMenuScene, SceneLoader.ActiveSceneIndex);
    }

    /// <summary>
    /// The key is held for one frame and then released, so that the next call counts as a new
    /// press.
    /// </summary>
    private void Press()
    {
        _t.Runtime.Input.SetKey(Splashdown.Engine.Input.Key.Escape, true);
        _t.RunFrames(1);
        _t.Runtime.Input.SetKey(Splashdown.Engine.Input.Key.Escape, false);
        _t.RunFrames(2);
    }
}

/// <summary>Each of the second ride's scenes through the command line, from a fresh data folder.</summary>
public sealed class SecondRideHeadlessTests : IDisposable
{
    private readonly StoreTestFolder _folder = new();

    public SecondRideHeadlessTests() => Log.EchoToConsole = false;

    public void Dispose()
    {
        // The log file lies inside the folder, so it is closed before the folder is disposed.
        Log.CloseFile();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("SelectRobot")]
    [InlineData("LevelSelection")]
    [InlineData("Scene")]
    [InlineData("MainMenu")]
    public void Each_scene_runs_headless_without_a_fault(string scene)
    {
        var err = new StringWriter();
        int code = App.Run(["--headless", "--frames", "300", "--scene", scene, "--data-dir", _folder.Dir], TextWriter.Null, err);
        // The run's error output becomes the failure message, so a bad exit code explains itself.
        Assert.True(code == ExitCode.Ok, err.ToString());
        string log = File.ReadAllText(Path.Combine(_folder.Dir, "Player.log"));
        Assert.DoesNotContain("[Error]", log);
        Assert.DoesNotContain("[Warning]", log);
    }
}
