using Splashdown.Game.Services.Ads;

namespace Splashdown.Game.Services.Analytics.Local;

/// <summary>A desktop has everything the local services need; the answer still comes from a worker thread, as the SDK's does.</summary>
public sealed class LocalFirebaseApp : IFirebaseApp
{
    private readonly IAdWorker _worker;

    public LocalFirebaseApp(IAdWorker worker) => _worker = worker;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var done = new TaskCompletionSource<DependencyStatus>();
        _worker.Run(TimeSpan.Zero, () => done.TrySetResult(DependencyStatus.Available));
        return done.Task;
    }
}
