/*
 * Checks how the ads manager makes, shows, hides and reloads its standard and rectangle banners,
 * using scripted ad networks. Each test builds its own AdsTestBed, starts the manager, raises
 * banner events (mostly off the main thread, through ScriptedThread) and reads the outcome from
 * the scripted banners, the log and the journal of network calls. A failed load of the standard
 * banner only queues work, so frames have to run before its retry starts counting, and five
 * seconds of game time must pass before a new banner appears.
 */
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Threading;
using Splashdown.Game.Services.Ads;
using Splashdown.Game.Services.Ads.Scripted;

namespace Splashdown.Tests.Ads;

public class AdsManagerBannerTests
{
    [Fact]
    public void The_standard_banner_is_made_hidden_at_its_position_and_shown_by_showBanner()
    {
        using var bed = new AdsTestBed();
        // The position given here is in force by the time the banner is made, as the check on
        // Position below shows.
        var m = bed.Start(m => m.BannerPosition = AdPosition.TopRight);
        var banner = bed.Ads.AdMob.Banner!;
        Assert.Equal(AdSize.Banner, banner.Size);
        Assert.Equal(AdPosition.TopRight, banner.Position);
        Assert.False(banner.Visible);
        m.showBanner();
        Assert.True(banner.Visible);
        m.hideBanner();
        Assert.False(banner.Visible);
    }

    [Fact]
    public void A_banner_load_failure_from_another_thread_is_retried_five_seconds_later_on_the_main_thread()
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        // Shown before it fails, so that the hidden replacement further down proves visibility is
        // not carried over to the new banner.
        m.showBanner();
        var first = bed.Ads.AdMob.Banner!;

        int worker = ScriptedThread.Run(() => first.FailLoad("No fill"));
        Assert.NotEqual(bed.MainThreadId, worker);
        Assert.True(Log.Contains("HandleFailedToReceiveAd event received with message: No fill"));
        // The failure handler ran on the worker thread and left just one queued item; no second
        // banner is made until the main thread takes it up.
        Assert.Equal(1, MainThreadQueue.Count);
        Assert.Single(bed.Ads.AdMob.Banners);

        // At 60 frames a second 295 frames are about 4.92 s, just short of the delay; the 10 after
        // them reach 305 frames, about 5.08 s, just past it.
        bed.T.RunFrames(295); // 4.9 s
        Assert.Single(bed.Ads.AdMob.Banners);
        bed.T.RunFrames(10);
        Assert.Equal(2, bed.Ads.AdMob.Banners.Length);
        Assert.True(first.Destroyed);
        var second = bed.Ads.AdMob.Banner!;
        Assert.False(second.Visible); // gone from screen until the next showBanner
        Assert.Equal(1, second.LoadRequests);
        // Although the failure came in on a worker, the calls to the ad networks, the reload among
        // them, must carry the main thread's id.
        foreach (var call in bed.Ads.Journal.Calls) Assert.Equal(bed.MainThreadId, call.ThreadId);

