namespace Splashdown.Game.Services.Analytics.Scripted;

/// <summary>Dependency checks that stay pending until the test completes them, oldest first.</summary>
public sealed class ScriptedFirebaseApp : IFirebaseApp
{
    private readonly object _lock = new();
    private readonly Queue<TaskCompletionSource<DependencyStatus>> _pending = new();

    public int Checks { get; private set; }

    public int PendingChecks
    {
        get { lock (_lock) return _pending.Count; }
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        // Continuations run on the thread that completes the check, as they would with the SDK.
        var check = new TaskCompletionSource<DependencyStatus>();
        lock (_lock)
        {
            Checks++;
            _pending.Enqueue(check);
        }
        return check.Task;
    }

    /// <summary>Answers the oldest pending check on the calling thread.</summary>
    public void CompleteCheck(DependencyStatus status) => Next().SetResult(status);

    public void FailCheck(Exception error) => Next().SetException(error);

    private TaskCompletionSource<DependencyStatus> Next()
    {
        lock (_lock)
        {
            if (_pending.Count == 0) throw new InvalidOperationException("no dependency check is pending");
            return _pending.Dequeue();
        }
    }
}
