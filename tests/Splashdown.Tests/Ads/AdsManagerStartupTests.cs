/*
 * Pins down what loading a scene with an ad manager does: which network calls are made and in what
 * order, which identifiers reach the networks, and which manager survives when another one
 * appears. The start-up calls are made during the scene load itself, so most tests load a scene
 * through AdsTestBed and read the journal or the scripted networks straight away. Values set in
 * the configure callback are in place before the manager starts, which is how a test plays the
 * part of values saved in a scene. Destroying a duplicate manager takes a frame more, so those
 * tests run one before they check.
 */
using System.Text.RegularExpressions;
using Splashdown.Engine.Diagnostics;
using Splashdown.Game.Services.Ads;

namespace Splashdown.Tests.Ads;

public class AdsManagerStartupTests
{
    /// <summary>
    /// Both banners subscribe to these five events in this order. The journal is compared as a
    /// sequence, so the order of the names matters as much as the names.
    /// </summary>
    private static readonly string[] BannerEvents =
        { "OnAdLoaded", "OnAdFailedToLoad", "OnAdOpening", "OnAdClosed", "OnAdLeavingApplication" };

    private static IEnumerable<string> Subscribed(string prefix, params string[] events)
    {
        // Builds the journal's form for adding a handler: the prefix "Banner" with "OnAdLoaded"
        // gives "Banner.+OnAdLoaded".
        foreach (var e in events) yield return prefix + ".+" + e;
    }

    [Fact]
    public void Start_up_calls_the_networks_once_in_order()
    {
        using var bed = new AdsTestBed();
        // No frame is run after the load, so each call in the list below has to be made while the
        // scene loads.
        bed.LoadScene();

        var expected = new List<string>
        {
            "AdMob.Initialize",
            "AdMob.CreateInterstitial", "AdMobInterstitial.LoadAd",
            "AdMobInterstitial.+OnAdClosed", "AdMobInterstitial.+OnAdLoaded",
            "AdMob.CreateBanner",
        };
        expected.AddRange(Subscribed("Banner", BannerEvents));
        // The banner is hidden right after its load is requested, so a load that is answered later
        // does not put it on screen before the game asks for it. The rect banner below follows the
        // same pattern.
        expected.AddRange(new[] { "Banner.LoadAd", "Banner.Hide", "AdMobInterstitial.LoadAd", "VideoNetwork.Initialize",
            "AdMobRewardedVideo.LoadAd", "AdMob.CreateRectBanner" });
        expected.AddRange(Subscribed("RectBanner", BannerEvents));
        expected.AddRange(new[] { "RectBanner.LoadAd", "RectBanner.Hide", "IronSource.Init.RewardedVideo" });
        expected.AddRange(Subscribed("IronSource", "RewardedVideoAdOpened", "RewardedVideoAdClosed",
            "RewardedVideoAvailabilityChanged", "RewardedVideoAdStarted", "RewardedVideoAdEnded",
            "RewardedVideoAdRewarded", "RewardedVideoAdShowFailed"));
        expected.Add("IronSource.Init.Interstitial");
        expected.AddRange(Subscribed("IronSource", "InterstitialAdReady", "InterstitialAdLoadFailed",
            "InterstitialAdShowSucceeded", "InterstitialAdShowFailed", "InterstitialAdClicked",
            "InterstitialAdOpened", "InterstitialAdClosed"));
        // For both Audience Network ads the handlers are subscribed before LoadAd is called. A
        // load may be answered on another thread, so with the order reversed an early answer could
        // find no handler.
        expected.AddRange(new[] { "IronSource.LoadInterstitial", "Audience.CreateInterstitial", "FBInterstitial.Register" });
        expected.AddRange(Subscribed("FBInterstitial", "InterstitialAdDidLoad", "InterstitialAdDidFailWithError",
            "InterstitialAdWillLogImpression", "InterstitialAdDidClick", "InterstitialAdDidClose",
            "InterstitialAdActivityDestroyed"));
        expected.AddRange(new[] { "FBInterstitial.LoadAd", "Audience.CreateRewardedVideo", "FBRewarded.Register" });
        expected.AddRange(Subscribed("FBRewarded", "RewardedVideoAdDidLoad", "RewardedVideoAdDidFailWithError",
            "RewardedVideoAdWillLogImpression", "RewardedVideoAdDidClick", "RewardedVideoAdDidSucceed",
            "RewardedVideoAdDidFail", "RewardedVideoAdDidClose", "RewardedVideoAdActivityDestroyed"));
        expected.Add("FBRewarded.LoadAd");

        Assert.Equal(expected, bed.Ads.Journal.Names);
        Assert.True(Log.Contains("vidnet init.True"));
        Assert.False(bed.Ads.Video.TestMode);
        Assert.NotNull(bed.T.Runtime.FindByName("MainThreadDispatcher"));
    }

    [Fact]
    public void A_video_network_that_is_not_up_at_once_logs_False()
    {
        using var bed = new AdsTestBed();
        // This has to be set before the scene loads, because the manager initializes the video
        // network during the load and logs the outcome then.
        bed.Ads.Video.InitializesAtOnce = false;
        bed.LoadScene();
        Assert.True(Log.Contains("vidnet init.False"));
    }

