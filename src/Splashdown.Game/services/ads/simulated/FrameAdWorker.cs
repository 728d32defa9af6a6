using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Services.Ads;

/// <summary>
/// A worker for runs that must repeat exactly (headless): delays count frames of
/// <see cref="FrameSeconds"/>, and the host calls <see cref="RunDue"/> at one fixed point of every
/// frame. Due work still runs off the main thread, as a network's callbacks do, but one piece after
/// another in the order it was asked for, and the main thread waits until all of it is done, so
/// every callback lands on the same frame and in the same order on every run.
/// </summary>
public sealed class FrameAdWorker : IAdWorker
{
    public const double FrameSeconds = 1.0 / 60.0;

    // Work that keeps asking for more work with no delay is cut off here rather than hanging the frame.
    private const int MaxRoundsPerFrame = 64;

    private readonly object _lock = new();
    private readonly List<Pending> _pending = new();
    private readonly List<Pending> _due = new();
    private long _frame;
    private long _order;

    private readonly record struct Pending(long Frame, long Order, Action Work);

    /// <summary>Frames counted so far.</summary>
    public long Frame
    {
        get { lock (_lock) return _frame; }
    }

    /// <summary>Any thread. Work with no delay runs at the next <see cref="RunDue"/>.</summary>
    public void Run(TimeSpan delay, Action work)
    {
        long frames = delay <= TimeSpan.Zero ? 0 : (long)Math.Ceiling(delay.TotalSeconds / FrameSeconds - 1e-9);
        lock (_lock) _pending.Add(new Pending(_frame + frames, _order++, work));
    }

    /// <summary>Main thread, once a frame: counts the frame and runs what has come due, on a worker.</summary>
    public void RunDue()
    {
        lock (_lock) _frame++;
        for (int round = 0; round < MaxRoundsPerFrame && TakeDue(); round++)
        {
            // One pool thread per batch, and only on frames that have work: none in steady play.
            Task.Run(RunBatch).Wait();
            _due.Clear();
        }
    }

    private bool TakeDue()
    {
        lock (_lock)
        {
            for (int i = 0; i < _pending.Count; i++)
                if (_pending[i].Frame <= _frame) _due.Add(_pending[i]);
            if (_due.Count == 0) return false;
            _pending.RemoveAll(p => p.Frame <= _frame);
        }
        _due.Sort(static (a, b) => a.Frame != b.Frame ? a.Frame.CompareTo(b.Frame) : a.Order.CompareTo(b.Order));
        return true;
    }

    private void RunBatch()
    {
        foreach (var p in _due)
        {
            try
            {
                p.Work();
            }
            catch (Exception ex)
            {
                Log.Error("simulated ad network: " + ex.GetType().Name + ": " + ex.Message);
            }
        }
    }
}
