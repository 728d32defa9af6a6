/*
 * Runs the ad manager against the simulated networks, from the load request to what appears on
 * screen and what is logged after closing. SimBed holds the networks' work in a ManualAdWorker, so
 * nothing is answered until a test calls Answer or runs the worker itself. That makes the order
 * visible: a click closes the ad in a frame, and the network's report follows when the worker
 * runs. The last tests check the fill settings, the random source and the thread-pool worker on
 * their own, without a bed.
 */
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Threading;
using Splashdown.Engine.UI;
using Splashdown.Game;
using Splashdown.Game.Services.Ads;
using Splashdown.Game.Services.Ads.Scripted;

namespace Splashdown.Tests.Ads;

public class SimulatedAdNetworksTests
{
    private sealed class SimBed : IDisposable
    {
        public SimBed(bool fill, int width = 1280, int height = 720, bool buildOnAnotherThread = false)
        {
            T = new TestRuntime();
            MainThreadQueue.Clear();
            T.Runtime.Input.ScreenWidth = width;
            T.Runtime.Input.ScreenHeight = height;
            Source.Fill = fill;
            // The provider has to be set before the scene loads, since the manager asks for its
            // networks while it starts.
            AdNetworkSet.Provider = () => SimulatedAdNetworks.Create(Source, Worker);
            // Only the first scene stores its manager. The one built by the second scene is a
            // duplicate, so Manager keeps pointing at the one in use.
            T.Runtime.Scenes.Add(0, "Menu", () => Manager = AdsSetup.CreateAdManagerObject());
            T.Runtime.Scenes.Add(1, "Level", () => AdsSetup.CreateAdManagerObject());
            // a window run builds its first scene on a start-up thread while the window opens
            if (buildOnAnotherThread) ScriptedThread.Run(() => T.Runtime.LoadSceneNow(0));
            else T.Runtime.LoadSceneNow(0);
            T.RunFrames(1);
        }

        public TestRuntime T { get; }
        public ManualAdWorker Worker { get; } = new();
        public FixedAdSimulationSource Source { get; } = new();
        public adsManager Manager { get; private set; } = null!;

        /// <summary>Lets the networks answer, then gives the main thread a frame to pick up the results.</summary>
        public void Answer()
        {
            // The worker must run first: results meant for the main thread are queued by its work
            // and picked up by the frame that follows.
            Worker.RunAll();
            T.RunFrames(1);
        }

        public UiButton? CloseAd => T.Runtime.Ui.FindShownButton(SimulatedAdStage.CloseButtonName);

        public void Close()
        {
            // A click is only queued here and takes effect in the next frame. The ad must be
            // showing, because CloseAd is null otherwise.
            T.Runtime.Ui.QueueClick(CloseAd!);
            T.RunFrames(1);
        }

        public void Dispose()
        {
            MainThreadQueue.Clear();
            T.Dispose();
        }
    }

    private static UiRect? Shown(SimBed bed, string name)
    {
        var obj = bed.T.Runtime.FindByName(name);
        // An object that exists but is inactive, itself or through a parent, counts as not shown.
        if (obj == null || !obj.ActiveInHierarchy) return null;
        // Layout is run by hand so that the box is up to date even when no frame has passed since
        // the banner appeared.
        bed.T.Runtime.Ui.Layout();
        return obj.GetComponent<UiRect>();
    }

    private static void AssertBox(UiBox box, float x, float y, float width, float height)
    {
        Assert.Equal(x, box.X, 0.01f);
        Assert.Equal(y, box.Y, 0.01f);
        Assert.Equal(width, box.Width, 0.01f);
        Assert.Equal(height, box.Height, 0.01f);
    }

    [Fact]
    public void Networks_made_on_a_start_up_thread_work_on_the_thread_that_runs_the_frames_once_it_drains_their_queue()
    {
        using var bed = new SimBed(fill: true, buildOnAnotherThread: true);
        bed.Answer(); // the load's answer is queued for the main thread and picked up by a frame
        bed.Manager.showBanner();
        Assert.NotNull(Shown(bed, "SimulatedBanner")); // at once, as when the scene is built on this thread
    }

