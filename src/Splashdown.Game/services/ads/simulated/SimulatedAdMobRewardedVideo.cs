/*
 * Wraps one full-screen ad with callbacks that do nothing, so callers learn of a fill only by
 * polling IsLoaded; each fill allows one show.
 */
namespace Splashdown.Game.Services.Ads;

internal sealed class SimulatedAdMobRewardedVideo : IAdMobRewardedVideo
{
    private readonly SimulatedFullScreenAd _ad;

    public SimulatedAdMobRewardedVideo(SimulatedAdContext context) =>
        _ad = new SimulatedFullScreenAd(context, SimulatedAdKind.RewardedVideo, "AdMob");

    public void LoadAd(string adUnitId) => _ad.Load(static () => { }, static _ => { });
    public bool IsLoaded() => _ad.IsLoaded;
    public void Show() => _ad.Show(null, static _ => { });
}
