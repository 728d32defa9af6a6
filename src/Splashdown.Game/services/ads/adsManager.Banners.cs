/*
 * Creates, shows and hides two AdMob banners, each kept in its own field and replaced as a whole
 * on a new request. Both are loaded hidden and appear only when a show method is called. They
 * differ on failure: the standard banner hands a new load to the main thread, while the rectangle
 * banner only logs. Nothing is created until the ad networks are set.
 */
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Input;

namespace Splashdown.Game.Services.Ads;

// The standard banner and the rectangle banner.
public sealed partial class adsManager
{
    public static readonly AdSize RectBannerSize = new(240, 200);

    private volatile IAdMobBanner? myBannerView;
    private volatile IAdMobBanner? RectBannerView;

    /// <summary>
    /// Does nothing while there is no banner; the request is not remembered for one made later.
    /// </summary>
    public void showBanner() => myBannerView?.Show();

    public void hideBanner() => myBannerView?.Hide();

    // The handlers' delegates, made at the first subscription and kept: each banner made anew
    // after a failed load subscribes them again, which may be in the middle of a ride.
    private Action? _handleOnAdLoadedHandler;
    private Action<string>? _handleOnAdFailedToLoadHandler;
    private Action? _handleOnAdOpenedHandler;
    private Action? _handleOnAdClosedHandler;
    private Action? _handleOnAdLeavingApplicationHandler;

    /// <summary>Replaces the standard banner by a new, hidden one and asks it for an ad.</summary>
    public void LoadBannerView()
    {
        if (_networks == null) return;
        // The old banner goes before its successor is made, so two never stand in the same place.
        // The new one starts hidden even if the old was showing, so showBanner has to be called
        // again.
        myBannerView?.Destroy();
        var banner = _networks.AdMob.CreateBanner(BannerId, AdSize.Banner, BannerPosition);
        myBannerView = banner;
        banner.OnAdLoaded += _handleOnAdLoadedHandler ??= HandleOnAdLoaded;
        banner.OnAdFailedToLoad += _handleOnAdFailedToLoadHandler ??= HandleOnAdFailedToLoad;
        banner.OnAdOpening += _handleOnAdOpenedHandler ??= HandleOnAdOpened;
        banner.OnAdClosed += _handleOnAdClosedHandler ??= HandleOnAdClosed;
        banner.OnAdLeavingApplication += _handleOnAdLeavingApplicationHandler ??= HandleOnAdLeavingApplication;
        // Handlers are attached before the load starts, so an ad that loads or fails at once is
        // still reported.
        banner.LoadAd();
        banner.Hide();
    }

    /// <summary>The rectangle banner's top edge for a screen <paramref name="screenWidth"/> pixels wide.</summary>
    public static int RectBannerY(int screenWidth) => (int)(screenWidth / 2 * 0.09);

    private void RequestRectBanner()
    {
        if (_networks == null) return;
        RectBannerView?.Destroy();
        // Cleared before the attempt, so if creation throws, the field holds no destroyed banner
        // and the next ShowRectBanner tries again.
        RectBannerView = null;
        try
        {
            // Placed at x 0. For a screen 1920 wide, the y is 1920 / 2 = 960, times 0.09 = 86.4,
            // cut to 86.
            var banner = _networks.AdMob.CreateBanner(RectBannerId, RectBannerSize, 0, RectBannerY(Screen.Width));
            RectBannerView = banner;
            banner.OnAdLoaded += HandleAdLoaded;
            banner.OnAdFailedToLoad += HandleAdFailedToLoad;
            banner.OnAdOpening += HandleAdOpened;
            banner.OnAdClosed += HandleAdClosed;
            banner.OnAdLeavingApplication += HandleAdLeftApplication;
            banner.LoadAd();
            banner.Hide();
        }
        catch (Exception ex)
        {
            Log.Info("Exception  " + ex.Message);
        }
    }

    /// <summary>Shows the rectangle banner; without one, makes a hidden one, so a second call shows it.</summary>
    public void ShowRectBanner()
    {
        try
        {
            // Works on a local copy, so the null test and Show concern the same banner even if the
            // field changes in between.
            var banner = RectBannerView;
            if (banner != null) banner.Show();
            else RequestRectBanner();
        }
        catch (Exception ex)
        {
            Log.Info("Exception  " + ex.Message);
        }
    }

    /// <summary>
    /// Never creates a banner, unlike ShowRectBanner; without one it just returns.
    /// </summary>
    public void HideRectBanner()
    {
        var banner = RectBannerView;
        if (banner == null) return;
        try
        {
            banner.Hide();
        }
        catch (Exception ex)
        {
            Log.Info("Exception  " + ex.Message);
        }
    }

    private void HandleOnAdLoaded() => Log.Info("HandleAdLoaded event received");

    private void HandleOnAdFailedToLoad(string message)
    {
        // Only the method's name is handed over, so the rebuild happens on the main thread and not
        // inside the failing banner's own callback. Each failure asks for another load; no limit
        // is counted here.
        HandRetryToMainThread(nameof(LoadBannerView));
        Log.Info("HandleFailedToReceiveAd event received with message: " + message);
    }

    private void HandleOnAdOpened() => Log.Info("HandleAdOpened event received");
    private void HandleOnAdClosed() => Log.Info("HandleAdClosed event received");
    private void HandleOnAdLeavingApplication() => Log.Info("HandleAdLeavingApplication event received");

    /// <summary>
    /// From here on, the rectangle banner's handlers. Their log texts equal the standard banner's
    /// except for leaving the application, so most log lines don't tell which banner spoke.
    /// </summary>
    private void HandleAdLoaded() => Log.Info("HandleAdLoaded event received");

    /// <summary>
    /// Asks for no new load; the banner stays in its field.
    /// </summary>
    private void HandleAdFailedToLoad(string message) =>
        Log.Info("HandleFailedToReceiveAd event received with message: " + message);

    private void HandleAdOpened() => Log.Info("HandleAdOpened event received");
    private void HandleAdClosed() => Log.Info("HandleAdClosed event received");
    private void HandleAdLeftApplication() => Log.Info("HandleAdLeftApplication event received");
}
