/*
 * Selects which ad unit an ironSource Init call starts; each gets its own call.
 */
namespace Splashdown.Game.Services.Ads;

public enum IronSourceAdUnit
{
    RewardedVideo,
    Interstitial,
}
