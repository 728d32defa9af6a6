/*
 * Plays the ironSource side of the ad manager's conversation. Calls from the manager are
 * journalled under one prefix and start no ad activity, while the test moves things on by setting
 * the two readiness flags and raising events. Each event forwards to its own handler list, which
 * journals subscriptions, and each raising method walks a snapshot of that list on the caller's
 * thread. Some test methods change a flag and raise an event together; the Set methods change the
 * flag alone.
 */
namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>ironSource for tests: readiness is set by the test, events are raised by the test.</summary>
public sealed class ScriptedIronSource : IIronSourceNetwork
{
    private const string Name = "IronSource";
    private readonly AdCallJournal _journal;
    /// <summary>
    /// Fields starting _rv serve the rewarded video events and those starting _is the interstitial
    /// events, so _isReady is a handler list, not a flag.
    /// </summary>
    private readonly ScriptedHandlers<Action> _rvOpened, _rvClosed, _rvStarted, _rvEnded;
    private readonly ScriptedHandlers<Action<bool>> _rvAvailability;
    private readonly ScriptedHandlers<Action<string>> _rvRewarded, _rvShowFailed;
    private readonly ScriptedHandlers<Action> _isReady, _isShowSucceeded, _isClicked, _isOpened, _isClosed;
    private readonly ScriptedHandlers<Action<string>> _isLoadFailed, _isShowFailed;
    /// <summary>
    /// Both flags are volatile because a test thread may write them while another thread polls
    /// readiness.
    /// </summary>
    private volatile bool _interstitialReady;
    private volatile bool _rewardedAvailable;

    /// <summary>
    /// Every list is made here, before anyone can subscribe, because the event accessors use them
    /// directly. Taking each name from nameof keeps journal entries such as
    /// "IronSource.+InterstitialAdReady" in step with the events.
    /// </summary>
    public ScriptedIronSource(AdCallJournal journal)
    {
        _journal = journal;
        _rvOpened = new(journal, Name, nameof(RewardedVideoAdOpened));
        _rvClosed = new(journal, Name, nameof(RewardedVideoAdClosed));
        _rvAvailability = new(journal, Name, nameof(RewardedVideoAvailabilityChanged));
        _rvStarted = new(journal, Name, nameof(RewardedVideoAdStarted));
        _rvEnded = new(journal, Name, nameof(RewardedVideoAdEnded));
        _rvRewarded = new(journal, Name, nameof(RewardedVideoAdRewarded));
        _rvShowFailed = new(journal, Name, nameof(RewardedVideoAdShowFailed));
        _isReady = new(journal, Name, nameof(InterstitialAdReady));
        _isLoadFailed = new(journal, Name, nameof(InterstitialAdLoadFailed));
        _isShowSucceeded = new(journal, Name, nameof(InterstitialAdShowSucceeded));
        _isShowFailed = new(journal, Name, nameof(InterstitialAdShowFailed));
        _isClicked = new(journal, Name, nameof(InterstitialAdClicked));
        _isOpened = new(journal, Name, nameof(InterstitialAdOpened));
        _isClosed = new(journal, Name, nameof(InterstitialAdClosed));
    }

    public string AppKey { get; private set; } = "";
    /// <summary>How many handlers the interstitial's load failure reaches.</summary>
    public int LoadFailedSubscriptions => _isLoadFailed.Count;

    /// <summary>
    /// The unit becomes part of the entry, so starting two units leaves two distinct names in the
    /// journal; AppKey keeps only the latest key.
    /// </summary>
    public void Init(string appKey, IronSourceAdUnit unit)
    {
        AppKey = appKey;
        _journal.Record(Name + ".Init." + unit);
    }

    /// <summary>
    /// Only records the request; the test answers with RaiseInterstitialReady or
    /// FailInterstitialLoad.
    /// </summary>
    public void LoadInterstitial() => _journal.Record(Name + ".LoadInterstitial");
    public bool IsInterstitialReady() => _interstitialReady;

