namespace Splashdown.Game.Services.Ads;

/// <summary>Whether the ad manager uses our test identifiers or the ones set on its scene object.</summary>
public enum AdsType
{
    TestAds = 0,
    LiveAds = 1,
}
