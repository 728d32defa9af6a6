/*
 * Opens the ad test scene on a services test bed, clicks its buttons by name, and checks what
 * reaches the ad networks, analytics, the log and the scene loader. Open gives each network a
 * ready ad and returns the panel, and FetchRemote completes the remote configuration for the tests
 * that depend on the interstitial delay. The journal records the operations called on the
 * networks, so tests clear it after the set-up and then compare its whole content with the calls
 * they expect.
 */
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;
using Splashdown.Game.Scenes;
using Splashdown.Game.Services.Ads.Scripted;
using Splashdown.Game.Services.AdTest;
using Splashdown.Game.Services.Analytics;

namespace Splashdown.Tests.Services;

public class AdTestPanelTests
{
    /// <summary>
    /// A result that reports success; the failure reason and the throttle time only fill the
    /// remaining arguments.
    /// </summary>
    private static readonly ConfigInfo Fetched = new(LastFetchStatus.Success, FetchFailureReason.Invalid,
        new DateTime(2026, 12, 23, 10, 0, 1), DateTime.MinValue);

    /// <summary>Loads the ad test scene (with stand-ins for the menu and the level) with every network holding an ad.</summary>
    private static CallTestAds Open(ServicesTestBed bed)
    {
        // Indices 0 and 1 need scenes behind them because the way-out buttons load them; a bare
        // object is enough, as only the active index is checked.
        bed.Runtime.Scenes.Add(0, "Menu", () => new SceneObject("MenuStandIn"));
        bed.Runtime.Scenes.Add(1, "Level", () => new SceneObject("LevelStandIn"));
        bed.Load(AdTestScene.BuildIndex, AdTestScene.Build, AdTestScene.Name);
        bed.RunFrames(1);
        var ads = bed.Ads;
        ads.AdMob.Interstitial!.SetLoaded(true);
        ads.AdMob.Rewarded.SetLoaded(true);
        // The Audience loads are completed through ScriptedThread, so their callbacks arrive from
        // another thread and not from the test's own.
        ScriptedThread.Run(ads.Audience.Interstitial!.CompleteLoad);
        ScriptedThread.Run(ads.Audience.RewardedVideo!.CompleteLoad);
        ads.IronSource.SetInterstitialReady(true);
        ads.IronSource.SetRewardedVideoAvailable(true);
        ads.Video.SetReady(true);
        return bed.Runtime.FindByName("AdTestPanel")!.GetComponent<CallTestAds>()!;
    }

    /// <summary>Runs the set-up through to an activated fetch carrying <paramref name="values"/>.</summary>
    private static void FetchRemote(ServicesTestBed bed, Dictionary<string, string> values)
    {
        // The set-up asks for the dependency check twice. The first answer is handled only when a
        // frame runs, and that handling makes the second request, so the frame between the two
        // answers is required.
        ScriptedThread.Run(() => bed.Firebase.App.CompleteCheck(DependencyStatus.Available));
        bed.RunFrames(1);
        ScriptedThread.Run(() => bed.Firebase.App.CompleteCheck(DependencyStatus.Available));
        // No frame is needed before this, since the second answer's handler runs on the answering
        // thread and has already requested the fetch. The frame afterwards lets the main thread
        // handle the result and activate the values.
        ScriptedThread.Run(() => bed.Firebase.RemoteConfig.CompleteFetch(Fetched, values));
        bed.RunFrames(1);
    }

    /// <summary>
    /// Each row gives the button, the one journal entry it must cause and the first line it must
    /// log. Two rows share the entry VideoNetwork.Show.rewardedVideo and differ only in the logged
    /// line.
    /// </summary>
    [Theory]
    [InlineData("OnBtnShowBanner", "Banner.Show", "Banner Show")]
    [InlineData("OnBtnHideBanner", "Banner.Hide", "Banner Hide")]
    [InlineData("OnBtnShowRectBanner", "RectBanner.Show", "Rect Banner Show")]
    [InlineData("OnBtnHideRectBanner", "RectBanner.Hide", "Rect Banner Hide")]
    [InlineData("OnBtnShowInterstitial", "AdMobInterstitial.Show", "Interstitial Ad Show")]
    [InlineData("OnBtnShowFBInterstitial", "FBInterstitial.Show", "Interstitial Ad Show")]
    [InlineData("OnBtnShowISInterstitial", "IronSource.ShowInterstitial", "Interstitial Ad Show")]
    [InlineData("OnBtnShowISRewardedAd", "IronSource.ShowRewardedVideo", "Rewarded Ad Show")]
    [InlineData("OnBtnShowFBRewardedAd", "FBRewarded.Show", "Rewarded Ad Show")]
    [InlineData("OnBtnShowVideoNetworkRewarded", "VideoNetwork.Show.rewardedVideo", "Rewarded Ad Show")]
    [InlineData("OnBtnShowRewardedVideo", "VideoNetwork.Show.rewardedVideo", "Show Rewarded Video")]
    [InlineData("OnBtnShowAdmobRewardedVideo", "AdMobRewardedVideo.Show", "Show Admob Rewarded Video")]
    public void Each_ad_button_calls_its_operation_once_and_logs_its_line(string button, string call, string line)
    {
        using var bed = new ServicesTestBed();
        Open(bed);
        // Drops what opening the scene recorded and logged, so the comparisons below see the click
        // alone.
        bed.Ads.Journal.Clear();
        Log.Clear();
        bed.Click(button);
        // Comparing the whole list also fails on a repeated call or on a call to a second network.
        Assert.Equal(new[] { call }, bed.Ads.Journal.Names);
        Assert.Equal(line, ServicesTestBed.LinesFrom(0)[0]);
    }

