/*
 * Keeps one interstitial and one rewarded video, each going from empty to loading to loaded and
 * back to empty when shown, and turns their callbacks into events raised through the worker. Init
 * with the rewarded unit starts the first fetch and sets the flag that lets a poll or a failed
 * show start another. The interstitial has no such flag and needs LoadInterstitial before each
 * show.
 */
namespace Splashdown.Game.Services.Ads;

/// <summary>
/// Simulated ironSource. Like the real one it fetches rewarded videos by itself once its rewarded
/// unit is set up, again after each is shown, and again whenever the game asks for one it has not
/// got (after a no-fill, say); interstitials load only when asked.
/// </summary>
internal sealed class SimulatedIronSource : IIronSourceNetwork
{
    private const string Placement = "DefaultRewardedVideo";
    private readonly SimulatedAdContext _context;
    private readonly SimulatedFullScreenAd _interstitial;
    private readonly SimulatedFullScreenAd _rewarded;
    /// <summary>
    /// 0 until Init first gets the rewarded unit, then 1 for good.
    /// </summary>
    private int _rewardedUnitReady;

    public SimulatedIronSource(SimulatedAdContext context)
    {
        _context = context;
        _interstitial = new SimulatedFullScreenAd(context, SimulatedAdKind.Interstitial, "ironSource");
        _rewarded = new SimulatedFullScreenAd(context, SimulatedAdKind.RewardedVideo, "ironSource");
    }

    public event Action? RewardedVideoAdOpened;
    public event Action? RewardedVideoAdClosed;
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? RewardedVideoAdStarted;
    public event Action? RewardedVideoAdEnded;
    public event Action<string>? RewardedVideoAdRewarded;
    public event Action<string>? RewardedVideoAdShowFailed;
    public event Action? InterstitialAdReady;
    public event Action<string>? InterstitialAdLoadFailed;
    public event Action? InterstitialAdShowSucceeded;
    public event Action<string>? InterstitialAdShowFailed;
    public event Action? InterstitialAdClicked { add { } remove { } }
    public event Action? InterstitialAdOpened;
    public event Action? InterstitialAdClosed;

    public void Init(string appKey, IronSourceAdUnit unit)
    {
        // Exchange returns the old value, so only the first rewarded Init sees 0 and fetches, even
        // if two calls race.
        if (unit == IronSourceAdUnit.RewardedVideo && Interlocked.Exchange(ref _rewardedUnitReady, 1) == 0)
            FetchRewardedVideo();
    }

    public void LoadInterstitial() =>
        _interstitial.Load(() => InterstitialAdReady?.Invoke(), error => InterstitialAdLoadFailed?.Invoke(error));

    public bool IsInterstitialReady() => _interstitial.IsLoaded;

    public void ShowInterstitial()
    {
        bool shown = _interstitial.Show(() =>
        {
            InterstitialAdOpened?.Invoke();
            InterstitialAdShowSucceeded?.Invoke();
        }, _ => InterstitialAdClosed?.Invoke());
        // Nothing was loaded, so neither callback above will run; this event is the only answer
        // the caller gets.
        if (!shown) _context.OnWorker(() => InterstitialAdShowFailed?.Invoke("No ads to show"));
    }

    public bool IsRewardedVideoAvailable()
    {
        bool available = _rewarded.IsLoaded;
        // The answer was read before this fetch, so a fill shows only in a later call. Repeated
        // polling is harmless: while a load is under way this starts nothing, and after a no-fill
        // the next poll tries again.
        if (!available && Volatile.Read(ref _rewardedUnitReady) == 1) FetchRewardedVideoIfEmpty();
        return available;
    }

    public void ShowRewardedVideo()
    {
        bool shown = _rewarded.Show(() =>
        {
            RewardedVideoAvailabilityChanged?.Invoke(false);
            RewardedVideoAdOpened?.Invoke();
            RewardedVideoAdStarted?.Invoke();
        }, finished =>
        {
            // A skipped video raises only the closed event. For a finished one the reward comes
            // before the close, so a close handler can already know of it.
            if (finished)
            {
                RewardedVideoAdEnded?.Invoke();
                RewardedVideoAdRewarded?.Invoke(Placement);
            }
            RewardedVideoAdClosed?.Invoke();
            // Showing emptied the slot, so the next video is fetched here. If a close handler's
            // poll has already started a load, this call returns without a second one.
            FetchRewardedVideo();
        });
        if (shown) return;
        _context.OnWorker(() => RewardedVideoAdShowFailed?.Invoke("No ads to show"));
        // A show also fails while a load is still running, and then this adds none.
        if (Volatile.Read(ref _rewardedUnitReady) == 1) FetchRewardedVideoIfEmpty();
    }

    private void FetchRewardedVideo() =>
        _rewarded.Load(() => RewardedVideoAvailabilityChanged?.Invoke(true),
            _ => RewardedVideoAvailabilityChanged?.Invoke(false));

    /// <summary>
    /// Differs from the fetch above only when a video is loaded: Load would set it back to loading
    /// and could lose it to a no-fill, while this keeps it.
    /// </summary>
    private void FetchRewardedVideoIfEmpty() =>
        _rewarded.LoadIfEmpty(() => RewardedVideoAvailabilityChanged?.Invoke(true),
            _ => RewardedVideoAvailabilityChanged?.Invoke(false));
}
