namespace Splashdown.Game.Services.Ads;

/// <summary>
/// Our own test identifiers, in the forms and lengths the networks use, so a test build never
/// asks for a paid ad.
/// </summary>
public static class TestAdIds
{
    public const string AdmobAppId = "ca-app-pub-5150707200013141~2026122301";
    /// <summary>Both banners share this unit.</summary>
    public const string Banner = "ca-app-pub-5150707200013141/1000000001";
    public const string Interstitial = "ca-app-pub-5150707200013141/1000000002";
    public const string RewardedVideo = "ca-app-pub-5150707200013141/1000000003";
    public const string VideoNetworkGame = "3141592";
    public const string IronSourceAppKey = "5d0a7c3e";
    public const string AudienceInterstitial = "271828182845904_161803398874989";
    public const string AudienceRewarded = "271828182845904_141421356237309";

    public static void WriteInto(adsManager manager)
    {
        manager.AdmobDeviceId = AdmobAppId;
        manager.BannerId = Banner;
        manager.RectBannerId = Banner;
        manager.AdMobeInterstitialID = Interstitial;
        manager.AdmobRVId = RewardedVideo;
        manager.VideoNetworkId = VideoNetworkGame;
        manager.IronsouceId = IronSourceAppKey;
        manager.FBInterstitial_PlacementId = AudienceInterstitial;
        manager.FBRewarded_PlacementId = AudienceRewarded;
    }
}
