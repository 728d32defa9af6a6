using Splashdown.Engine.Core;

namespace Splashdown.Game.Services.Ads;

/// <summary>One Audience Network interstitial. Its events may arrive on any thread.</summary>
public interface IAudienceInterstitial
{
    event Action? InterstitialAdDidLoad;
    /// <summary>Carries the error text.</summary>
    event Action<string>? InterstitialAdDidFailWithError;
    event Action? InterstitialAdWillLogImpression;
    event Action? InterstitialAdDidClick;
    event Action? InterstitialAdDidClose;
    event Action? InterstitialAdActivityDestroyed;

    /// <summary>Ties the ad to the scene object that owns it.</summary>
    void Register(SceneObject owner);
    void LoadAd();
    bool Show();
    void Dispose();
}
