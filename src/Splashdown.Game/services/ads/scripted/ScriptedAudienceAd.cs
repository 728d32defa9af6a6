using Splashdown.Engine.Core;

namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>
/// What both scripted Audience Network ads share: the calls they record and the callbacks a test
/// raises. The interstitial and the rewarded video only give the callbacks their own event names.
/// </summary>
public abstract class ScriptedAudienceAd
{
    private readonly string _name;
    private readonly AdCallJournal _journal;
    private volatile bool _loadRequested;
    protected readonly ScriptedHandlers<Action> Loaded, Impression, Clicked, Closed, Destroyed;
    protected readonly ScriptedHandlers<Action<string>> Failed;

    /// <param name="events">The ad's names for its load, fail, impression, click, close and
    /// activity-destroyed callbacks, as the journal records them.</param>
    protected ScriptedAudienceAd(AdCallJournal journal, string name, string placementId,
        (string Load, string Fail, string Impression, string Click, string Close, string Destroyed) events)
    {
        _journal = journal;
        _name = name;
        PlacementId = placementId;
        Loaded = new(journal, name, events.Load);
        Failed = new(journal, name, events.Fail);
        Impression = new(journal, name, events.Impression);
        Clicked = new(journal, name, events.Click);
        Closed = new(journal, name, events.Close);
        Destroyed = new(journal, name, events.Destroyed);
    }

    protected string AdName => _name;

    public string PlacementId { get; }
    public SceneObject? Owner { get; private set; }
    public bool Disposed { get; private set; }
    public bool LoadRequested => _loadRequested;
    public int Shows { get; private set; }

    public void Register(SceneObject owner)
    {
        Owner = owner;
        _journal.Record(_name + ".Register");
    }

    public void LoadAd()
    {
        _loadRequested = true;
        _journal.Record(_name + ".LoadAd");
    }

    public bool Show()
    {
        Shows++;
        _journal.Record(_name + ".Show");
        return !Disposed;
    }

    public void Dispose()
    {
        Disposed = true;
        _journal.Record(_name + ".Dispose");
    }

    public void CompleteLoad() { foreach (var h in Loaded.Snapshot()) h(); }
    public void FailLoad(string error) { foreach (var h in Failed.Snapshot()) h(error); }
    public void LogImpression() { foreach (var h in Impression.Snapshot()) h(); }
    public void Click() { foreach (var h in Clicked.Snapshot()) h(); }
    public void Close() { foreach (var h in Closed.Snapshot()) h(); }
    public void DestroyActivity() { foreach (var h in Destroyed.Snapshot()) h(); }
}
