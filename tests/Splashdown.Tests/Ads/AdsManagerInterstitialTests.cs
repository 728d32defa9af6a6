/*
 * Checks which network the ads manager picks for an interstitial, and what it does when one loads,
 * closes, fails or is destroyed. Tests start the manager on a fresh AdsTestBed, put the scripted
 * networks in a chosen state and then compare the journal of network calls or the counters on the
 * scripted ads. The journal is often cleared just before the call under test, so that an exact
 * comparison also rules out extra calls. Failure tests raise the event on a worker thread and run
 * just over five seconds for the retry.
 */
using Splashdown.Engine.Diagnostics;
using Splashdown.Game.Services.Ads.Scripted;

namespace Splashdown.Tests.Ads;

public class AdsManagerInterstitialTests
{
    /// <summary>
    /// Sets the readiness of all four networks. Call it after the manager's Start, which makes the
    /// AdMob and Audience Network ads used here. The audience flag acts only when true, by
    /// completing a load; false leaves that ad as it was. Clear the journal afterwards if the test
    /// compares its calls.
    /// </summary>
    private static void MakeReady(AdsTestBed bed, bool admob, bool audience, bool ironSource, bool video)
    {
        bed.Ads.AdMob.Interstitial!.SetLoaded(admob);
        if (audience) bed.Ads.Audience.Interstitial!.CompleteLoad();
        bed.Ads.IronSource.SetInterstitialReady(ironSource);
        bed.Ads.Video.SetReady(video);
    }