    [Fact]
    public void Only_the_second_print_button_sends_an_analytics_event()
    {
        using var bed = new ServicesTestBed();
        Open(bed);
        bed.Ads.Journal.Clear();
        bed.Click("OnBtnPrintOne");
        Assert.True(Log.Contains("one_by_firebase"));
        // The first print button writes its log line but must leave the analytics events empty;
        // the check has to come before the second click adds one.
        Assert.Empty(bed.Firebase.Analytics.Events);

        bed.Click("OnBtnPrintTwo");
        Assert.True(Log.Contains("two_by_firebase"));
        Assert.Equal(new[] { "two_by_firebase" }, bed.Firebase.Analytics.Events);
        Assert.Empty(bed.Ads.Journal.Names);
    }

    [Fact]
    public void A_remote_delay_of_zero_asks_for_the_interstitial_without_a_wait()
    {
        using var bed = new ServicesTestBed();
        Open(bed);
        FetchRemote(bed, new Dictionary<string, string> { [CallTestAds.InterAdDelayKey] = "0" });
        bed.Ads.Journal.Clear();
        bed.Click("showInterstitialWithDelay");
        // The entry is expected with no explicit frames after the click, unlike the test of the
        // default delay, which has to run the clock on.
        Assert.Equal(new[] { "AdMobInterstitial.Show" }, bed.Ads.Journal.Names);
    }

    [Fact]
    public void The_default_delay_holds_the_interstitial_back_for_that_many_seconds()
    {
        using var bed = new ServicesTestBed();
        Open(bed);
        // An empty fetch still succeeds but overrides no key, so the default registered for the
        // delay stays in force.
        FetchRemote(bed, new Dictionary<string, string>());
        bed.Ads.Journal.Clear();
        bed.Click("showInterstitialWithDelay");
        // The two checks bracket the delay: 3 s must end after frame 170 and by frame 190, which
        // holds for steps of roughly 0.0158 to 0.0176 s. At 1/60 s that is about 2.83 s and 3.17
        // s, so a different frame step would need other counts.
        bed.RunFrames(170); // the scene's default is 3 s
        Assert.Empty(bed.Ads.Journal.Names);
        bed.RunFrames(20);
        Assert.Equal(new[] { "AdMobInterstitial.Show" }, bed.Ads.Journal.Names);
    }

    [Fact]
    public void The_remote_value_shows_as_decimal_text()
    {
        using var bed = new ServicesTestBed();
        var panel = Open(bed);
        FetchRemote(bed, new Dictionary<string, string> { [CallTestAds.InterAdDelayKey] = "2.5" });
        bed.Click("showRemoteconfigValue_inter_ad_delay");
        // The text must keep a decimal point, so it has to be formatted independently of the
        // machine's culture.
        Assert.Equal("2.5", panel.remoteConfigText!.Text);
    }

    [Theory]
    [InlineData("OnBtnClick_back_to_main", 0)]
    [InlineData("OnBtnClick_game_play", 1)]
    public void The_way_out_buttons_load_the_menu_or_the_level(string button, int scene)
    {
        using var bed = new ServicesTestBed();
        Open(bed);
        bed.Click(button);
        Assert.Equal(scene, SceneLoader.ActiveSceneIndex);
    }

    [Fact]
    public void Any_other_way_out_does_nothing()
    {
        using var bed = new ServicesTestBed();
        var panel = Open(bed);
        // Calls the handler directly with a name that is neither back_to_main nor game_play; the
        // frame after it gives a wrongly requested load the chance to show.
        panel.OnBtnClick("settings");
        bed.RunFrames(1);
        Assert.Equal(AdTestScene.BuildIndex, SceneLoader.ActiveSceneIndex);
    }

    [Fact]
    public void The_panel_carries_the_share_button()
    {
        using var bed = new ServicesTestBed();
        Open(bed);
        Assert.NotNull(bed.Runtime.Ui.FindShownButton("ButtonShare"));
        Assert.NotNull(bed.Runtime.FindByName("ButtonShare")!.GetComponent<UiImage>());
    }
}