    [Fact]
    public void A_later_scene_with_its_own_ad_manager_keeps_the_first_and_starts_nothing_again()
    {
        using var bed = new AdsTestBed();
        var first = bed.LoadScene(0);
        bed.T.RunFrames(2);
        // The number of calls after one complete start-up. It must still be the same after two
        // more managers have been built, which shows that neither of them reached a network.
        int calls = bed.Ads.Journal.Calls.Length;

        var duplicate = bed.LoadScene(1, m => m.AdmobDeviceId = "scene value");
        Assert.Equal(TestAdIds.AdmobAppId, duplicate.AdmobDeviceId); // test values are written before the guard
        Assert.Same(first, adsManager.Instance);
        // The duplicate is gone only once a frame has run, while Instance has to name the first
        // manager even before that.
        bed.T.RunFrames(1);
        Assert.True(duplicate.IsDestroyed);
        Assert.False(first.IsDestroyed);

        // Going back to the first scene runs its builder again and makes a third manager, so
        // returning to a scene is covered as well as entering a new one.
        var again = bed.LoadScene(0);
        bed.T.RunFrames(1);
        Assert.True(again.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, adsManager.Instance);
        Assert.Equal(calls, bed.Ads.Journal.Calls.Length);
        Assert.Single(bed.Ads.AdMob.Banners);
    }

    [Fact]
    public void Instance_finds_an_unregistered_ad_manager_in_the_loaded_scenes_and_keeps_it_across_loads()
    {
        using var bed = new AdsTestBed();
        var manager = bed.LoadScene(0);
        // Forgets the registered manager while its object stays alive, so the next read of
        // Instance has to find it by searching the loaded scenes.
        adsManager.ResetStatics();
        Assert.Same(manager, adsManager.Instance);
        // The new scene is empty, so a manager found after the load can only be the one carried
        // over.
        bed.T.Runtime.Scenes.Add(1, "Empty", () => { });
        bed.T.Runtime.LoadSceneNow(1);
        Assert.False(manager.IsDestroyed);
        Assert.Same(manager, adsManager.Instance);
    }

    [Fact]
    public void TestAds_writes_our_test_identifiers_in_the_networks_forms()
    {
        using var bed = new AdsTestBed();
        var m = bed.LoadScene(0, m =>
        {
            m.adsType = AdsType.TestAds;
            // A value that must not survive: with TestAds chosen, start-up overwrites it, and the
            // pattern check on BannerId below would fail if it did not.
            m.BannerId = "live banner";
        });
        // An AdMob app identifier has a tilde before its last ten digits, while an ad unit has a
        // slash. Both come to 38 characters: 11 for "ca-app-pub-", 16 digits, the separator and 10
        // digits.
        var admobApp = new Regex(@"^ca-app-pub-\d{16}~\d{10}$");
        var admobUnit = new Regex(@"^ca-app-pub-\d{16}/\d{10}$");
        Assert.Matches(admobApp, m.AdmobDeviceId);
        foreach (var unit in new[] { m.BannerId, m.RectBannerId, m.AdMobeInterstitialID, m.AdmobRVId })
        {
            Assert.Matches(admobUnit, unit);
            Assert.Equal(38, unit.Length);
        }
        Assert.Equal(38, m.AdmobDeviceId.Length);
        Assert.Equal(m.BannerId, m.RectBannerId);
        Assert.Matches(new Regex(@"^\d{7}$"), m.VideoNetworkId);
        Assert.Matches(new Regex(@"^[0-9a-f]{8}$"), m.IronsouceId);
        var placement = new Regex(@"^\d{15}_\d{15}$");
        Assert.Matches(placement, m.FBInterstitial_PlacementId);
        Assert.Matches(placement, m.FBRewarded_PlacementId);
        // The first fifteen characters are the digits before the underscore. Both placements share
        // them and differ only in the part after it.
        Assert.Equal(m.FBInterstitial_PlacementId[..15], m.FBRewarded_PlacementId[..15]);
        Assert.NotEqual(m.FBInterstitial_PlacementId, m.FBRewarded_PlacementId);

        // Checks that the overwritten values are the ones handed to the networks, not just left in
        // the manager's fields.
        Assert.Equal(m.AdmobDeviceId, bed.Ads.AdMob.AppId);
        Assert.Equal(m.BannerId, bed.Ads.AdMob.Banner!.AdUnitId);
        Assert.Equal(m.BannerId, bed.Ads.AdMob.RectBanner!.AdUnitId);
    }

    [Fact]
    public void LiveAds_keeps_the_scene_values()
    {
        using var bed = new AdsTestBed();
        // Each field gets a different value, so two identifiers swapped on their way to the
        // networks would show up in the comparison.
        bed.LoadScene(0, m =>
        {
            m.adsType = AdsType.LiveAds;
            m.AdmobDeviceId = "app";
            m.BannerId = "banner";
            m.RectBannerId = "rect";
            m.AdMobeInterstitialID = "inter";
            m.AdmobRVId = "rv";
            m.VideoNetworkId = "vid";
            m.IronsouceId = "iron";
            m.FBInterstitial_PlacementId = "fbi";
            m.FBRewarded_PlacementId = "fbr";
        });
        var a = bed.Ads;
        Assert.Equal(
            new[] { "app", "banner", "rect", "inter", "rv", "vid", "iron", "fbi", "fbr" },
            new[] { a.AdMob.AppId, a.AdMob.Banner!.AdUnitId, a.AdMob.RectBanner!.AdUnitId, a.AdMob.Interstitial!.AdUnitId,
                a.AdMob.Rewarded.LastAdUnitId, a.Video.GameId, a.IronSource.AppKey, a.Audience.Interstitial!.PlacementId,
                a.Audience.RewardedVideo!.PlacementId });
    }

    [Fact]
    public void Operations_before_start_up_do_nothing()
    {
        // The manager is made with no scene, so none of its start-up has run and it holds no
        // network objects. There is nothing to compare: the test passes if none of these calls
        // throws.
        var manager = new adsManager();
        manager.hideBanner();
        manager.showBanner();
        manager.showInterstitial();
        manager.ShowAdmobVideoAd();
        manager.ShowRewardedVideoAd();
        manager.HideRectBanner();
    }
}
