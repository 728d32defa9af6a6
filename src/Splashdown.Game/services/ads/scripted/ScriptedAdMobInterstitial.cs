/*
 * Stands in for an interstitial by journalling the calls made on it and keeping a loaded flag that
 * the test controls. LoadAd only records; the ad becomes loaded through CompleteLoad, which also
 * tells subscribers, or through SetLoaded, which does not. Show and Destroy clear the flag, and
 * the closed event waits for the test to call Close.
 */
namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>An AdMob interstitial whose loads and closes the test decides.</summary>
public sealed class ScriptedAdMobInterstitial : IAdMobInterstitial
{
    private readonly AdCallJournal _journal;
    private readonly ScriptedHandlers<Action> _loaded, _closed;
    private volatile bool _isLoaded;

    public ScriptedAdMobInterstitial(AdCallJournal journal, string adUnitId)
    {
        _journal = journal;
        AdUnitId = adUnitId;
        _loaded = new(journal, "AdMobInterstitial", nameof(OnAdLoaded));
        _closed = new(journal, "AdMobInterstitial", nameof(OnAdClosed));
    }

    public string AdUnitId { get; }
    public bool Destroyed { get; private set; }
    /// <summary>
    /// Counted from the shared journal by name, so it covers every interstitial on that journal and
    /// returns to 0 after Clear.
    /// </summary>
    public int Shows => _journal.Count("AdMobInterstitial.Show");

    public event Action? OnAdLoaded { add => _loaded.Add(value); remove => _loaded.Remove(value); }
    public event Action? OnAdClosed { add => _closed.Add(value); remove => _closed.Remove(value); }

    public void LoadAd() => _journal.Record("AdMobInterstitial.LoadAd");
    public bool IsLoaded() => _isLoaded;

    public void Show()
    {
        _journal.Record("AdMobInterstitial.Show");
        _isLoaded = false;
    }

    public void Destroy()
    {
        Destroyed = true;
        _isLoaded = false;
        _journal.Record("AdMobInterstitial.Destroy");
    }

    /// <summary>Marks an ad loaded without telling anyone, as if it had loaded long ago.</summary>
    public void SetLoaded(bool loaded) => _isLoaded = loaded;

    public void CompleteLoad()
    {
        // Set before the handlers run, so one that checks IsLoaded sees true.
        _isLoaded = true;
        foreach (var h in _loaded.Snapshot()) h();
    }

    public void Close() { foreach (var h in _closed.Snapshot()) h(); }
}
