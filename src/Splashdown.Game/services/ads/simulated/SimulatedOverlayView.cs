/*
 * Builds a full-screen ad card in code and runs its countdown. The constructor lays out the whole
 * object tree under the given stage and ends with a first Tick, so text and button label are right
 * before the owner's first call. From then on the owner passes real elapsed seconds to Tick, and
 * the time left decides the countdown text, the button label and Finished. Pressing the button
 * only reports Finished through the close callback; the scene objects stay until Destroy is
 * called.
 */
using System.Globalization;
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Services.Ads;

/// <summary>
/// A full-screen ad over everything, closed with the <c>CloseAd</c> button. A rewarded video counts
/// down in real time (the game may be paused behind it); closing it before the end is a skip.
/// </summary>
internal sealed class SimulatedOverlayView
{
    private const string SkipLabel = "Skip";
    private const string CloseLabel = "X";

    private readonly SceneObject _root;
    private readonly SimulatedOverlayRequest _request;
    /// <summary>
    /// Set only for a rewarded video; for an interstitial it stays null, which makes Tick return at
    /// once.
    /// </summary>
    private readonly UiText? _countdown;
    private readonly UiButton _close;
    private readonly string[] _countdownTexts;
    /// <summary>
    /// Seconds left of the video. An interstitial starts at 0, which is why it counts as finished
    /// from the beginning.
    /// </summary>
    private float _remaining;
    /// <summary>
    /// The whole second now on screen. No countdown value equals -1, so the first Tick writes the
    /// text even when the video has no length.
    /// </summary>
    private int _shownSecond = -1;

    public SimulatedOverlayView(Transform stage, SimulatedOverlayRequest request, int seconds, Action<bool> close)
    {
        _request = request;
        bool rewarded = request.Kind == SimulatedAdKind.RewardedVideo;
        _remaining = rewarded ? Math.Max(0, seconds) : 0f;
        // Built once up front, so that Tick only picks a ready string while the video runs.
        _countdownTexts = rewarded ? CountdownTexts(seconds) : Array.Empty<string>();

        _root = new SceneObject("SimulatedFullScreenAd", stage);
        var rect = _root.AddComponent<UiRect>().Fill();
        rect.SortOrder = SimulatedAdStage.FullScreenSortOrder;
        rect.BlocksInput = true;
        SimulatedAdLook.Panel(_root, SimulatedAdLook.Dim, 0f);

        var card = new SceneObject("Card", _root.Transform);
        var cardRect = card.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(760f, 440f));
        cardRect.BlocksInput = true;
        var cardPanel = SimulatedAdLook.Panel(card, rewarded ? SimulatedAdLook.Grape : SimulatedAdLook.Sky, 32f,
            Color32.White);
        cardPanel.OutlineWidth = 6f;
        cardPanel.Shadow = true;
        var t = card.Transform;

        var sun = SimulatedAdLook.Box(t, "SunStripe", new Vector2(0f, 0.62f), new Vector2(1f, 0.7f));
        SimulatedAdLook.Panel(sun, SimulatedAdLook.Sun, 0f);
        var water = SimulatedAdLook.Box(t, "WaterStripe", new Vector2(0f, 0.7f), new Vector2(1f, 0.76f));
        SimulatedAdLook.Panel(water, SimulatedAdLook.DeepSky, 0f);
        SimulatedAdLook.Tag(t, new Vector2(0.03f, 0.04f), new Vector2(0.11f, 0.13f), 26f);
        var icon = SimulatedAdLook.Box(t, "Tube", new Vector2(0.42f, 0.08f), new Vector2(0.58f, 0.33f))
            .AddComponent<UiImage>();
        icon.Icon = "tube";
        var title = SimulatedAdLook.Text(t, "Title", SimulatedAdLook.Title, 72f, new Vector2(0.05f, 0.32f),
            new Vector2(0.95f, 0.5f), Color32.White, bold: true);
        title.Shadow = true;
        SimulatedAdLook.Text(t, "Line", rewarded ? SimulatedAdLook.RewardedLine : SimulatedAdLook.InterstitialLine,
            28f, new Vector2(0.05f, 0.5f), new Vector2(0.95f, 0.61f), Color32.White);
        if (rewarded)
        {
            _countdown = SimulatedAdLook.Text(t, "Countdown", "", 34f, new Vector2(0.2f, 0.8f),
                new Vector2(0.8f, 0.95f), Color32.White, bold: true);
        }
        else
        {
            var pill = SimulatedAdLook.Box(t, "Play", new Vector2(0.33f, 0.8f), new Vector2(0.67f, 0.95f));
            SimulatedAdLook.Panel(pill, SimulatedAdLook.Leaf, 30f, Color32.White);
            SimulatedAdLook.Text(pill.Transform, "PlayText", SimulatedAdLook.PlayFree, 34f, Vector2.Zero,
                Vector2.One, Color32.White, bold: true);
        }

        var closeObj = new SceneObject(SimulatedAdStage.CloseButtonName, t);
        // The rewarded button is wider because it starts with the word Skip; it keeps that width
        // after the label changes to X.
        closeObj.AddComponent<UiRect>().Place(new Vector2(1f, 0f), new Vector2(rewarded ? 120f : 72f, 72f),
            new Vector2(-16f, 16f));
        _close = closeObj.AddComponent<UiButton>();
        _close.Color = SimulatedAdLook.Cherry;
        _close.Label = rewarded ? SkipLabel : CloseLabel;
        _close.FontSize = 34f;
        // Finished is read at the moment of the press, not here, so one handler reports false
        // during the countdown and true after it.
        _close.OnClick = () => close(Finished);
        Tick(0f);
    }

    /// <summary>What pressing the close (or skip) button does.</summary>
    public void PressClose() => _close.OnClick?.Invoke();

    public SimulatedOverlayRequest Request => _request;

    /// <summary>A rewarded video that has run to the end; an interstitial always counts as finished.</summary>
    public bool Finished => _remaining <= 0f;

    public void Tick(float unscaledDelta)
    {
        if (_countdown == null) return;
        if (_remaining > 0f) _remaining = Math.Max(0f, _remaining - unscaledDelta);
        // Rounding up keeps 0 for the real end: of a 5 second video, 4.6 left still reads 5 and
        // 0.2 left reads 1.
        int second = (int)MathF.Ceiling(_remaining);
        if (second == _shownSecond) return;
        _shownSecond = second;
        // The second is itself the index. The clamp keeps it inside the array should a negative
        // delta push the time left above its starting value.
        _countdown.Text = _countdownTexts[Math.Min(second, _countdownTexts.Length - 1)];
        if (second == 0) _close.Label = CloseLabel;
    }

    public void Destroy()
    {
        // The root may already be gone, for example after an earlier call, so it is checked first.
        if (!_root.IsDestroyed) _root.Destroy();
    }

    /// <summary>
    /// Makes the texts indexed by seconds left: 3 gives four entries, the completion text at 0 and
    /// the countdown lines at 1 to 3. Zero or a negative length gives the completion text alone.
    /// </summary>
    private static string[] CountdownTexts(int seconds)
    {
        var texts = new string[Math.Max(0, seconds) + 1];
        texts[0] = SimulatedAdLook.VideoComplete;
        for (int i = 1; i < texts.Length; i++)
            texts[i] = "Video ends in " + i.ToString(CultureInfo.InvariantCulture) + " s";
        return texts;
    }
}
