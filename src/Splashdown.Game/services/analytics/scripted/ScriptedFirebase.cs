namespace Splashdown.Game.Services.Analytics.Scripted;

/// <summary>
/// The analytics SDK for tests: nothing answers until the test says so, from whatever thread the
/// test chooses. <see cref="Install"/> makes it the SDK of the run, before the ad manager starts.
/// </summary>
public sealed class ScriptedFirebase
{
    public ScriptedFirebase()
    {
        App = new ScriptedFirebaseApp();
        Analytics = new ScriptedAnalytics();
        RemoteConfig = new ScriptedRemoteConfig();
        Services = new FirebaseServices(App, Analytics, RemoteConfig);
    }

    public ScriptedFirebaseApp App { get; }
    public ScriptedAnalytics Analytics { get; }
    public ScriptedRemoteConfig RemoteConfig { get; }
    public FirebaseServices Services { get; }

    public ScriptedFirebase Install()
    {
        FirebaseServices.Reset();
        FirebaseServices.Provider = () => Services;
        return this;
    }
}
