namespace Splashdown.Game.Services.Ads;

/// <summary>
/// The desktop's stand-ins for the four ad networks: they load on worker threads after a delay,
/// fill as often as <see cref="AdSimulationSettings"/> says, answer from those threads, and show
/// house ads for the game itself. Make them on the main thread.
/// </summary>
public static class SimulatedAdNetworks
{
    public static AdNetworkSet Create(IAdSimulationSource? source = null, IAdWorker? worker = null)
    {
        var context = new SimulatedAdContext(source ?? new RandomAdSimulationSource(), worker ?? new ThreadPoolAdWorker());
        return new AdNetworkSet(new SimulatedAdMob(context), new SimulatedIronSource(context),
            new SimulatedAudienceNetwork(context), new SimulatedVideoNetwork(context));
    }
}
