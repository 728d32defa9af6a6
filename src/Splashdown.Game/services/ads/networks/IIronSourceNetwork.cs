namespace Splashdown.Game.Services.Ads;

/// <summary>The ironSource calls and events the ad manager uses. Events may arrive on any thread.</summary>
public interface IIronSourceNetwork
{
    void Init(string appKey, IronSourceAdUnit unit);

    void LoadInterstitial();
    bool IsInterstitialReady();
    void ShowInterstitial();

    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo();

    event Action? RewardedVideoAdOpened;
    event Action? RewardedVideoAdClosed;
    event Action<bool>? RewardedVideoAvailabilityChanged;
    event Action? RewardedVideoAdStarted;
    event Action? RewardedVideoAdEnded;
    /// <summary>Carries the placement's name.</summary>
    event Action<string>? RewardedVideoAdRewarded;
    /// <summary>Carries the error's description.</summary>
    event Action<string>? RewardedVideoAdShowFailed;

    event Action? InterstitialAdReady;
    event Action<string>? InterstitialAdLoadFailed;
    event Action? InterstitialAdShowSucceeded;
    event Action<string>? InterstitialAdShowFailed;
    event Action? InterstitialAdClicked;
    event Action? InterstitialAdOpened;
    event Action? InterstitialAdClosed;
}
