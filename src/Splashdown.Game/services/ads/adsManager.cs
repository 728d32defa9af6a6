using System.Collections;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Threading;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Services.Ads;

/// <summary>
/// The one way into the four ad networks. The first ad manager made in a run registers itself,
/// survives every scene load and starts the networks; any later one (its scene was loaded again)
/// removes itself at the end of its first frame.
///
/// Network callbacks may arrive on any thread. The handlers therefore only set flags, log or call
/// the network; a failed load hands its retry to the main-thread queue instead of starting it.
/// This class is split by topic over several files; analytics adds a file of its own.
/// </summary>
public sealed partial class adsManager : Behaviour
{
    public const float RetrySeconds = 5f;

    public AdsType adsType = AdsType.TestAds;
    public bool isDebugLog;
    public string AdmobDeviceId = "";
    public AdPosition BannerPosition = AdPosition.Bottom;
    public string BannerId = "";
    public string RectBannerId = "";
    public string AdMobeInterstitialID = "";
    public string AdmobRVId = "";
    public string VideoNetworkId = "";
    public string IronsouceId = "";
    public string FBInterstitial_PlacementId = "";
    public string FBRewarded_PlacementId = "";
    public RemoteConfigKeys[] remoteConfigKeys = Array.Empty<RemoteConfigKeys>();

    private static adsManager? _instance;
    private static bool init_once = true;

    private AdNetworkSet? _networks;

    /// <summary>The registered ad manager; when none is yet, the first one found in the loaded scenes.</summary>
    public static adsManager? Instance
    {
        get
        {
            if (_instance != null) return _instance;
            var runtime = Engine.Runtime.Current;
            if (runtime == null) return null;
            foreach (var obj in runtime.Objects)
            {
                if (obj.IsDestroyed) continue;
                var found = obj.GetComponent<adsManager>();
                if (found == null) continue;
                _instance = found;
                obj.DontDestroyOnLoad();
                break;
            }
            return _instance;
        }
    }

    /// <summary>The networks this ad manager talks to; empty until its start-up.</summary>
    public AdNetworkSet? Networks => _networks;

    public override void Awake()
    {
        if (_instance == null)
        {
            _instance = this;
            SceneObject.DontDestroyOnLoad();
            PrepareRetries();
        }
        else if (_instance != this)
        {
            SceneObject.Destroy();
        }

        if (adsType == AdsType.TestAds) TestAdIds.WriteInto(this);

        if (!init_once) return;
        init_once = false;
        StartNetworks();
    }

    // Runs once per run of the app, in this order.
    private void StartNetworks()
    {
        // Load-failure handlers hand their retries to this queue, so it must exist before any load.
        MainThreadDispatcher.Ensure();
        _networks = AdNetworkSet.Current;

        _networks.AdMob.Initialize(AdmobDeviceId);
        initAdmobInterstitial();
        LoadBannerView();
        requestInterstitial();
        InitVideoNetwork();
        rewardBasedVideo = _networks.AdMob.RewardedVideo;
        RequestRewardBasedVideo();
        RequestRectBanner();
        initializeISRewardedAd();
        initializeISInterstitail();
        _networks.IronSource.LoadInterstitial();
        CheckFirebaseDependencies();
        LoadFBInterstitial();
        LoadFBRewardedVideo();
    }

    /// <summary>Analytics and remote configuration hook in here; empty until they exist.</summary>
    partial void CheckFirebaseDependencies();

    public void nextScene() => SceneLoader.LoadScene(1);

    /// <summary>The retry for the operation named <paramref name="request"/>, not yet started.</summary>
    public IEnumerator callRelevantRequest(string request)
    {
        yield return new WaitForSeconds(RetrySeconds);
        CancelInvoke(request);
        Invoke(request, 0f);
        if (isDebugLog) Log.Info("calling " + request);
    }

    // Safe from any thread: the retry starts on the main thread when the queue is next drained.
    private void HandRetryToMainThread(string request)
    {
        if (_retries != null && _retries.TryGetValue(request, out var retry))
        {
            MainThreadQueue.Enqueue(retry.HandOver);
            return;
        }
        MainThreadQueue.Enqueue(() =>
        {
            if (IsDestroyed) return;
            StartRoutine(callRelevantRequest(request));
        });
    }

    /// <summary>
    /// The retry routine of one request, made once: a load may fail in the middle of a ride, and
    /// its retry then allocates nothing. It runs as <see cref="callRelevantRequest"/> does: a wait
    /// of <see cref="RetrySeconds"/>, then the cancel, the call and the debug line.
    /// </summary>
    private sealed class Retry
    {
        public Retry(adsManager owner, string request)
        {
            string line = "calling " + request;
            var steps = new RoutineSteps().Wait(RetrySeconds).Then(() =>
            {
                owner.CancelInvoke(request);
                owner.Invoke(request, 0f);
                if (owner.isDebugLog) Log.Info(line);
            });
            HandOver = () =>
            {
                if (owner.IsDestroyed) return;
                owner.StartSteps(steps);
            };
        }

        public Action HandOver { get; }
    }

    // Made before any network starts, and only read after that, from any thread.
    private Dictionary<string, Retry>? _retries;

    private void PrepareRetries()
    {
        string[] requests = [nameof(LoadBannerView), nameof(LoadFBInterstitial), nameof(LoadFBRewardedVideo), nameof(initializeISInterstitail)];
        var retries = new Dictionary<string, Retry>(requests.Length);
        foreach (var request in requests) retries[request] = new Retry(this, request);
        PrepareInvoke(requests);
        _retries = retries;
    }

    public static void ResetStatics()
    {
        _instance = null;
        init_once = true;
    }
}
