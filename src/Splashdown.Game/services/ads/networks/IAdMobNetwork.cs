namespace Splashdown.Game.Services.Ads;

/// <summary>The AdMob calls the ad manager makes. Every call comes from the main thread.</summary>
public interface IAdMobNetwork
{
    void Initialize(string appId);

    IAdMobBanner CreateBanner(string adUnitId, AdSize size, AdPosition position);

    /// <summary>A banner whose top-left corner sits at (<paramref name="x"/>, <paramref name="y"/>) screen pixels.</summary>
    IAdMobBanner CreateBanner(string adUnitId, AdSize size, int x, int y);

    IAdMobInterstitial CreateInterstitial(string adUnitId);

    /// <summary>AdMob's one shared rewarded-video object.</summary>
    IAdMobRewardedVideo RewardedVideo { get; }
}
