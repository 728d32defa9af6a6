/*
 * Journals load and show requests and remembers the last ad unit asked for. LoadAd does not make
 * the video loaded: IsLoaded turns true only through SetLoaded, and Show turns it false again, so
 * each further show needs another SetLoaded(true).
 */
namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>AdMob's shared rewarded video; the test marks it loaded.</summary>
public sealed class ScriptedAdMobRewardedVideo : IAdMobRewardedVideo
{
    private readonly AdCallJournal _journal;
    private volatile bool _isLoaded;

    public ScriptedAdMobRewardedVideo(AdCallJournal journal) => _journal = journal;

    public string LastAdUnitId { get; private set; } = "";

    public void LoadAd(string adUnitId)
    {
        LastAdUnitId = adUnitId;
        _journal.Record("AdMobRewardedVideo.LoadAd");
    }

    public bool IsLoaded() => _isLoaded;

    public void Show()
    {
        _journal.Record("AdMobRewardedVideo.Show");
        _isLoaded = false;
    }

    public void SetLoaded(bool loaded) => _isLoaded = loaded;
}
