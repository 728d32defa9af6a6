namespace Splashdown.Game.Services.Ads;

/// <summary>
/// The simulated video network fetches its default placement and its rewarded placement by itself
/// once initialised, each again after it has been shown, and, like the real one, again whenever it
/// is asked for an ad it has not got (after a no-fill, say).
/// </summary>
internal sealed class SimulatedVideoNetwork : IVideoNetwork
{
    private readonly SimulatedAdContext _context;
    private readonly SimulatedFullScreenAd _default;
    private readonly SimulatedFullScreenAd _rewarded;
    private volatile bool _initialized;

    public SimulatedVideoNetwork(SimulatedAdContext context)
    {
        _context = context;
        _default = new SimulatedFullScreenAd(context, SimulatedAdKind.Interstitial, "video network");
        _rewarded = new SimulatedFullScreenAd(context, SimulatedAdKind.RewardedVideo, "video network");
    }

    public bool IsInitialized => _initialized;

    public void Initialize(string gameId, bool testMode)
    {
        if (_initialized) return;
        _initialized = true;
        Fetch(_default);
        Fetch(_rewarded);
    }

    public bool IsReady()
    {
        bool ready = _default.IsLoaded;
        if (_initialized)
        {
            FetchIfEmpty(_default);
            FetchIfEmpty(_rewarded);
        }
        return ready;
    }

    public void Show()
    {
        if (!_default.Show(null, _ => Fetch(_default)) && _initialized) FetchIfEmpty(_default);
    }

    public void Show(string placementId, Action<VideoShowResult> onResult)
    {
        var ad = placementId == adsManager.VideoNetworkRewardedPlacement ? _rewarded : _default;
        bool shown = ad.Show(null, finished =>
        {
            onResult(finished ? VideoShowResult.Finished : VideoShowResult.Skipped);
            Fetch(ad);
        });
        if (shown) return;
        _context.OnWorker(() => onResult(VideoShowResult.Failed));
        if (_initialized) FetchIfEmpty(ad);
    }

    private static void Fetch(SimulatedFullScreenAd ad) => ad.Load(static () => { }, static _ => { });

    private static void FetchIfEmpty(SimulatedFullScreenAd ad) => ad.LoadIfEmpty(static () => { }, static _ => { });
}
