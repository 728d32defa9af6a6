namespace Splashdown.Game.Services.Ads;

/// <summary>An AdMob banner view. Its events may arrive on any thread.</summary>
public interface IAdMobBanner
{
    event Action? OnAdLoaded;
    event Action<string>? OnAdFailedToLoad;
    event Action? OnAdOpening;
    event Action? OnAdClosed;
    event Action? OnAdLeavingApplication;

    /// <summary>Requests an ad with a plain request: no targeting, no extras.</summary>
    void LoadAd();
    void Show();
    void Hide();
    void Destroy();
}
