/*
 * Makes a new ad object on each call, all on one shared context; placement ids are ignored, so
 * equal ids still give separate ads.
 */
namespace Splashdown.Game.Services.Ads;

internal sealed class SimulatedAudienceNetwork : IAudienceNetwork
{
    private readonly SimulatedAdContext _context;

    public SimulatedAudienceNetwork(SimulatedAdContext context) => _context = context;

    public IAudienceInterstitial CreateInterstitial(string placementId) => new SimulatedAudienceInterstitial(_context);
    public IAudienceRewardedVideo CreateRewardedVideo(string placementId) => new SimulatedAudienceRewardedVideo(_context);
}
