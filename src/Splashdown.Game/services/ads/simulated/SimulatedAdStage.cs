using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Services.Ads;

/// <summary>
/// Where the simulated ads appear: banners and one full-screen ad at a time, on an object that
/// survives scene loads so a shown banner stays on screen in the next scene. Main thread only.
/// </summary>
public sealed class SimulatedAdStage : Behaviour
{
    public const string ObjectName = "SimulatedAds";
    public const string CloseButtonName = "CloseAd";
    public const int BannerSortOrder = 100;
    public const int FullScreenSortOrder = 101;

    private readonly List<SimulatedBannerView> _banners = new();
    // Views of banners that were destroyed, hidden, kept for the next banner of the same size and place.
    private readonly List<SimulatedBannerView> _spare = new();
    private readonly Queue<SimulatedOverlayRequest> _waiting = new();
    private SimulatedOverlayView? _overlay;
    private int _laidOutWidth = -1, _laidOutHeight = -1;
    private long _shownOnFrame = -1;

    internal static SimulatedAdStage Create()
    {
        var obj = new SceneObject(ObjectName);
        obj.DontDestroyOnLoad();
        return obj.AddComponent<SimulatedAdStage>();
    }

    public bool IsShowingFullScreen => _overlay != null;

    /// <summary>How much of the window's foot the shown banners cover, in interface reference
    /// pixels (0 with none shown there), so a layout can keep its buttons clear of it.</summary>
    public float BottomBand
    {
        get
        {
            float band = 0f;
            foreach (var banner in _banners) band = Math.Max(band, banner.BottomCover(Screen.Height));
            return band;
        }
    }

    internal SimulatedBannerView AddBanner(AdSize size, AdPosition? position, int x, int y)
    {
        var view = TakeSpare(size, position, x, y) ?? new SimulatedBannerView(Transform, size, position, x, y);
        view.Layout(SimulatedAdLook.ScreenScale(Screen.Width, Screen.Height));
        _banners.Add(view);
        return view;
    }

    internal void RemoveBanner(SimulatedBannerView view)
    {
        if (!_banners.Remove(view)) return;
        view.SetShown(false);
        _spare.Add(view);
    }

    private SimulatedBannerView? TakeSpare(AdSize size, AdPosition? position, int x, int y)
    {
        for (int i = 0; i < _spare.Count; i++)
        {
            var view = _spare[i];
            if (!view.Fits(size, position, x, y)) continue;
            _spare.RemoveAt(i);
            return view;
        }
        return null;
    }

    /// <summary>Shows the ad now, or after the one on screen has been closed.</summary>
    internal void ShowFullScreen(SimulatedOverlayRequest request)
    {
        if (_overlay != null)
        {
            _waiting.Enqueue(request);
            return;
        }
        _overlay = new SimulatedOverlayView(Transform, request, AdSimulationSettings.RewardedVideoSeconds, CloseFullScreen);
        _shownOnFrame = GameTime.FrameCount;
        // The ad has the screen: the game behind it gets no keys, fingers or tilt until it closes.
        SceneObject.Runtime.Input.BlockGameInput();
    }

    public override void Update()
    {
        int w = Screen.Width, h = Screen.Height;
        if (w != _laidOutWidth || h != _laidOutHeight)
        {
            _laidOutWidth = w;
            _laidOutHeight = h;
            float scale = SimulatedAdLook.ScreenScale(w, h);
            foreach (var banner in _banners) banner.Layout(scale);
        }
        if (_overlay == null) return;
        _overlay.Tick(GameTime.UnscaledDeltaTime);
        // Esc does what the ad's own close button does (skips a video that is still running); not the
        // Esc that opened it (pausing shows an ad), which came before the ad was there.
        if (GameTime.FrameCount != _shownOnFrame && SceneObject.Runtime.Input.WasPressed(Key.Escape)) _overlay.PressClose();
    }

    private void CloseFullScreen(bool finished)
    {
        var overlay = _overlay;
        if (overlay == null) return;
        _overlay = null;
        overlay.Destroy();
        overlay.Request.OnClosed(finished);
        if (_waiting.Count > 0) ShowFullScreen(_waiting.Dequeue());
        else SceneObject.Runtime.Input.UnblockGameInputAfterFrame();
    }
}