        m.showBanner();
        Assert.True(second.Visible);
    }

    [Fact]
    public void Each_banner_failure_starts_its_own_retry_and_they_meet_in_one_reload()
    {
        using var bed = new AdsTestBed();
        var m = bed.Start(m => m.isDebugLog = true);
        var banner = bed.Ads.AdMob.Banner!;
        ScriptedThread.Run(() => banner.FailLoad("a"));
        ScriptedThread.Run(() => banner.FailLoad("b"));
        bed.RunSeconds(5.2f);
        // Two failures give two retry lines, yet the banner count only goes from 1 to 2: both
        // retries end in the same single reload.
        Assert.Equal(2, AdsTestBed.CountLines("calling LoadBannerView"));
        Assert.Equal(2, bed.Ads.AdMob.Banners.Length);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_retry_writes_its_calling_line_only_with_the_debug_log(bool isDebugLog, int lines)
    {
        using var bed = new AdsTestBed();
        bed.Start(m => m.isDebugLog = isDebugLog);
        ScriptedThread.Run(() => bed.Ads.AdMob.Banner!.FailLoad("x"));
        bed.RunSeconds(5.2f);
        Assert.Equal(lines, AdsTestBed.CountLines("calling LoadBannerView"));
        // The reload happens in both cases; the flag decides only whether the line is written.
        Assert.Equal(2, bed.Ads.AdMob.Banners.Length);
    }

    [Fact]
    public void A_retry_after_the_runs_first_is_started_and_waits_on_the_main_thread_without_allocating()
    {
        using var bed = new AdsTestBed();
        bed.Start();
        // the run's first retry makes what every later one reuses (a step routine, the delayed call)
        ScriptedThread.Run(() => bed.Ads.AdMob.Banner!.FailLoad("x"));
        bed.RunSeconds(5.2f);
        Assert.Equal(2, bed.Ads.AdMob.Banners.Length);

        ScriptedThread.Run(() => bed.Ads.AdMob.Banner!.FailLoad("x"));
        // Read after the failure has been raised, so the count covers only the main thread picking
        // up the retry and waiting. The reading stops at 4.9 s, before the reload, which is
        // therefore free to allocate.
        long before = GC.GetAllocatedBytesForCurrentThread();
        bed.RunSeconds(4.9f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, bed.Ads.AdMob.Banners.Length);
        // 4.9 s and 0.3 s make 5.2 s, past the five-second delay, so the third banner proves that
        // a retry really was waiting during the measured stretch.
        bed.RunSeconds(0.3f);
        Assert.Equal(3, bed.Ads.AdMob.Banners.Length);
    }

    [Fact]
    public void The_retry_waits_in_game_time()
    {
        using var bed = new AdsTestBed();
        bed.Start();
        ScriptedThread.Run(() => bed.Ads.AdMob.Banner!.FailLoad("x"));
        // One frame at normal speed lets the main thread take up the queued retry, so that its
        // wait is already under way when time stops.
        bed.T.RunFrames(1);
        Splashdown.Engine.Timing.GameTime.TimeScale = 0f;
        bed.RunSeconds(10f);
        Assert.Single(bed.Ads.AdMob.Banners);
        Splashdown.Engine.Timing.GameTime.TimeScale = 1f;
        // With the scale at 0 the ten seconds before this did not count towards the delay; now 5.2
        // s of running time bring the reload.
        bed.RunSeconds(5.2f);
        Assert.Equal(2, bed.Ads.AdMob.Banners.Length);
    }

    /// <summary>
    /// The result is cut down to a whole number, not rounded: 1080 / 2 * 0.09 = 48.6 gives 48, 720
    /// gives 32.4 and so 32, and the odd width 1081 still gives 48.
    /// </summary>
    [Theory]
    [InlineData(1080, 48)]
    [InlineData(720, 32)]
    [InlineData(1081, 48)]
    public void The_rectangle_banner_sits_below_the_top_by_nine_hundredths_of_half_the_width(int width, int y)
    {
        using var bed = new AdsTestBed(screenWidth: width, screenHeight: 1920);
        bed.Start();
        var rect = bed.Ads.AdMob.RectBanner!;
        Assert.Equal((0, y), (rect.X, rect.Y));
        Assert.Equal(new AdSize(240, 200), rect.Size);
        // This banner is placed by its x and y, so it has no named position.
        Assert.Null(rect.Position);
        Assert.False(rect.Visible);
        Assert.Equal(y, adsManager.RectBannerY(width));
    }

    [Fact]
    public void After_a_failed_creation_the_first_ShowRectBanner_makes_a_hidden_banner_and_the_second_shows_it()
    {
        using var bed = new AdsTestBed();
        // Set before Start, because Start is what makes the rectangle banner; the exception is
        // logged and the manager carries on without one.
        bed.Ads.AdMob.FailNextRectBanner = true;
        var m = bed.Start();
        Assert.True(Log.Contains("Exception  banner view could not be made"));
        Assert.Empty(bed.Ads.AdMob.RectBanners);
        m.HideRectBanner(); // nothing to hide

        m.ShowRectBanner();
        var rect = Assert.Single(bed.Ads.AdMob.RectBanners);
        Assert.False(rect.Visible);
        m.ShowRectBanner();
        Assert.True(rect.Visible);
        m.HideRectBanner();
        Assert.False(rect.Visible);
    }

    [Fact]
    public void A_rectangle_banner_load_failure_is_only_logged()
    {
        using var bed = new AdsTestBed();
        bed.Start();
        ScriptedThread.Run(() => bed.Ads.AdMob.RectBanner!.FailLoad("No fill"));
        Assert.True(Log.Contains("HandleFailedToReceiveAd event received with message: No fill"));
        // Unlike a standard banner failure, this one queues nothing, and the six seconds that
        // follow would be long enough for a five-second retry to show up.
        Assert.Equal(0, MainThreadQueue.Count);
        bed.RunSeconds(6f);
        Assert.Single(bed.Ads.AdMob.RectBanners);
    }

    public static TheoryData<string, string> BannerEvents => new()
    {
        { "loaded", "HandleAdLoaded event received" },
        { "opened", "HandleAdOpened event received" },
        { "closed", "HandleAdClosed event received" },
    };

    [Theory]
    [MemberData(nameof(BannerEvents))]
    public void Both_banners_log_their_events(string what, string line)
    {
        using var bed = new AdsTestBed();
        bed.Start();
        foreach (var view in new[] { bed.Ads.AdMob.Banner!, bed.Ads.AdMob.RectBanner! })
        {
            // Cleared for each banner, so that the exact comparison below sees one line from this
            // banner alone, without those of Start or of the banner before.
            Log.Clear();
            ScriptedThread.Run(() => Raise(view, what));
            Assert.Equal(new[] { line }, AdsTestBed.LinesFrom(0));
        }
    }

    [Fact]
    public void Leaving_the_application_has_a_line_of_its_own_per_banner()
    {
        using var bed = new AdsTestBed();
        bed.Start();
        Log.Clear();
        bed.Ads.AdMob.Banner!.LeaveApplication();
        bed.Ads.AdMob.RectBanner!.LeaveApplication();
        // The order matters: the standard banner writes the "Leaving" line and the rectangle
        // banner the "Left" line.
        Assert.Equal(new[] { "HandleAdLeavingApplication event received", "HandleAdLeftApplication event received" },
            AdsTestBed.LinesFrom(0));
    }

    /// <summary>
    /// Turns a word from BannerEvents into the matching event. An unknown word raises nothing, so a
    /// new row without a case here fails on the missing log line.
    /// </summary>
    private static void Raise(ScriptedBanner view, string what)
    {
        switch (what)
        {
            case "loaded": view.CompleteLoad(); break;
            case "opened": view.Open(); break;
            case "closed": view.Close(); break;
        }
    }
}
