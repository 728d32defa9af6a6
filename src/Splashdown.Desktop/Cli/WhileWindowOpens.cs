using System.Runtime.ExceptionServices;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// Start-up work that needs no window (the store, the runtime, building the first scene), run on a
/// thread of its own while the main thread opens the window: opening it takes as long as all of that
/// together. Nothing here may call the native library, whose window and GL context belong to the
/// main thread. <see cref="Finish"/> waits for it and rethrows what it threw, as if it had run there.
/// </summary>
internal sealed class WhileWindowOpens
{
    // as deep as the main thread's: building a scene recurses through its object tree
    private const int StackBytes = 8 * 1024 * 1024;

    private readonly Thread _thread;
    private ExceptionDispatchInfo? _fault;
    private bool _finished;

    private WhileWindowOpens(Action work)
    {
        _thread = new Thread(() =>
        {
            try { work(); }
            catch (Exception e) { _fault = ExceptionDispatchInfo.Capture(e); }
        }, StackBytes)
        {
            IsBackground = true,
            Name = "start-up",
        };
    }

    public static WhileWindowOpens Start(Action work)
    {
        var started = new WhileWindowOpens(work);
        started._thread.Start();
        return started;
    }

    /// <summary>Waits for the work; throws here what it threw there (once).</summary>
    public void Finish()
    {
        _thread.Join();
        if (_finished) return;
        _finished = true;
        _fault?.Throw();
    }

    /// <summary>Waits for the work without rethrowing, for paths already failing.</summary>
    public void Wait() => _thread.Join();
}
