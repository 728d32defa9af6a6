namespace Splashdown.Game.Services.Ads;

/// <summary>An AdMob interstitial object, reused for every request. Its events may arrive on any thread.</summary>
public interface IAdMobInterstitial
{
    event Action? OnAdLoaded;
    event Action? OnAdClosed;

    /// <summary>Requests an ad with a plain request.</summary>
    void LoadAd();
    bool IsLoaded();
    void Show();
    void Destroy();
}
