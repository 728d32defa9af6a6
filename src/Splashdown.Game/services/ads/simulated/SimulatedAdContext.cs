using Splashdown.Engine;
using Splashdown.Engine.Threading;

namespace Splashdown.Game.Services.Ads;

/// <summary>
/// What the simulated networks share: the delay and fill source, the worker, and the way back to
/// the main thread, where every overlay is made and changed. Work left over from an earlier runtime
/// (a previous test, a closed window) is dropped.
/// </summary>
internal sealed class SimulatedAdContext
{
    public const string NoFillMessage = "No fill";

    private readonly Runtime? _runtime;
    // The thread that runs the frames: the one that made this context, except in a window run, which
    // builds its first scene (and these networks with it) on a start-up thread while the window opens.
    // The queue is drained by the frames, so the first work it runs hands the role over.
    private volatile Thread _mainThread;
    private SimulatedAdStage? _stage;

    public SimulatedAdContext(IAdSimulationSource source, IAdWorker worker)
    {
        Source = source;
        Worker = worker;
        _runtime = Runtime.Current;
        _mainThread = Thread.CurrentThread;
        if (_runtime != null) MainThreadDispatcher.Ensure();
    }

    public IAdSimulationSource Source { get; }
    public IAdWorker Worker { get; }

    private bool IsLive => _runtime != null && Runtime.Current == _runtime;

    /// <summary>Runs <paramref name="work"/> on the main thread: now when already there, else next frame.</summary>
    public void OnMain(Action work)
    {
        if (!IsLive) return;
        if (Thread.CurrentThread == _mainThread)
        {
            work();
            return;
        }
        MainThreadQueue.Enqueue(() =>
        {
            _mainThread = Thread.CurrentThread;
            if (IsLive) work();
        });
    }

    /// <summary>Runs <paramref name="work"/> on a worker after <paramref name="delay"/>.</summary>
    public void OnWorker(TimeSpan delay, Action work) =>
        Worker.Run(delay, () =>
        {
            if (IsLive) work();
        });

    public void OnWorker(Action work) => OnWorker(TimeSpan.Zero, work);

    /// <summary>The overlay host; main thread only.</summary>
    public SimulatedAdStage Stage
    {
        get
        {
            if (_stage == null || _stage.IsDestroyed) _stage = SimulatedAdStage.Create();
            return _stage;
        }
    }
}
