namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>AdMob for tests: keeps every banner it made and can be told to fail the next banner.</summary>
public sealed class ScriptedAdMob : IAdMobNetwork
{
    private readonly AdCallJournal _journal;
    private readonly List<ScriptedBanner> _banners = new();
    private readonly List<ScriptedBanner> _rectBanners = new();

    public ScriptedAdMob(AdCallJournal journal)
    {
        _journal = journal;
        Rewarded = new ScriptedAdMobRewardedVideo(journal);
    }

    public string AppId { get; private set; } = "";
    public IReadOnlyList<ScriptedBanner> Banners => _banners;
    public IReadOnlyList<ScriptedBanner> RectBanners => _rectBanners;
    public ScriptedBanner? Banner => _banners.Count == 0 ? null : _banners[^1];
    public ScriptedBanner? RectBanner => _rectBanners.Count == 0 ? null : _rectBanners[^1];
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
        _banners.Add(banner);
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
        _rectBanners.Add(banner);
        return banner;
    }

    public IAdMobInterstitial CreateInterstitial(string adUnitId)
    {
        _journal.Record("AdMob.CreateInterstitial");
        Interstitial = new ScriptedAdMobInterstitial(_journal, adUnitId);
        return Interstitial;
    }
}
