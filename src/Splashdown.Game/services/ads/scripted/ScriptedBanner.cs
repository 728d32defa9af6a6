/*
 * Records what is done to a banner and lets the test raise its events. LoadAd, Show, Hide and
 * Destroy update simple state and write to the journal, but raise nothing; the test answers a load
 * with CompleteLoad or FailLoad. Handlers run on the thread that calls the raising method, one
 * after another in the order they subscribed.
 */
namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>A banner whose loads the test completes or fails, from whichever thread it likes.</summary>
public sealed class ScriptedBanner : IAdMobBanner
{
    private readonly AdCallJournal _journal;
    /// <summary>
    /// Prefix of this banner's journal entries: ScriptedAdMob passes "Banner" or "RectBanner",
    /// which keeps the two kinds apart, as in "RectBanner.LoadAd".
    /// </summary>
    private readonly string _name;
    private readonly ScriptedHandlers<Action> _loaded, _opening, _closed, _leaving;
    private readonly ScriptedHandlers<Action<string>> _failed;

    public ScriptedBanner(AdCallJournal journal, string name, string adUnitId, AdSize size, AdPosition? position,
        int x, int y)
    {
        _journal = journal;
        _name = name;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        X = x;
        Y = y;
        _loaded = new(journal, name, nameof(OnAdLoaded));
        _failed = new(journal, name, nameof(OnAdFailedToLoad));
        _opening = new(journal, name, nameof(OnAdOpening));
        _closed = new(journal, name, nameof(OnAdClosed));
        _leaving = new(journal, name, nameof(OnAdLeavingApplication));
    }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    /// <summary>Empty for a banner at a custom position.</summary>
    public AdPosition? Position { get; }
    public int X { get; }
    public int Y { get; }
    /// <summary>
    /// Starts true, so a banner counts as visible until Hide is called, even before it loads.
    /// </summary>
    public bool Visible { get; private set; } = true;
    public bool Destroyed { get; private set; }
    /// <summary>
    /// Volatile because ScriptedAdMob.LoadingBanner reads it, perhaps from another thread, to find
    /// the newest banner with a count above 0.
    /// </summary>
    private volatile int _loadRequests;

    public int LoadRequests => _loadRequests;

    public event Action? OnAdLoaded { add => _loaded.Add(value); remove => _loaded.Remove(value); }
    public event Action<string>? OnAdFailedToLoad { add => _failed.Add(value); remove => _failed.Remove(value); }
    public event Action? OnAdOpening { add => _opening.Add(value); remove => _opening.Remove(value); }
    public event Action? OnAdClosed { add => _closed.Add(value); remove => _closed.Remove(value); }
    public event Action? OnAdLeavingApplication { add => _leaving.Add(value); remove => _leaving.Remove(value); }

    public void LoadAd() { _loadRequests++; _journal.Record(_name + ".LoadAd"); }
    public void Show() { Visible = true; _journal.Record(_name + ".Show"); }
    public void Hide() { Visible = false; _journal.Record(_name + ".Hide"); }
    public void Destroy() { Destroyed = true; _journal.Record(_name + ".Destroy"); }

    /// <summary>
    /// Goes through a copy of the list, so a handler that subscribes or unsubscribes does not
    /// disturb the loop; its change counts from the next raise.
    /// </summary>
    public void CompleteLoad() { foreach (var h in _loaded.Snapshot()) h(); }
    public void FailLoad(string message) { foreach (var h in _failed.Snapshot()) h(message); }
    public void Open() { foreach (var h in _opening.Snapshot()) h(); }
    public void Close() { foreach (var h in _closed.Snapshot()) h(); }
    public void LeaveApplication() { foreach (var h in _leaving.Snapshot()) h(); }
}
