/*
 * Gives the shared scripted ad the rewarded video's event names and adds the one thing the
 * interstitial lacks, a validation result. Loading, showing, closing and their handler lists live
 * in the base class, while the two validation lists live here and are raised by Validate. Closing
 * and validating are separate calls, so the test chooses their order.
 */
namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>One Audience Network rewarded video whose load, validation, close and activity the test drives.</summary>
public sealed class ScriptedAudienceRewardedVideo : ScriptedAudienceAd, IAudienceRewardedVideo
{
    private readonly ScriptedHandlers<Action> _validated, _notValidated;

    /// <summary>
    /// The names go to the base by position: load, fail, impression, click, close, destroyed. All
    /// are strings, so a swap would compile.
    /// </summary>
    public ScriptedAudienceRewardedVideo(AdCallJournal journal, string placementId)
        : base(journal, "FBRewarded", placementId, (nameof(RewardedVideoAdDidLoad), nameof(RewardedVideoAdDidFailWithError),
            nameof(RewardedVideoAdWillLogImpression), nameof(RewardedVideoAdDidClick), nameof(RewardedVideoAdDidClose),
            nameof(RewardedVideoAdActivityDestroyed)))
    {
        _validated = new(journal, AdName, nameof(RewardedVideoAdDidSucceed));
        _notValidated = new(journal, AdName, nameof(RewardedVideoAdDidFail));
    }

    public event Action? RewardedVideoAdDidLoad { add => Loaded.Add(value); remove => Loaded.Remove(value); }
    public event Action<string>? RewardedVideoAdDidFailWithError { add => Failed.Add(value); remove => Failed.Remove(value); }
    public event Action? RewardedVideoAdWillLogImpression { add => Impression.Add(value); remove => Impression.Remove(value); }
    public event Action? RewardedVideoAdDidClick { add => Clicked.Add(value); remove => Clicked.Remove(value); }
    public event Action? RewardedVideoAdDidSucceed { add => _validated.Add(value); remove => _validated.Remove(value); }
    public event Action? RewardedVideoAdDidFail { add => _notValidated.Add(value); remove => _notValidated.Remove(value); }
    public event Action? RewardedVideoAdDidClose { add => Closed.Add(value); remove => Closed.Remove(value); }
    public event Action? RewardedVideoAdActivityDestroyed { add => Destroyed.Add(value); remove => Destroyed.Remove(value); }

    /// <summary>
    /// True raises RewardedVideoAdDidSucceed and false RewardedVideoAdDidFail; a failed load is a
    /// different event, raised by FailLoad.
    /// </summary>
    public void Validate(bool validated) { foreach (var h in (validated ? _validated : _notValidated).Snapshot()) h(); }
}
