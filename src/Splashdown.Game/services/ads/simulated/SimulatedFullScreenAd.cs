namespace Splashdown.Game.Services.Ads;

/// <summary>
/// One loadable full-screen ad: a load on a worker that fills or not, then one show as an overlay.
/// Every callback it makes arrives on a worker thread.
/// </summary>
internal sealed class SimulatedFullScreenAd
{
    private enum State { Empty, Loading, Loaded }

    private readonly object _lock = new();
    private readonly SimulatedAdContext _context;
    private readonly SimulatedAdKind _kind;
    private readonly string _network;
    private State _state;
    private bool _disposed;

    public SimulatedFullScreenAd(SimulatedAdContext context, SimulatedAdKind kind, string network)
    {
        _context = context;
        _kind = kind;
        _network = network;
    }

    public bool IsLoaded
    {
        get { lock (_lock) return _state == State.Loaded && !_disposed; }
    }

    /// <summary>A load already under way answers for this one too.</summary>
    public void Load(Action onLoaded, Action<string> onFailed) => Load(onLoaded, onFailed, onlyWhenEmpty: false);

    /// <summary>Starts a load only when there is no ad and none is on its way, as a network asked for
    /// an ad it has not got does; a loaded ad is kept.</summary>
    public void LoadIfEmpty(Action onLoaded, Action<string> onFailed) => Load(onLoaded, onFailed, onlyWhenEmpty: true);

    private void Load(Action onLoaded, Action<string> onFailed, bool onlyWhenEmpty)
    {
        lock (_lock)
        {
            if (_disposed || _state == State.Loading || (onlyWhenEmpty && _state == State.Loaded)) return;
            _state = State.Loading;
        }
        _context.OnWorker(_context.Source.NextLoadDelay(), () =>
        {
            bool filled = _context.Source.NextFill();
            lock (_lock)
            {
                if (_disposed) return;
                _state = filled ? State.Loaded : State.Empty;
            }
            if (filled) onLoaded();
            else onFailed(SimulatedAdContext.NoFillMessage);
        });
    }

    /// <summary>Shows the loaded ad; false when there is none. <paramref name="onClosed"/> is told whether
    /// the player watched to the end.</summary>
    public bool Show(Action? onOpened, Action<bool> onClosed)
    {
        lock (_lock)
        {
            if (_disposed || _state != State.Loaded) return false;
            _state = State.Empty;
        }
        var request = new SimulatedOverlayRequest(_kind, _network,
            finished => _context.OnWorker(() => onClosed(finished)));
        _context.OnMain(() => _context.Stage.ShowFullScreen(request));
        if (onOpened != null) _context.OnWorker(onOpened);
        return true;
    }

    public void Dispose()
    {
        lock (_lock) _disposed = true;
    }
}
