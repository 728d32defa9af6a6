namespace Splashdown.Game.Services.Analytics;

/// <summary>The analytics SDK's entry point: whether its services can run on this machine.</summary>
public interface IFirebaseApp
{
    /// <summary>
    /// Checks, and where it can fixes, what the SDK's services need. The task may complete on any
    /// thread; its continuations are not brought back to the main thread.
    /// </summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
}
