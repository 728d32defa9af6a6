namespace Splashdown.Game.Services.Ads;

/// <summary>
/// A simulated banner: loads on a worker, and is on screen while it is both filled and not hidden.
/// Its callbacks come from the worker; its view changes only on the main thread.
/// </summary>
internal sealed class SimulatedBanner : IAdMobBanner
{
    private readonly object _lock = new();
    private readonly SimulatedAdContext _context;
    private readonly AdSize _size;
    private readonly AdPosition? _position;
    private readonly int _x, _y;
    private SimulatedBannerView? _view;
    private bool _filled, _visible = true, _destroyed, _loading;

    public SimulatedBanner(SimulatedAdContext context, AdSize size, AdPosition? position, int x, int y)
    {
        _context = context;
        _size = size;
        _position = position;
        _x = x;
        _y = y;
        // The view is made now, hidden, so the banner's first fill (often in the middle of a ride)
        // only shows it; a banner made anew after a failed load takes over the view of the one it
        // replaces.
        _context.OnMain(MakeView);
    }

    private void MakeView()
    {
        lock (_lock)
        {
            if (_destroyed) return;
        }
        _view ??= _context.Stage.AddBanner(_size, _position, _x, _y);
    }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    // A house ad leads nowhere, so these never fire.
    public event Action? OnAdOpening { add { } remove { } }
    public event Action? OnAdClosed { add { } remove { } }
    public event Action? OnAdLeavingApplication { add { } remove { } }

    public void LoadAd()
    {
        lock (_lock)
        {
            if (_destroyed || _loading) return;
            _loading = true;
        }
        _context.OnWorker(_context.Source.NextLoadDelay(), () =>
        {
            bool filled = _context.Source.NextFill();
            lock (_lock)
            {
                if (_destroyed) return;
                _loading = false;
                _filled |= filled;
            }
            _context.OnMain(Refresh);
            if (filled) OnAdLoaded?.Invoke();
            else OnAdFailedToLoad?.Invoke(SimulatedAdContext.NoFillMessage);
        });
    }

    public void Show() => SetVisible(true);
    public void Hide() => SetVisible(false);

    public void Destroy()
    {
        lock (_lock) _destroyed = true;
        _context.OnMain(() =>
        {
            if (_view != null) _context.Stage.RemoveBanner(_view);
            _view = null;
        });
    }

    private void SetVisible(bool visible)
    {
        lock (_lock)
        {
            if (_destroyed) return;
            _visible = visible;
        }
        _context.OnMain(Refresh);
    }

    private void Refresh()
    {
        bool shown;
        lock (_lock)
        {
            if (_destroyed) return;
            shown = _filled && _visible;
        }
        if (shown && _view == null) _view = _context.Stage.AddBanner(_size, _position, _x, _y);
        _view?.SetShown(shown);
    }
}
