using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Services.Ads;

// Interstitials of AdMob and Audience Network, and the game's interstitial across all four networks.
public sealed partial class adsManager
{
    private readonly object _deferredShowLock = new();
    private volatile IAdMobInterstitial? myInterstitialAd;
    private volatile IAudienceInterstitial? interstitialAdFB;
    private bool showAdmobInsterstitial;
    private volatile bool isFBIntLoaded;

    /// <summary>The first ready network in the order AdMob, Audience Network, ironSource, video network.</summary>
    public void showInterstitial()
    {
        if (_networks == null) return;
        var admob = myInterstitialAd;
        if (admob != null && admob.IsLoaded())
        {
            admob.Show();
        }
        else if (isFBIntLoaded)
        {
            interstitialAdFB?.Show();
            isFBIntLoaded = false;
        }
        else if (_networks.IronSource.IsInterstitialReady())
        {
            _networks.IronSource.ShowInterstitial();
        }
        else if (_networks.VideoNetwork.IsReady())
        {
            _networks.VideoNetwork.Show();
        }
    }

    public void initAdmobInterstitial()
    {
        if (_networks == null) return;
        var interstitial = _networks.AdMob.CreateInterstitial(AdMobeInterstitialID);
        myInterstitialAd = interstitial;
        interstitial.LoadAd();
        interstitial.OnAdClosed += admobClosed;
        interstitial.OnAdLoaded += admobLoaded;
    }

    public void requestInterstitial() => myInterstitialAd?.LoadAd();

    public void LoadInterstitialAd() => requestInterstitial();

    /// <summary>AdMob only: shows a loaded interstitial, or shows the next one the moment it loads.</summary>
    public void ShowAMInterstitial()
    {
        var admob = myInterstitialAd;
        if (admob == null) return;
        if (admob.IsLoaded())
        {
            admob.Show();
            return;
        }
        lock (_deferredShowLock) showAdmobInsterstitial = true;
        admob.LoadAd();
    }

    public void destroyInterstitailAd()
    {
        myInterstitialAd?.Destroy();
        myInterstitialAd = null;
    }

    public void showISInterstitial()
    {
        if (_networks == null) return;
        var admob = myInterstitialAd;
        if (_networks.IronSource.IsInterstitialReady()) _networks.IronSource.ShowInterstitial();
        else if (admob != null && admob.IsLoaded()) admob.Show();
    }

    public void ShowFBInterstitial()
    {
        if (!isFBIntLoaded) return;
        interstitialAdFB?.Show();
        isFBIntLoaded = false;
    }

    public void ShowVideoNetworkInterstitial()
    {
        if (_networks == null) return;
        if (_networks.VideoNetwork.IsReady()) _networks.VideoNetwork.Show();
        else InitVideoNetwork();
    }

    public void ShowVNInterstitial()
    {
        if (_networks == null) return;
        var admob = myInterstitialAd;
        if (_networks.VideoNetwork.IsReady()) _networks.VideoNetwork.Show();
        else if (admob != null && admob.IsLoaded()) admob.Show();
        else InitVideoNetwork();
    }

    // The handlers' delegates, made at the first subscription and kept: each interstitial made
    // anew after a failed load subscribes them again, which may be in the middle of a ride.
    private Action? _fbInterstitialLoadedHandler;
    private Action<string>? _fbInterstitialFailedHandler;
    private Action? _fbInterstitialImpressionHandler;
    private Action? _fbInterstitialClickedHandler;
    private Action? _fbInterstitialClosedHandler;
    private Action? _fbInterstitialActivityDestroyedHandler;

    /// <summary>A new Audience Network interstitial; the previous object is dropped as it is.</summary>
    public void LoadFBInterstitial()
    {
        if (_networks == null) return;
        var ad = _networks.AudienceNetwork.CreateInterstitial(FBInterstitial_PlacementId);
        interstitialAdFB = ad;
        ad.Register(SceneObject);
        ad.InterstitialAdDidLoad += _fbInterstitialLoadedHandler ??= FBInterstitialLoaded;
        ad.InterstitialAdDidFailWithError += _fbInterstitialFailedHandler ??= FBInterstitialFailed;
        ad.InterstitialAdWillLogImpression += _fbInterstitialImpressionHandler ??= FBInterstitialImpression;
        ad.InterstitialAdDidClick += _fbInterstitialClickedHandler ??= FBInterstitialClicked;
        ad.InterstitialAdDidClose += _fbInterstitialClosedHandler ??= FBInterstitialClosed;
        ad.InterstitialAdActivityDestroyed += _fbInterstitialActivityDestroyedHandler ??= FBInterstitialActivityDestroyed;
        ad.LoadAd();
    }

    private void admobClosed()
    {
        Log.Info("interstitial closed.");
        requestInterstitial();
    }

    // May run on a network thread; the lock makes the deferred show happen once.
    private void admobLoaded()
    {
        lock (_deferredShowLock)
        {
            if (!showAdmobInsterstitial) return;
            showAdmobInsterstitial = false;
        }
        myInterstitialAd?.Show();
    }

    private void FBInterstitialLoaded()
    {
        Log.Info("Interstitial ad loaded.");
        isFBIntLoaded = true;
    }

    private void FBInterstitialFailed(string error)
    {
        Log.Info("Interstitial ad failed to load with error: " + error);
        HandRetryToMainThread(nameof(LoadFBInterstitial));
    }

    private void FBInterstitialImpression() => Log.Info("Interstitial ad logged impression.");
    private void FBInterstitialClicked() => Log.Info("Interstitial ad clicked.");

    // No new one is loaded here: a shown Audience Network interstitial is the run's last.
    private void FBInterstitialClosed()
    {
        Log.Info("Interstitial ad did close.");
        interstitialAdFB?.Dispose();
    }

    private void FBInterstitialActivityDestroyed() { }
}