    [Fact]
    public void A_filled_banner_shows_after_showBanner_at_320_by_50_screen_pixels_and_stays_across_scene_loads()
    {
        using var bed = new SimBed(fill: true, width: 1920, height: 1080);
        // The loads are waiting in the worker, so until Answer runs them the banner has nothing to
        // show.
        Assert.True(bed.Worker.Pending > 0);
        bed.Answer();
        Assert.True(Log.Contains("HandleAdLoaded event received"));
        // The banner is loaded by now but was hidden at start-up, so it stays off the screen until
        // showBanner is called.
        Assert.Null(Shown(bed, "SimulatedBanner"));

        bed.Manager.showBanner();
        var rect = Shown(bed, "SimulatedBanner")!;
        Assert.Equal(100, rect.SortOrder);
        // The banner is centred at the bottom edge: (1920 - 320) / 2 = 800 across and 1080 - 50 =
        // 1030 down.
        AssertBox(rect.Box, 800f, 1030f, 320f, 50f);

        // The second scene has an ad manager of its own, so this also checks that its duplicate
        // does not take the banner away.
        bed.T.Runtime.LoadSceneNow(1);
        bed.T.RunFrames(2);
        Assert.NotNull(Shown(bed, "SimulatedBanner"));

        bed.T.Runtime.Input.ScreenWidth = 1280;
        bed.T.Runtime.Input.ScreenHeight = 720;
        bed.T.RunFrames(1);
        // After the resize the banner is placed again and keeps its size in pixels: (1280 - 320) /
        // 2 = 480 and 720 - 50 = 670.
        AssertBox(Shown(bed, "SimulatedBanner")!.Box, 480f, 670f, 320f, 50f);

        bed.Manager.ShowRectBanner();
        AssertBox(Shown(bed, "SimulatedRectBanner")!.Box, 0f, 86f, 240f, 200f); // placed for the 1920 width it was made at
    }

    [Fact]
    public void A_filled_interstitial_shows_a_house_ad_that_CloseAd_closes_and_the_close_arrives_from_a_worker()
    {
        using var bed = new SimBed(fill: true);
        bed.Answer();
        bed.Manager.showInterstitial();
        Assert.NotNull(bed.CloseAd);
        // One above the banner's sort order of 100, so the full-screen ad covers it.
        Assert.Equal(101, bed.T.Runtime.FindByName("SimulatedFullScreenAd")!.GetComponent<UiRect>()!.SortOrder);
        Assert.Equal("Splashdown", bed.T.Runtime.FindByName("Title")!.GetComponent<UiText>()!.Text);

        bed.Close();
        Assert.Null(bed.CloseAd);
        // The ad has left the screen, but the network has not reported it yet: the close event is
        // still waiting in the worker.
        Assert.False(Log.Contains("interstitial closed."));
        bed.Worker.RunAll();
        Assert.True(Log.Contains("interstitial closed."));
        foreach (var id in bed.Worker.ThreadIds) Assert.NotEqual(Environment.CurrentManagedThreadId, id);
    }

    [Fact]
    public void With_no_fill_nothing_shows_and_the_failed_loads_are_retried()
    {
        using var bed = new SimBed(fill: false);
        // All the loads fail here, so the calls below have nothing to show and must leave the
        // screen empty.
        bed.Answer();
        bed.Manager.showBanner();
        bed.Manager.showInterstitial();
        bed.Manager.ShowAdmobVideoAd();
        bed.Manager.ShowRewardedVideoAd();
        bed.T.RunFrames(1);
        Assert.Null(bed.CloseAd);
        Assert.Null(Shown(bed, "SimulatedBanner"));
        Assert.True(Log.Contains("HandleFailedToReceiveAd event received with message: No fill"));
        Assert.True(Log.Contains("Interstitial ad failed to load with error: No fill"));
        // 310 frames are a little over five seconds, enough for the manager's delayed retries to
        // come due.
        bed.T.RunFrames(310);
        Assert.True(bed.Worker.Pending > 0); // the retries asked again
    }

