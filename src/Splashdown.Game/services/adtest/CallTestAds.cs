/*
 * Connects test buttons to the ad manager, the scene loader and the remote configuration. Each ad
 * handler looks up the current manager at the moment of the click and skips the call when there is
 * none, yet still writes its log line, so that line proves the click and not that an ad appeared.
 * Remote numbers are read through one helper, used both for display and for the interstitial
 * delay.
 */
using System.Globalization;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;
using Splashdown.Game.Services.Ads;
using Splashdown.Game.Services.Analytics;

namespace Splashdown.Game.Services.AdTest;

/// <summary>
/// A panel of buttons for trying every ad operation, one analytics event and a remote value by hand.
/// Each handler calls one operation of the ad manager and writes a fixed line to the log.
/// </summary>
public sealed class CallTestAds : Behaviour
{
    public const string InterAdDelayKey = "inter_ad_delay";
    public const string BackToMain = "back_to_main";
    public const string GamePlay = "game_play";

    public UiText? remoteConfigText;

    private static adsManager? Ads => adsManager.Instance;

    /// <summary>
    /// An action other than the two known names does nothing.
    /// </summary>
    public void OnBtnClick(string action)
    {
        if (action == BackToMain) SceneLoader.LoadScene(GameInfo.MainMenuScene);
        else if (action == GamePlay) SceneLoader.LoadScene(GameInfo.LevelScene);
    }

    /// <summary>
    /// Shows the value as a number, not as the text received: "2.50" appears as 2.5, and a text
    /// that is no finite number appears as 0.
    /// </summary>
    public void showRemoteconfigValue(string key)
    {
        if (remoteConfigText == null) return;
        remoteConfigText.Text = "33";
        remoteConfigText.Text = RemoteNumber(key).ToString(CultureInfo.InvariantCulture);
    }

    public void OnBtnShowBanner()
    {
        Ads?.showBanner();
        Log.Info("Banner Show");
    }

    public void OnBtnHideBanner()
    {
        Ads?.hideBanner();
        Log.Info("Banner Hide");
    }

    public void OnBtnShowRectBanner()
    {
        Ads?.ShowRectBanner();
        Log.Info("Rect Banner Show");
    }

    public void OnBtnHideRectBanner()
    {
        Ads?.HideRectBanner();
        Log.Info("Rect Banner Hide");
    }

    public void showInterstitialWithDelay()
    {
        // The delay comes from the server: one that is not a usable number of seconds means none.
        float delay = (float)RemoteNumber(InterAdDelayKey);
        // The cast can overflow: 1e300 is a finite double but becomes infinity as a float, and so
        // ends up as no delay.
        if (!float.IsFinite(delay)) delay = 0f;
        Invoke(nameof(OnBtnShowInterstitial), delay);
    }

    public void OnBtnShowInterstitial()
    {
        Ads?.ShowAMInterstitial();
        Log.Info("Interstitial Ad Show");
    }

    public void OnBtnShowFBInterstitial()
    {
        Ads?.ShowFBInterstitial();
        // The same text is logged for all three interstitial handlers, so the log alone does not
        // tell which network was asked.
        Log.Info("Interstitial Ad Show");
    }

    public void OnBtnShowISInterstitial()
    {
        Ads?.showISInterstitial();
        Log.Info("Interstitial Ad Show");
    }

    public void OnBtnShowISRewardedAd()
    {
        Ads?.showISRewardedAd();
        Log.Info("Rewarded Ad Show");
    }

    public void OnBtnShowFBRewardedAd()
    {
        Ads?.ShowFBRewardedVideo();
        Log.Info("Rewarded Ad Show");
    }

    public void OnBtnShowVideoNetworkRewarded()
    {
        Ads?.ShowRewardedVideoNetworkAd();
        Log.Info("Rewarded Ad Show");
    }

    /// <summary>
    /// Makes the same manager call as OnBtnShowVideoNetworkRewarded; only the log text differs.
    /// </summary>
    public void OnBtnShowRewardedVideo()
    {
        Ads?.ShowRewardedVideoNetworkAd();
        Log.Info("Show Rewarded Video");
    }

    public void OnBtnShowAdmobRewardedVideo()
    {
        Ads?.ShowAdmobVideoAd();
        Log.Info("Show Admob Rewarded Video");
    }

    public void OnBtnPrintOne() => Log.Info("one_by_firebase");

    public void OnBtnPrintTwo()
    {
        Ads?.LogEvent("two_by_firebase");
        Log.Info("two_by_firebase");
    }

    /// <summary>
    /// Asks for the current services on each call, so a newly activated value counts from the next
    /// click.
    /// </summary>
    private static double RemoteNumber(string key) => FirebaseServices.Current.RemoteConfig.GetValue(key).DoubleValue;
}
