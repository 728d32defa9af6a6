namespace Splashdown.Engine.Threading;

/// <summary>
/// Work handed to the main thread from any thread. Enqueue takes a lock; the main thread drains
/// everything queued so far once a frame (the dispatcher behaviour does it in its Update).
/// </summary>
public static class MainThreadQueue
{
    private static readonly object s_lock = new();
    private static List<Action> s_pending = new();
    private static List<Action> s_draining = new();

    public static void Enqueue(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (s_lock) s_pending.Add(work);
    }

    public static int Count
    {
        get { lock (s_lock) return s_pending.Count; }
    }

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next drain.</summary>
    public static void Drain(Action<Action, Exception> onFault)
    {
        lock (s_lock)
        {
            if (s_pending.Count == 0) return;
            (s_pending, s_draining) = (s_draining, s_pending);
        }
        foreach (var work in s_draining)
        {
            try { work(); }
            catch (Exception ex) { onFault(work, ex); }
        }
        s_draining.Clear();
    }

    public static void Clear()
    {
        lock (s_lock) s_pending.Clear();
    }
}