    public void ShowInterstitial()
    {
        _journal.Record(Name + ".ShowInterstitial");
        // A shown interstitial is used up, so readiness stays false until the test sets it again.
        _interstitialReady = false;
    }

    public bool IsRewardedVideoAvailable() => _rewardedAvailable;
    /// <summary>
    /// Leaves availability as it is, unlike ShowInterstitial; the test changes it when the story
    /// needs.
    /// </summary>
    public void ShowRewardedVideo() => _journal.Record(Name + ".ShowRewardedVideo");

    /// <summary>
    /// Changes what polling sees without raising InterstitialAdReady.
    /// </summary>
    public void SetInterstitialReady(bool ready) => _interstitialReady = ready;
    public void SetRewardedVideoAvailable(bool available) => _rewardedAvailable = available;

    public event Action? RewardedVideoAdOpened { add => _rvOpened.Add(value); remove => _rvOpened.Remove(value); }
    public event Action? RewardedVideoAdClosed { add => _rvClosed.Add(value); remove => _rvClosed.Remove(value); }
    public event Action<bool>? RewardedVideoAvailabilityChanged { add => _rvAvailability.Add(value); remove => _rvAvailability.Remove(value); }
    public event Action? RewardedVideoAdStarted { add => _rvStarted.Add(value); remove => _rvStarted.Remove(value); }
    public event Action? RewardedVideoAdEnded { add => _rvEnded.Add(value); remove => _rvEnded.Remove(value); }
    public event Action<string>? RewardedVideoAdRewarded { add => _rvRewarded.Add(value); remove => _rvRewarded.Remove(value); }
    public event Action<string>? RewardedVideoAdShowFailed { add => _rvShowFailed.Add(value); remove => _rvShowFailed.Remove(value); }
    public event Action? InterstitialAdReady { add => _isReady.Add(value); remove => _isReady.Remove(value); }
    public event Action<string>? InterstitialAdLoadFailed { add => _isLoadFailed.Add(value); remove => _isLoadFailed.Remove(value); }
    public event Action? InterstitialAdShowSucceeded { add => _isShowSucceeded.Add(value); remove => _isShowSucceeded.Remove(value); }
    public event Action<string>? InterstitialAdShowFailed { add => _isShowFailed.Add(value); remove => _isShowFailed.Remove(value); }
    public event Action? InterstitialAdClicked { add => _isClicked.Add(value); remove => _isClicked.Remove(value); }
    public event Action? InterstitialAdOpened { add => _isOpened.Add(value); remove => _isOpened.Remove(value); }
    public event Action? InterstitialAdClosed { add => _isClosed.Add(value); remove => _isClosed.Remove(value); }

    public void RaiseInterstitialReady()
    {
        // Set first, so a handler that checks IsInterstitialReady or shows the ad at once finds it
        // ready.
        _interstitialReady = true;
        foreach (var h in _isReady.Snapshot()) h();
    }

    /// <summary>
    /// Raises the failure only; the readiness flag keeps its value.
    /// </summary>
    public void FailInterstitialLoad(string error) { foreach (var h in _isLoadFailed.Snapshot()) h(error); }
    public void RaiseRewardedVideoOpened() { foreach (var h in _rvOpened.Snapshot()) h(); }
    public void RaiseRewardedVideoClosed() { foreach (var h in _rvClosed.Snapshot()) h(); }
    /// <summary>
    /// Independent of the closed event, so a test can reward before closing, after closing, or not
    /// at all.
    /// </summary>
    public void RaiseRewarded(string placement) { foreach (var h in _rvRewarded.Snapshot()) h(placement); }

    public void RaiseAvailabilityChanged(bool available)
    {
        // Updated before the handlers run, so IsRewardedVideoAvailable agrees with the value they
        // are given.
        _rewardedAvailable = available;
        foreach (var h in _rvAvailability.Snapshot()) h(available);
    }
}
