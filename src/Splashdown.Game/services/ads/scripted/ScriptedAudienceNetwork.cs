namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>Audience Network for tests: keeps every ad object it made, newest last.</summary>
public sealed class ScriptedAudienceNetwork : IAudienceNetwork
{
    private readonly object _lock = new();
    private readonly AdCallJournal _journal;
    private readonly List<ScriptedAudienceInterstitial> _interstitials = new();
    private readonly List<ScriptedAudienceRewardedVideo> _rewarded = new();

    public ScriptedAudienceNetwork(AdCallJournal journal) => _journal = journal;

    public ScriptedAudienceInterstitial[] Interstitials { get { lock (_lock) return _interstitials.ToArray(); } }
    public ScriptedAudienceRewardedVideo[] RewardedVideos { get { lock (_lock) return _rewarded.ToArray(); } }
    public ScriptedAudienceInterstitial? Interstitial { get { lock (_lock) return _interstitials.Count == 0 ? null : _interstitials[^1]; } }
    public ScriptedAudienceRewardedVideo? RewardedVideo { get { lock (_lock) return _rewarded.Count == 0 ? null : _rewarded[^1]; } }

    /// <summary>The newest one that has started loading, so it can fail or load.</summary>
    public ScriptedAudienceInterstitial? LoadingInterstitial
    {
        get
        {
            lock (_lock)
                for (int i = _interstitials.Count - 1; i >= 0; i--)
                    if (_interstitials[i].LoadRequested) return _interstitials[i];
            return null;
        }
    }

    /// <summary>The newest one that has started loading, so it can fail or load.</summary>
    public ScriptedAudienceRewardedVideo? LoadingRewardedVideo
    {
        get
        {
            lock (_lock)
                for (int i = _rewarded.Count - 1; i >= 0; i--)
                    if (_rewarded[i].LoadRequested) return _rewarded[i];
            return null;
        }
    }

    // The rewarded video's close handler makes the next one on whatever thread closes it.
    public IAudienceInterstitial CreateInterstitial(string placementId)
    {
        _journal.Record("Audience.CreateInterstitial");
        var ad = new ScriptedAudienceInterstitial(_journal, placementId);
        lock (_lock) _interstitials.Add(ad);
        return ad;
    }

    public IAudienceRewardedVideo CreateRewardedVideo(string placementId)
    {
        _journal.Record("Audience.CreateRewardedVideo");
        var ad = new ScriptedAudienceRewardedVideo(_journal, placementId);
        lock (_lock) _rewarded.Add(ad);
        return ad;
    }
}