    /// <summary>
    /// The rows switch off the leading network one at a time, which fixes the order AdMob, Audience
    /// Network, ironSource, video network. With none ready the journal must stay empty, so not even
    /// a load is requested.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, "AdMobInterstitial.Show")]
    [InlineData(true, false, false, false, "AdMobInterstitial.Show")]
    [InlineData(false, true, true, true, "FBInterstitial.Show")]
    [InlineData(false, false, true, true, "IronSource.ShowInterstitial")]
    [InlineData(false, false, false, true, "VideoNetwork.Show")]
    [InlineData(false, false, false, false, null)]
    public void showInterstitial_takes_the_first_ready_network(bool admob, bool audience, bool ironSource, bool video,
        string? shown)
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        MakeReady(bed, admob, audience, ironSource, video);
        bed.Ads.Journal.Clear();
        m.showInterstitial();
        Assert.Equal(shown == null ? Array.Empty<string>() : new[] { shown }, bed.Ads.Journal.Names);
    }

    [Fact]
    public void With_AdMob_and_Audience_Network_loaded_AdMob_goes_first_and_Audience_Network_waits_for_the_next_call()
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        MakeReady(bed, admob: true, audience: true, ironSource: false, video: false);
        m.showInterstitial();
        m.showInterstitial();
        // The third call finds nothing ready, since each of the first two used up its ad; both
        // counters therefore stay at 1.
        m.showInterstitial();
        Assert.Equal(1, bed.Ads.AdMob.Interstitial!.Shows);
        Assert.Equal(1, bed.Ads.Audience.Interstitial!.Shows);
    }

    [Fact]
    public void ShowAMInterstitial_with_nothing_loaded_shows_the_next_load_at_once_and_only_once()
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        var admob = bed.Ads.AdMob.Interstitial!;
        // Taken as a baseline, so that requests already made during Start do not count against the
        // one expected from the call below.
        int requests = bed.Ads.Journal.Count("AdMobInterstitial.LoadAd");

        m.ShowAMInterstitial();
        Assert.Equal(requests + 1, bed.Ads.Journal.Count("AdMobInterstitial.LoadAd"));
        Assert.Equal(0, admob.Shows);

        // The earlier call left a wish to show, which this load fulfils. The wish is then spent,
        // so the second completed load leaves the count at 1.
        ScriptedThread.Run(admob.CompleteLoad);
        Assert.Equal(1, admob.Shows);
        ScriptedThread.Run(admob.CompleteLoad);
        Assert.Equal(1, admob.Shows);
    }

    [Fact]
    public void ShowAMInterstitial_shows_a_loaded_ad_without_asking_for_another()
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        var admob = bed.Ads.AdMob.Interstitial!;
        admob.SetLoaded(true);
        bed.Ads.Journal.Clear();
        m.ShowAMInterstitial();
        Assert.Equal(new[] { "AdMobInterstitial.Show" }, bed.Ads.Journal.Names);
        // Showing an ad that was already loaded must leave no wish behind; otherwise this later
        // load would raise the count to 2.
        ScriptedThread.Run(admob.CompleteLoad);
        Assert.Equal(1, admob.Shows);
    }

    [Fact]
    public void Closing_an_AdMob_interstitial_logs_and_asks_for_the_next()
    {
        using var bed = new AdsTestBed();
        bed.Start();
        // Drops the calls made by Start, so that the single LoadAd found below can only come from
        // the close.
        bed.Ads.Journal.Clear();
        ScriptedThread.Run(bed.Ads.AdMob.Interstitial!.Close);
        Assert.True(Log.Contains("interstitial closed."));
        Assert.Equal(new[] { "AdMobInterstitial.LoadAd" }, bed.Ads.Journal.Names);
    }

    [Fact]
    public void After_destroyInterstitailAd_AdMob_is_skipped_and_nothing_makes_a_new_one()
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        var admob = bed.Ads.AdMob.Interstitial!;
        // Loaded before it is destroyed, so AdMob is skipped below because the ad is gone and not
        // because it was never ready.
        admob.SetLoaded(true);
        m.destroyInterstitailAd();
        Assert.True(admob.Destroyed);
        bed.Ads.Journal.Clear();
        // All three ways to show or request are tried, and together they must not produce a single
        // network call.
        m.showInterstitial();
        m.ShowAMInterstitial();
        m.requestInterstitial();
        Assert.Empty(bed.Ads.Journal.Names);
    }

    [Fact]
    public void The_Audience_Network_interstitial_shows_at_most_once_per_run()
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        var fb = bed.Ads.Audience.Interstitial!;
        ScriptedThread.Run(fb.CompleteLoad);
        Assert.True(Log.Contains("Interstitial ad loaded."));

        m.ShowFBInterstitial();
        // The rest of an ad's life as the network reports it: impression, close, end of the
        // activity. By the end the manager has disposed of the ad.
        ScriptedThread.Run(fb.LogImpression);
        ScriptedThread.Run(fb.Close);
        ScriptedThread.Run(fb.DestroyActivity);
        Assert.Equal(1, fb.Shows);
        Assert.True(fb.Disposed);
        Assert.True(Log.Contains("Interstitial ad logged impression."));
        Assert.True(Log.Contains("Interstitial ad did close."));

        // Twice the five-second retry delay, so a replacement made late would be caught by the
        // Assert.Single below.
        bed.RunSeconds(10f);
        // Gives showInterstitial a network to move on to now that the Audience Network ad is used
        // up; the two calls below must lead to one ironSource show in total.
        bed.Ads.IronSource.SetInterstitialReady(true);
        m.ShowFBInterstitial();
        m.showInterstitial();
        Assert.Single(bed.Ads.Audience.Interstitials);
        Assert.Equal(1, fb.Shows);
        Assert.Equal(1, bed.Ads.Journal.Count("IronSource.ShowInterstitial"));
    }

    [Fact]
    public void An_Audience_Network_interstitial_load_failure_makes_a_new_one_five_seconds_later_on_the_main_thread()
    {
        using var bed = new AdsTestBed();
        bed.Start(m => m.isDebugLog = true);
        var first = bed.Ads.Audience.Interstitial!;
        Log.Clear();
        ScriptedThread.Run(() => first.FailLoad("network error"));
        Assert.Equal(new[] { "Interstitial ad failed to load with error: network error" }, AdsTestBed.LinesFrom(0));

        // 295 frames are about 4.92 s and the next 10 bring it to about 5.08 s, so the new ad is
        // pinned to the five-second mark from both sides.
        bed.T.RunFrames(295);
        Assert.Single(bed.Ads.Audience.Interstitials);
        bed.T.RunFrames(10);
        var second = bed.Ads.Audience.Interstitial!;
        Assert.NotSame(first, second);
        Assert.False(first.Disposed); // dropped as it is
        Assert.True(Log.Contains("calling LoadFBInterstitial"));
        foreach (var call in bed.Ads.Journal.Calls) Assert.Equal(bed.MainThreadId, call.ThreadId);
    }

    [Fact]
    public void An_ironSource_interstitial_load_failure_sets_the_unit_up_again_with_one_more_subscription_and_no_request()
    {
        using var bed = new AdsTestBed();
        bed.Start(m => m.isDebugLog = true);
        var iron = bed.Ads.IronSource;
        // Start subscribes once to the load failure event. Each new set-up adds a subscription
        // without removing the old one, which is what the counts below follow.
        Assert.Equal(1, iron.LoadFailedSubscriptions);

        ScriptedThread.Run(() => iron.FailInterstitialLoad("no fill"));
        bed.RunSeconds(5.2f);
        Assert.Equal(2, bed.Ads.Journal.Count("IronSource.Init.Interstitial"));
        Assert.Equal(2, iron.LoadFailedSubscriptions);
        // Still the one request made by Start: the retry initializes the unit again but does not
        // ask for an ad.
        Assert.Equal(1, bed.Ads.Journal.Count("IronSource.LoadInterstitial"));

        // Two subscriptions now: one failure, two retries, which meet in one set-up.
        ScriptedThread.Run(() => iron.FailInterstitialLoad("no fill"));
        bed.RunSeconds(5.2f);
        // The line count runs over the whole test: 1 from the first failure and 2 from the second
        // make 3. Init also stands at 3 (Start, first retry, second pair), where a set-up for each
        // retry would have made it 4.
        Assert.Equal(3, AdsTestBed.CountLines("calling initializeISInterstitail"));
        Assert.Equal(3, bed.Ads.Journal.Count("IronSource.Init.Interstitial"));
        Assert.Equal(3, iron.LoadFailedSubscriptions);
        Assert.Equal(1, bed.Ads.Journal.Count("IronSource.LoadInterstitial"));
    }

    /// <summary>
    /// ironSource wins whenever it is ready, even with AdMob loaded as well; AdMob is only the
    /// fallback, and with neither ready no call is made.
    /// </summary>
    [Theory]
    [InlineData(true, false, "IronSource.ShowInterstitial")]
    [InlineData(true, true, "IronSource.ShowInterstitial")]
    [InlineData(false, true, "AdMobInterstitial.Show")]
    [InlineData(false, false, null)]
    public void showISInterstitial_tries_ironSource_then_AdMob(bool ironSource, bool admob, string? shown)
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        MakeReady(bed, admob, false, ironSource, false);
        bed.Ads.Journal.Clear();
        m.showISInterstitial();
        Assert.Equal(shown == null ? Array.Empty<string>() : new[] { shown }, bed.Ads.Journal.Names);
    }

    [Theory]
    [InlineData(true, true, "VideoNetwork.Show")]
    [InlineData(false, true, "AdMobInterstitial.Show")]
    [InlineData(false, false, "VideoNetwork.Initialize")]
    public void ShowVNInterstitial_tries_the_video_network_then_AdMob_then_sets_the_network_up(bool video, bool admob,
        string expected)
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        MakeReady(bed, admob, false, false, video);
        // Marked as not set up so that the last row can reach Initialize. The first row still
        // expects Show, so a ready ad is shown whatever this flag says.
        bed.Ads.Video.IsInitialized = false;
        bed.Ads.Journal.Clear();
        m.ShowVNInterstitial();
        Assert.Equal(new[] { expected }, bed.Ads.Journal.Names);
    }

    [Theory]
    [InlineData(true, "VideoNetwork.Show")]
    [InlineData(false, "VideoNetwork.Initialize")]
    public void ShowVideoNetworkInterstitial_shows_or_sets_the_network_up(bool video, string expected)
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        // AdMob is loaded in both rows, yet the second expects only Initialize: unlike
        // ShowVNInterstitial, this method does not fall back to AdMob.
        MakeReady(bed, true, false, false, video);
        bed.Ads.Video.IsInitialized = false;
        bed.Ads.Journal.Clear();
        m.ShowVideoNetworkInterstitial();
        Assert.Equal(new[] { expected }, bed.Ads.Journal.Names);
    }
}
