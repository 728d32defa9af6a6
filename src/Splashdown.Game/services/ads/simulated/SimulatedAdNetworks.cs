using Splashdown.Engine;

namespace Splashdown.Game.Services.Ads;

/// <summary>
/// The desktop's stand-ins for the four ad networks: they load on worker threads after a delay,
/// fill as often as <see cref="AdSimulationSettings"/> says, answer from those threads, and show
/// house ads for the game itself. Make them on the main thread. Without a source of their own they
/// draw their delays and fills from the run's seed (stream <see cref="RandomStream"/>); without a
/// worker they wait in real time on pool threads.
/// </summary>
public static class SimulatedAdNetworks
{
    public const string RandomStream = "ads";

    public static AdNetworkSet Create(IAdSimulationSource? source = null, IAdWorker? worker = null)
    {
        source ??= new RandomAdSimulationSource(Runtime.Current?.GameRandom.SeedFor(RandomStream));
        var context = new SimulatedAdContext(source, worker ?? new ThreadPoolAdWorker());
        return new AdNetworkSet(new SimulatedAdMob(context), new SimulatedIronSource(context),
            new SimulatedAudienceNetwork(context), new SimulatedVideoNetwork(context));
    }
}
