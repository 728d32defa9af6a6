namespace Splashdown.Game.Services.Ads;

/// <summary>AdMob's shared rewarded-video object. The game observes none of its events.</summary>
public interface IAdMobRewardedVideo
{
    /// <summary>Requests a rewarded video for the unit with a plain request.</summary>
    void LoadAd(string adUnitId);
    bool IsLoaded();
    void Show();
}
