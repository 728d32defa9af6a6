using Splashdown.Game.Services.Ads;
using Splashdown.Game.Services.Ads.Scripted;

namespace Splashdown.Tests.Ads;

/// <summary>Holds the simulated networks' work until the test runs it, on a thread of its own.</summary>
internal sealed class ManualAdWorker : IAdWorker
{
    private readonly object _lock = new();
    private readonly List<Action> _pending = new();

    public List<int> ThreadIds { get; } = new();

    public int Pending { get { lock (_lock) return _pending.Count; } }

    public void Run(TimeSpan delay, Action work)
    {
        lock (_lock) _pending.Add(work);
    }

    /// <summary>Runs everything queued, including work queued meanwhile, on one worker thread.</summary>
    public void RunAll() => ScriptedThread.Run(() =>
    {
        while (true)
        {
            Action work;
            lock (_lock)
            {
                if (_pending.Count == 0) return;
                work = _pending[0];
                _pending.RemoveAt(0);
            }
            ThreadIds.Add(Environment.CurrentManagedThreadId);
            work();
        }
    });
}
