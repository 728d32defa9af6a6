using Splashdown.Engine.Core;

namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>One Audience Network rewarded video whose load, validation, close and activity the test drives.</summary>
public sealed class ScriptedAudienceRewardedVideo : IAudienceRewardedVideo
{
    private const string Name = "FBRewarded";
    private readonly AdCallJournal _journal;
    private volatile bool _loadRequested;
    private readonly ScriptedHandlers<Action> _loaded, _impression, _click, _validated, _notValidated, _close, _destroyed;
    private readonly ScriptedHandlers<Action<string>> _failed;

    public ScriptedAudienceRewardedVideo(AdCallJournal journal, string placementId)
    {
        _journal = journal;
        PlacementId = placementId;
        _loaded = new(journal, Name, nameof(RewardedVideoAdDidLoad));
        _failed = new(journal, Name, nameof(RewardedVideoAdDidFailWithError));
        _impression = new(journal, Name, nameof(RewardedVideoAdWillLogImpression));
        _click = new(journal, Name, nameof(RewardedVideoAdDidClick));
        _validated = new(journal, Name, nameof(RewardedVideoAdDidSucceed));
        _notValidated = new(journal, Name, nameof(RewardedVideoAdDidFail));
        _close = new(journal, Name, nameof(RewardedVideoAdDidClose));
        _destroyed = new(journal, Name, nameof(RewardedVideoAdActivityDestroyed));
    }

    public string PlacementId { get; }
    public SceneObject? Owner { get; private set; }
    public bool Disposed { get; private set; }
    public bool LoadRequested => _loadRequested;
    public int Shows { get; private set; }

    public event Action? RewardedVideoAdDidLoad { add => _loaded.Add(value); remove => _loaded.Remove(value); }
    public event Action<string>? RewardedVideoAdDidFailWithError { add => _failed.Add(value); remove => _failed.Remove(value); }
    public event Action? RewardedVideoAdWillLogImpression { add => _impression.Add(value); remove => _impression.Remove(value); }
    public event Action? RewardedVideoAdDidClick { add => _click.Add(value); remove => _click.Remove(value); }
    public event Action? RewardedVideoAdDidSucceed { add => _validated.Add(value); remove => _validated.Remove(value); }
    public event Action? RewardedVideoAdDidFail { add => _notValidated.Add(value); remove => _notValidated.Remove(value); }
    public event Action? RewardedVideoAdDidClose { add => _close.Add(value); remove => _close.Remove(value); }
    public event Action? RewardedVideoAdActivityDestroyed { add => _destroyed.Add(value); remove => _destroyed.Remove(value); }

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
    public void Validate(bool validated) { foreach (var h in (validated ? _validated : _notValidated).Snapshot()) h(); }
    public void Close() { foreach (var h in _close.Snapshot()) h(); }
    public void DestroyActivity() { foreach (var h in _destroyed.Snapshot()) h(); }
}