    [Fact]
    public void A_rewarded_video_counts_down_and_closing_early_is_a_skip()
    {
        using var bed = new SimBed(fill: true);
        bed.Answer();
        bed.Manager.ShowRewardedVideoNetworkAd();
        Assert.Equal("Skip", bed.CloseAd!.Label);
        var countdown = bed.T.Runtime.FindByName("Countdown")!.GetComponent<UiText>()!;
        Assert.Equal("Video ends in 28 s", countdown.Text);
        bed.Close();
        // The result reaches the manager only when the worker runs, so the log is read after this
        // call.
        bed.Worker.RunAll();
        Assert.True(Log.Contains("No award given. Result was :: Skipped"));
        Assert.False(Log.Contains(adsManager.RewardLine));
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_finishes_even_with_the_game_paused()
    {
        using var bed = new SimBed(fill: true);
        bed.Answer();
        // Stops game time. The countdown has to run on real frame time, or a video shown over a
        // paused game would not end.
        Splashdown.Engine.Timing.GameTime.TimeScale = 0f;
        bed.Manager.ShowRewardedVideoNetworkAd();
        // 29 seconds of frames, one more than the 28 seconds the countdown starts from.
        bed.T.RunFrames(29 * 60);
        Assert.Equal("Video complete!",
            bed.T.Runtime.FindByName("Countdown")!.GetComponent<UiText>()!.Text);
        bed.Close();
        bed.Worker.RunAll();
        Assert.True(Log.Contains("Watched full Video . Result was :: Finished"));
        Assert.True(Log.Contains(adsManager.RewardLine));
    }

    [Fact]
    public void The_Audience_Network_rewarded_video_closes_through_the_ad_manager_and_loads_again()
    {
        using var bed = new SimBed(fill: true);
        bed.Answer();
        bed.Manager.ShowFBRewardedVideo();
        bed.Worker.RunAll(); // impression
        // The whole 28 seconds and ten frames to spare, so the click that follows closes a
        // finished video instead of skipping it.
        bed.T.RunFrames(28 * 60 + 10);
        bed.Close();
        bed.Worker.RunAll();
        Assert.True(Log.Contains("Rewarded video ad validated by server"));
        Assert.True(Log.Contains("Rewarded video ad did close."));
        Assert.False(Log.Contains("Rewarded video activity destroyed without being closed first."));
        bed.Answer();
        // The first line comes from the load at start-up and the second from the new video
        // requested after the close.
        Assert.Equal(2, AdsTestBed.CountLines("RewardedVideo ad loaded."));
    }

    [Fact]
    public void A_skipped_Audience_Network_rewarded_video_ends_without_a_close_and_gives_no_reward_line()
    {
        using var bed = new SimBed(fill: true);
        bed.Answer();
        bed.Manager.ShowFBRewardedVideo();
        bed.Worker.RunAll(); // impression
        // One second out of 28, so closing now counts as a skip.
        bed.T.RunFrames(60);
        bed.Close(); // Skip, long before the end
        bed.Worker.RunAll();
        Assert.True(Log.Contains("Rewarded video activity destroyed without being closed first."));
        Assert.True(Log.Contains("Game should resume. User should not get a reward."));
        // A skip sends no close event, only the end of the activity. The manager writes its reward
        // line on a close, so none may appear here.
        Assert.False(Log.Contains("Rewarded video ad did close."));
        Assert.False(Log.Contains("Rewarded video ad validated by server"));
        Assert.False(Log.Contains(adsManager.RewardLine));
    }

    [Fact]
    public void After_a_no_fill_the_video_network_and_ironSource_load_again_when_the_game_asks()
    {
        using var bed = new SimBed(fill: false);
        bed.Answer();
        var networks = AdNetworkSet.Current;
        // Asking is not free of effects: a question answered with no also starts a new load, here
        // and for ironSource below.
        Assert.False(networks.VideoNetwork.IsReady());
        Assert.False(networks.IronSource.IsRewardedVideoAvailable());
        bed.Worker.RunAll(); // the loads those questions started fail too

        // Changing the fill does not load anything by itself. The networks have to be asked again
        // before they try.
        bed.Source.Fill = true;
        bed.Manager.ShowRewardedVideoAd(); // nothing to show: it asks ironSource and the video network
        bed.Answer();
        Assert.True(networks.IronSource.IsRewardedVideoAvailable());
        Assert.True(networks.VideoNetwork.IsReady());
        bed.Manager.ShowRewardedVideoAd();
        Assert.NotNull(bed.CloseAd);
    }

    /// <summary>
    /// Without an override the rate applies. An override replaces it, even at 0, and is held to at
    /// most 1, so 1.7 gives 1. The master switch outranks both: with ads disabled, an override of
    /// 0.5 still gives 0.
    /// </summary>
    [Theory]
    [InlineData(0.8f, null, true, 0.8f)]
    [InlineData(0.8f, 0f, true, 0f)]
    [InlineData(0.8f, 1f, true, 1f)]
    [InlineData(0.8f, 1.7f, true, 1f)]
    [InlineData(0.8f, 0.5f, false, 0f)]
    public void The_fill_in_force_follows_the_override_and_the_master_switch(float rate, float? fillOverride,
        bool enabled, float expected)
    {
        AdSimulationSettings.FillRate = rate;
        AdSimulationSettings.FillOverride = fillOverride;
        AdSimulationSettings.AdsEnabled = enabled;
        Assert.Equal(expected, AdSimulationSettings.EffectiveFill);
        // The settings are static, so the general reset has to bring back the default rate and the
        // switch and drop the override, or one test's values would carry over into the next.
        GameStatics.ResetAll();
        Assert.Equal(AdSimulationSettings.DefaultFillRate, AdSimulationSettings.EffectiveFill);
        Assert.Null(AdSimulationSettings.FillOverride);
    }

    [Fact]
    public void A_random_source_with_zero_fill_never_fills_and_with_full_fill_always_does()
    {
        var source = new RandomAdSimulationSource(7);
        // The two ends are the only fills with a certain answer, so a hundred draws at each can be
        // checked without depending on the seed.
        AdSimulationSettings.FillOverride = 0f;
        for (int i = 0; i < 100; i++) Assert.False(source.NextFill());
        AdSimulationSettings.FillOverride = 1f;
        for (int i = 0; i < 100; i++) Assert.True(source.NextFill());
        // Drops the override, which is shared, before the load delay is checked against the
        // settings.
        AdSimulationSettings.Reset();
        var delay = source.NextLoadDelay().TotalSeconds;
        Assert.InRange(delay, AdSimulationSettings.MinLoadSeconds, AdSimulationSettings.MaxLoadSeconds);
    }

    [Fact]
    public void The_pool_worker_never_runs_work_on_the_calling_thread()
    {
        using var done = new ManualResetEventSlim();
        // Starts as the caller's own id, so the final check fails unless the work has run and
        // stored a different one.
        int id = Environment.CurrentManagedThreadId;
        new ThreadPoolAdWorker().Run(TimeSpan.Zero, () =>
        {
            id = Environment.CurrentManagedThreadId;
            done.Set();
        });
        // Work on the pool finishes at a time of its own, so the test waits for the signal, but
        // gives up after ten seconds rather than hang.
        Assert.True(done.Wait(TimeSpan.FromSeconds(10)));
        Assert.NotEqual(Environment.CurrentManagedThreadId, id);
    }
}
