/*
 * Assembles the file-based services for one data folder, giving the dependency check and the
 * remote configuration the same worker.
 */
using Splashdown.Engine;
using Splashdown.Game.Services.Ads;

namespace Splashdown.Game.Services.Analytics.Local;

/// <summary>The desktop's analytics and remote configuration, kept in files of the data folder.</summary>
public static class LocalFirebase
{
    public const string EventsFileName = "analytics.jsonl";
    public const string RemoteConfigFileName = "remote-config.json";

    public static FirebaseServices Create(string dataDir, ILocalClock clock, IAdWorker? worker = null)
    {
        // A caller can pass its own worker to control when and on which thread the checks and
        // fetches run; analytics writes do not go through it.
        worker ??= new ThreadPoolAdWorker();
        return new FirebaseServices(new LocalFirebaseApp(worker),
            new LocalAnalytics(Path.Combine(dataDir, EventsFileName), clock),
            new LocalRemoteConfig(Path.Combine(dataDir, RemoteConfigFileName), clock, worker));
    }
}
