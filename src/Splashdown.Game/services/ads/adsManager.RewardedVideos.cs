using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Services.Ads;

// Rewarded videos of AdMob and Audience Network, and the rewarded video across all four networks.
public sealed partial class adsManager
{
    public const string RewardLine = "==============  Reward  ===============";

    private volatile IAdMobRewardedVideo? rewardBasedVideo;
    private volatile IAudienceRewardedVideo? rewardedVideoAdFB;
    private volatile bool isLoaded;
    private volatile bool didClose;

    /// <summary>AdMob only: shows a loaded video, else asks for one that is not shown when it arrives.</summary>
    public void ShowAdmobVideoAd()
    {
        var video = rewardBasedVideo;
        if (video == null) return;
        if (video.IsLoaded()) video.Show();
        else RequestRewardBasedVideo();
    }

    /// <summary>The first available network in the order Audience Network, AdMob, ironSource, video network.</summary>
    public void ShowRewardedVideoAd()
    {
        if (_networks == null) return;
        var admob = rewardBasedVideo;
        if (isLoaded)
        {
            rewardedVideoAdFB?.Show();
            isLoaded = false;
        }
        else if (admob != null && admob.IsLoaded())
        {
            admob.Show();
        }
        else if (_networks.IronSource.IsRewardedVideoAvailable())
        {
            showISRewardedAd();
        }
        else if (_networks.VideoNetwork.IsReady())
        {
            _networks.VideoNetwork.Show(VideoNetworkRewardedPlacement, HandleShowResult);
        }
    }

    public void ShowFBRewardedVideo()
    {
        if (!isLoaded) return;
        rewardedVideoAdFB?.Show();
        isLoaded = false;
    }

    // The handlers' delegates, made at the first subscription and kept: each new rewarded video
    // (after a close or a failed load) subscribes them again, which may be in the middle of a ride.
    private Action? _fbRewardedLoadedHandler;
    private Action<string>? _fbRewardedFailedHandler;
    private Action? _fbRewardedImpressionHandler;
    private Action? _fbRewardedClickedHandler;
    private Action? _fbRewardedValidatedHandler;
    private Action? _fbRewardedNotValidatedHandler;
    private Action? _fbRewardedClosedHandler;
    private Action? _fbRewardedActivityDestroyedHandler;

    /// <summary>A new Audience Network rewarded video, loading at once.</summary>
    public void LoadFBRewardedVideo()
    {
        if (_networks == null) return;
        var ad = _networks.AudienceNetwork.CreateRewardedVideo(FBRewarded_PlacementId);
        rewardedVideoAdFB = ad;
        ad.Register(SceneObject);
        ad.RewardedVideoAdDidLoad += _fbRewardedLoadedHandler ??= FBRewardedLoaded;
        ad.RewardedVideoAdDidFailWithError += _fbRewardedFailedHandler ??= FBRewardedFailed;
        ad.RewardedVideoAdWillLogImpression += _fbRewardedImpressionHandler ??= FBRewardedImpression;
        ad.RewardedVideoAdDidClick += _fbRewardedClickedHandler ??= FBRewardedClicked;
        ad.RewardedVideoAdDidSucceed += _fbRewardedValidatedHandler ??= FBRewardedValidated;
        ad.RewardedVideoAdDidFail += _fbRewardedNotValidatedHandler ??= FBRewardedNotValidated;
        ad.RewardedVideoAdDidClose += _fbRewardedClosedHandler ??= FBRewardedClosed;
        ad.RewardedVideoAdActivityDestroyed += _fbRewardedActivityDestroyedHandler ??= FBRewardedActivityDestroyed;
        ad.LoadAd();
    }

    /// <summary>A finished video only says so in the log; rewards are paid by the caller on its own timer.</summary>
    public void GrantRewards() => Log.Info(RewardLine);

    private void RequestRewardBasedVideo() => rewardBasedVideo?.LoadAd(AdmobRVId);

    private void FBRewardedLoaded()
    {
        Log.Info("RewardedVideo ad loaded.");
        isLoaded = true;
        didClose = false;
    }

    private void FBRewardedFailed(string error)
    {
        Log.Info("RewardedVideo ad failed to load with error: " + error);
        HandRetryToMainThread(nameof(LoadFBRewardedVideo));
    }

    private void FBRewardedImpression() => Log.Info("RewardedVideo ad logged impression.");
    private void FBRewardedClicked() => Log.Info("RewardedVideo ad clicked.");
    private void FBRewardedValidated() => Log.Info("Rewarded video ad validated by server");
    private void FBRewardedNotValidated() => Log.Info("Rewarded video ad not validated, or no response from server");

    private void FBRewardedClosed()
    {
        Log.Info("Rewarded video ad did close.");
        didClose = true;
        rewardedVideoAdFB?.Dispose();
        GrantRewards();
        LoadFBRewardedVideo();
    }

    private void FBRewardedActivityDestroyed()
    {
        if (didClose) return;
        Log.Info("Rewarded video activity destroyed without being closed first.");
        Log.Info("Game should resume. User should not get a reward.");
    }
}
