using Splashdown.Engine;
using Splashdown.Game.Services.Analytics.Local;
using Splashdown.Game.Services.Analytics.Scripted;

namespace Splashdown.Game.Services.Analytics;

/// <summary>
/// The analytics SDK's three services. Like the real SDK they exist once per process: <see cref="Current"/>
/// is made on first use by <see cref="Provider"/> and kept until <see cref="Reset"/>. Without a provider
/// a windowed run gets the local services (events to a file, values from a file in the data folder);
/// a headless run (tests, tools, the bench) gets a quiet stand-in whose dependency check never
/// answers, so nothing runs behind a test's back on other threads.
/// </summary>
public sealed class FirebaseServices
{
    private static FirebaseServices? s_current;

    public FirebaseServices(IFirebaseApp app, IFirebaseAnalytics analytics, IFirebaseRemoteConfig remoteConfig)
    {
        App = app;
        Analytics = analytics;
        RemoteConfig = remoteConfig;
    }

    public IFirebaseApp App { get; }
    public IFirebaseAnalytics Analytics { get; }
    public IFirebaseRemoteConfig RemoteConfig { get; }

    /// <summary>Makes the services for this run; tests put their scripted doubles here.</summary>
    public static Func<FirebaseServices>? Provider { get; set; }

    /// <summary>Made on the main thread on first use; read from any thread after that.</summary>
    public static FirebaseServices Current => s_current ??= Provider?.Invoke() ?? CreateDefault();

    public static void Reset()
    {
        s_current = null;
        Provider = null;
    }

    private static FirebaseServices CreateDefault()
    {
        var runtime = Runtime.Current;
        if (runtime == null || runtime.Platform is NullPlatformServices) return new ScriptedFirebase().Services;
        return LocalFirebase.Create(runtime.DataDir, runtime.LocalClock);
    }
}
