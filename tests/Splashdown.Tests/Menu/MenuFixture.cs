using Splashdown.Engine.Core;
using Splashdown.Engine.Store;
using Splashdown.Game;
using Splashdown.Game.Progress;
using Splashdown.Game.Scenes;
using Splashdown.Game.Services.Ads.Scripted;

namespace Splashdown.Tests.Menu;

/// <summary>
/// The real main-menu scene in a test runtime, with a bare level scene behind build index 1.
/// Presses go through the buttons' names, as a player's or a script's would.
/// </summary>
internal sealed class MenuFixture : IDisposable
{
    public const string LevelStandIn = "LevelStandIn";

    public MenuFixture(ISettingsStore? store = null, Action? levelScene = null)
    {
        T = new TestRuntime(store: store);
        Ads = new ScriptedAdNetworks().Install();
        T.Runtime.Scenes.Add(GameInfo.MainMenuScene, "Menu", MainMenuScene.Build);
        T.Runtime.Scenes.Add(GameInfo.LevelScene, "Level", levelScene ?? (() => new SceneObject(LevelStandIn)));
    }

    public TestRuntime T { get; }
    public ScriptedAdNetworks Ads { get; }

    public mainmenumanager Menu => Find("MainMenuManager").GetComponent<mainmenumanager>()!;

    public void Start() => T.Runtime.LoadSceneNow(GameInfo.MainMenuScene);

    /// <summary>Starts the menu and waits out the loading panel.</summary>
    public void StartAndWaitOutLoading()
    {
        Start();
        T.RunFrames(LoadingFrames);
    }

    /// <summary>A little over the loading panel's three seconds, in 60 Hz frames.</summary>
    public const int LoadingFrames = 3 * 60 + 2;

    public SceneObject Find(string name) =>
        T.Runtime.FindByName(name) ?? throw new InvalidOperationException($"no object named {name}");

    public bool Shown(string name) => T.Runtime.FindByName(name) is { ActiveInHierarchy: true };

    public bool CanPress(string button) => T.Runtime.Ui.FindShownButton(button) != null;

    /// <summary>Presses a shown button, runs the frame that handles it and the next, in which what
    /// it revealed has started and drawn its controls.</summary>
    public void Press(string button)
    {
        var b = T.Runtime.Ui.FindShownButton(button)
            ?? throw new InvalidOperationException($"{button} is not shown; shown: {string.Join(", ", T.Runtime.Ui.ShownButtonNames())}");
        T.Runtime.Ui.QueueClick(b);
        T.RunFrames(2);
    }

    /// <summary>Taps a key for one frame, and runs one more for what it revealed.</summary>
    public void Tap(Engine.Input.Key key)
    {
        T.Runtime.Input.SetKey(key, true);
        T.RunFrames(1);
        T.Runtime.Input.SetKey(key, false);
        T.RunFrames(1);
    }

    public void Dispose() => T.Dispose();
}
