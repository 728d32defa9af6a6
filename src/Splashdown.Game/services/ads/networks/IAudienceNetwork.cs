namespace Splashdown.Game.Services.Ads;

/// <summary>Audience Network: every ad is a new object for one placement.</summary>
public interface IAudienceNetwork
{
    IAudienceInterstitial CreateInterstitial(string placementId);
    IAudienceRewardedVideo CreateRewardedVideo(string placementId);
}
