/*
 * Runs the simulated networks inside a real runtime and checks who receives input while an ad
 * covers the game. Loads are answered only when Answer runs the worker's queue and then a frame,
 * so a test has to call it before it can show an ad. Input is set on the runtime's InputState,
 * while the game side is observed through GameInput, as its behaviours would read it.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Engine.Threading;
using Splashdown.Engine.Timing;
using Splashdown.Game.Scenes;
using Splashdown.Game.Services.Ads;

namespace Splashdown.Tests.Ads;

/// <summary>While a full-screen ad has the screen, the game behind it gets no input, and Esc closes the ad.</summary>
public sealed class FullScreenAdInputTests : IDisposable
{
    private readonly TestRuntime _t = new();
    private readonly ManualAdWorker _worker = new();

    public FullScreenAdInputTests()
    {
        MainThreadQueue.Clear();
        AdNetworkSet.Provider = () => SimulatedAdNetworks.Create(new FixedAdSimulationSource { Fill = true }, _worker);
    }

    public void Dispose()
    {
        MainThreadQueue.Clear();
        _t.Dispose();
    }

    private InputState Input => _t.Runtime.Input;
    /// <summary>
    /// The close button stands for the ad: if it is not shown, no full-screen ad is up.
    /// </summary>
    private bool AdShown => _t.Runtime.Ui.FindShownButton(SimulatedAdStage.CloseButtonName) != null;

    /// <summary>Lets the networks answer their loads and the main thread take the answers.</summary>
    private void Answer()
    {
        _worker.RunAll();
        _t.RunFrames(1);
    }

    private void PressEscape()
    {
        // The key is down for one frame and up for the next, so each call runs two frames and
        // counts as a single press.
        Input.SetKey(Key.Escape, true);
        _t.RunFrames(1);
        Input.SetKey(Key.Escape, false);
        _t.RunFrames(1);
    }

    /// <summary>What the game's behaviours read each frame.</summary>
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// Writes one line per frame, with a dash for a key that is not seen. With Left held, one
        /// finger down, the axis at -1 and a tilt of 0.7, a frame reads "- Left 1 -1 0.7".
        /// </summary>
        public override void Update() =>
            Seen.Add($"{(GameInput.WasPressed(Key.Escape) ? "Esc" : "-")} {(GameInput.IsHeld(Key.Left) ? "Left" : "-")} "
                + $"{GameInput.TouchCount} {GameInput.GetAxis("Horizontal")} {GameInput.Acceleration.X}");
    }

    [Fact]
    public void No_key_finger_axis_or_tilt_reaches_the_game_while_the_ad_shows_and_Esc_closes_it()
    {
        Probe probe = null!;
        _t.LoadScene(() =>
        {
            AdsSetup.CreateAdManagerObject();
            probe = new SceneObject("Probe").AddComponent<Probe>();
        });
        Answer();
        adsManager.Instance!.showInterstitial();
        _t.RunFrames(1);
        Assert.True(AdShown);

        Input.SetKey(Key.Left, true);
        Input.AddTouch(new Vector2(100f, 100f));
        Input.HorizontalAxis = -1f;
        Input.Acceleration = new Vector3(0.7f, 0f, 0f);
        probe.Seen.Clear();
        _t.RunFrames(1);
        PressEscape();
        Assert.False(AdShown);
        // Three frames are recorded. In the first the held inputs are hidden by the ad, and in the
        // second Esc goes to the ad and is hidden too. By the third the ad is gone, so the inputs
        // still held reach the game, but the Esc press does not.
        Assert.Equal(["- - 0 0 0", "- - 0 0 0", "- Left 1 -1 0.7"], probe.Seen);
    }

    [Fact]
    public void Esc_behind_an_ad_over_a_paused_level_closes_the_ad_and_leaves_the_level_paused()
    {
        GameScenes.Register(_t.Runtime);
        _t.Runtime.LoadSceneNow(1);
        Answer();
        var manager = _t.Runtime.FindByName("LevelManager")!.GetComponent<Splashdown.Game.Ride.LevelManager>()!;
        _t.Runtime.Ui.QueueClick(_t.Runtime.Ui.FindShownButton("Touch")!);
        _t.RunFrames(30);

        manager.Pause(); // pausing asks for an interstitial, and one is loaded
        _t.RunFrames(1);
        Assert.True(AdShown);

        // One press must do one thing. If the game saw this Esc as well, the pause panel would
        // close and time would run again behind the ad.
        PressEscape();
        Assert.False(AdShown);
        Assert.True(manager.pausepannal!.ActiveSelf);
        Assert.Equal(0f, GameTime.TimeScale);

        PressEscape(); // with the ad gone, Esc is the game's again
        Assert.False(manager.pausepannal.ActiveSelf);
        Assert.Equal(1f, GameTime.TimeScale);
    }
}
