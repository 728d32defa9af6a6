using Splashdown.Engine.Core;

namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>One Audience Network interstitial whose load, close and activity the test drives.</summary>
public sealed class ScriptedAudienceInterstitial : IAudienceInterstitial
{
    private const string Name = "FBInterstitial";
    private readonly AdCallJournal _journal;
    private volatile bool _loadRequested;
    private readonly ScriptedHandlers<Action> _loaded, _impression, _click, _close, _destroyed;
    private readonly ScriptedHandlers<Action<string>> _failed;

    public ScriptedAudienceInterstitial(AdCallJournal journal, string placementId)
    {
        _journal = journal;
        PlacementId = placementId;
        _loaded = new(journal, Name, nameof(InterstitialAdDidLoad));
        _failed = new(journal, Name, nameof(InterstitialAdDidFailWithError));
        _impression = new(journal, Name, nameof(InterstitialAdWillLogImpression));
        _click = new(journal, Name, nameof(InterstitialAdDidClick));
        _close = new(journal, Name, nameof(InterstitialAdDidClose));
        _destroyed = new(journal, Name, nameof(InterstitialAdActivityDestroyed));
    }

    public string PlacementId { get; }
    public SceneObject? Owner { get; private set; }
    public bool Disposed { get; private set; }
    public bool LoadRequested => _loadRequested;
    public int Shows { get; private set; }

    public event Action? InterstitialAdDidLoad { add => _loaded.Add(value); remove => _loaded.Remove(value); }
    public event Action<string>? InterstitialAdDidFailWithError { add => _failed.Add(value); remove => _failed.Remove(value); }
    public event Action? InterstitialAdWillLogImpression { add => _impression.Add(value); remove => _impression.Remove(value); }
    public event Action? InterstitialAdDidClick { add => _click.Add(value); remove => _click.Remove(value); }
    public event Action? InterstitialAdDidClose { add => _close.Add(value); remove => _close.Remove(value); }
    public event Action? InterstitialAdActivityDestroyed { add => _destroyed.Add(value); remove => _destroyed.Remove(value); }

    public void Register(SceneObject owner)
    {
        Owner = owner;
        _journal.Record(Name + ".Register");
    }

    public void LoadAd()
    {
        _loadRequested = true;
        _journal.Record(Name + ".LoadAd");
    }

    public bool Show()
    {
        Shows++;
        _journal.Record(Name + ".Show");
        return !Disposed;
    }

    public void Dispose()
    {
        Disposed = true;
        _journal.Record(Name + ".Dispose");
    }

    public void CompleteLoad() { foreach (var h in _loaded.Snapshot()) h(); }
    public void FailLoad(string error) { foreach (var h in _failed.Snapshot()) h(error); }
    public void LogImpression() { foreach (var h in _impression.Snapshot()) h(); }
    public void Click() { foreach (var h in _click.Snapshot()) h(); }
    public void Close() { foreach (var h in _close.Snapshot()) h(); }
    public void DestroyActivity() { foreach (var h in _destroyed.Snapshot()) h(); }
}
