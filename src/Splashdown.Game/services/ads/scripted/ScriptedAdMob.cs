namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>AdMob for tests: keeps every banner it made and can be told to fail the next banner.</summary>
public sealed class ScriptedAdMob : IAdMobNetwork
{
    private readonly object _lock = new();
    private readonly AdCallJournal _journal;
    private readonly List<ScriptedBanner> _banners = new();
    private readonly List<ScriptedBanner> _rectBanners = new();

    public ScriptedAdMob(AdCallJournal journal)
    {
        _journal = journal;
        Rewarded = new ScriptedAdMobRewardedVideo(journal);
    }

    public string AppId { get; private set; } = "";
    // Tests read these from their own threads while the ad manager makes banners.
    public ScriptedBanner[] Banners { get { lock (_lock) return _banners.ToArray(); } }
    public ScriptedBanner[] RectBanners { get { lock (_lock) return _rectBanners.ToArray(); } }
    public ScriptedBanner? Banner { get { lock (_lock) return _banners.Count == 0 ? null : _banners[^1]; } }
    /// <summary>The newest standard banner that has asked for an ad, so it can fail or load.</summary>
    public ScriptedBanner? LoadingBanner
    {
        get
        {
            lock (_lock)
                for (int i = _banners.Count - 1; i >= 0; i--)
                    if (_banners[i].LoadRequests > 0) return _banners[i];
            return null;
        }
    }
    public ScriptedBanner? RectBanner { get { lock (_lock) return _rectBanners.Count == 0 ? null : _rectBanners[^1]; } }
    public ScriptedAdMobInterstitial? Interstitial { get; private set; }
    public ScriptedAdMobRewardedVideo Rewarded { get; }
    public IAdMobRewardedVideo RewardedVideo => Rewarded;

    /// <summary>The next custom-position banner throws while being made.</summary>
    public bool FailNextRectBanner { get; set; }

    public void Initialize(string appId)
    {
        AppId = appId;
        _journal.Record("AdMob.Initialize");
    }

    public IAdMobBanner CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        _journal.Record("AdMob.CreateBanner");
        var banner = new ScriptedBanner(_journal, "Banner", adUnitId, size, position, 0, 0);
        lock (_lock) _banners.Add(banner);
        return banner;
    }

    public IAdMobBanner CreateBanner(string adUnitId, AdSize size, int x, int y)
    {
        _journal.Record("AdMob.CreateRectBanner");
        if (FailNextRectBanner)
        {
            FailNextRectBanner = false;
            throw new InvalidOperationException("banner view could not be made");
        }
        var banner = new ScriptedBanner(_journal, "RectBanner", adUnitId, size, null, x, y);
        lock (_lock) _rectBanners.Add(banner);
        return banner;
    }

    public IAdMobInterstitial CreateInterstitial(string adUnitId)
    {
        _journal.Record("AdMob.CreateInterstitial");
        Interstitial = new ScriptedAdMobInterstitial(_journal, adUnitId);
        return Interstitial;
    }
}
