/*
 * Hands out banners and full-screen ads that share one context, and so one delay source and one
 * worker; the app and unit ids are ignored.
 */
namespace Splashdown.Game.Services.Ads;

internal sealed class SimulatedAdMob : IAdMobNetwork
{
    private readonly SimulatedAdContext _context;

    public SimulatedAdMob(SimulatedAdContext context)
    {
        _context = context;
        RewardedVideo = new SimulatedAdMobRewardedVideo(context);
    }

    public IAdMobRewardedVideo RewardedVideo { get; }

    public void Initialize(string appId) { }

    public IAdMobBanner CreateBanner(string adUnitId, AdSize size, AdPosition position) =>
        new SimulatedBanner(_context, size, position, 0, 0);

    /// <summary>
    /// A null position makes the view use x and y, in screen pixels from the top left.
    /// </summary>
    public IAdMobBanner CreateBanner(string adUnitId, AdSize size, int x, int y) =>
        new SimulatedBanner(_context, size, null, x, y);

    public IAdMobInterstitial CreateInterstitial(string adUnitId) => new SimulatedAdMobInterstitial(_context);
}
