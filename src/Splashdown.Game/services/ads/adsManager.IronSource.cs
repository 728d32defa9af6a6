using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Services.Ads;

// ironSource: one initialisation per ad unit, and its event handlers.
public sealed partial class adsManager
{
    /// <summary>Asks ironSource for a rewarded video without checking that one is available.</summary>
    public void showISRewardedAd() => _networks?.IronSource.ShowRewardedVideo();

    private void initializeISRewardedAd()
    {
        if (_networks == null) return;
        var ironSource = _networks.IronSource;
        ironSource.Init(IronsouceId, IronSourceAdUnit.RewardedVideo);
        ironSource.RewardedVideoAdOpened += RewardedVideoAdOpenedEvent;
        ironSource.RewardedVideoAdClosed += RewardedVideoAdClosedEvent;
        ironSource.RewardedVideoAvailabilityChanged += RewardedVideoAvailabilityChangedEvent;
        ironSource.RewardedVideoAdStarted += RewardedVideoAdStartedEvent;
        ironSource.RewardedVideoAdEnded += RewardedVideoAdEndedEvent;
        ironSource.RewardedVideoAdRewarded += RewardedVideoAdRewardedEvent;
        ironSource.RewardedVideoAdShowFailed += RewardedVideoAdShowFailedEvent;
    }

    // The handlers' delegates, made at the first subscription and kept: each initialisation
    // repeated after a failed load subscribes them again, which may be in the middle of a ride.
    private Action? _interstitialAdReadyEventHandler;
    private Action<string>? _interstitialAdLoadFailedEventHandler;
    private Action? _interstitialAdShowSucceededEventHandler;
    private Action<string>? _interstitialAdShowFailedEventHandler;
    private Action? _interstitialAdClickedEventHandler;
    private Action? _interstitialAdOpenedEventHandler;
    private Action? _interstitialAdClosedEventHandler;

    // Each run subscribes the handlers once more, so after a retry one load failure retries twice;
    // the retries meet in one frame and cancel each other down to a single initialisation.
    private void initializeISInterstitail()
    {
        if (_networks == null) return;
        var ironSource = _networks.IronSource;
        ironSource.Init(IronsouceId, IronSourceAdUnit.Interstitial);
        ironSource.InterstitialAdReady += _interstitialAdReadyEventHandler ??= InterstitialAdReadyEvent;
        ironSource.InterstitialAdLoadFailed += _interstitialAdLoadFailedEventHandler ??= InterstitialAdLoadFailedEvent;
        ironSource.InterstitialAdShowSucceeded += _interstitialAdShowSucceededEventHandler ??= InterstitialAdShowSucceededEvent;
        ironSource.InterstitialAdShowFailed += _interstitialAdShowFailedEventHandler ??= InterstitialAdShowFailedEvent;
        ironSource.InterstitialAdClicked += _interstitialAdClickedEventHandler ??= InterstitialAdClickedEvent;
        ironSource.InterstitialAdOpened += _interstitialAdOpenedEventHandler ??= InterstitialAdOpenedEvent;
        ironSource.InterstitialAdClosed += _interstitialAdClosedEventHandler ??= InterstitialAdClosedEvent;
    }

    private void RewardedVideoAdOpenedEvent() => Log.Info("Iron source video opened");
    private void RewardedVideoAdClosedEvent() => Log.Info("Iron source video closed");
    private void RewardedVideoAvailabilityChangedEvent(bool available) { }
    private void RewardedVideoAdStartedEvent() { }
    private void RewardedVideoAdEndedEvent() { }

    private void RewardedVideoAdRewardedEvent(string placement)
    {
        Log.Info("Iron source video rewarded");
        GrantRewards();
    }

    private void RewardedVideoAdShowFailedEvent(string error) { }

    private void InterstitialAdReadyEvent() { }
    private void InterstitialAdLoadFailedEvent(string error) => HandRetryToMainThread(nameof(initializeISInterstitail));
    private void InterstitialAdShowSucceededEvent() { }
    private void InterstitialAdShowFailedEvent(string error) { }
    private void InterstitialAdClickedEvent() { }
    private void InterstitialAdOpenedEvent() { }
    private void InterstitialAdClosedEvent() { }
}
