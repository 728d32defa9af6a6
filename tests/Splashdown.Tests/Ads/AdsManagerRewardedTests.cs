/*
 * Checks which rewarded video the ad manager shows, when it asks for the next one, and what it
 * logs as each network reports back. Each test builds an AdsTestBed, starts the manager, then
 * plays the networks' part by hand: it sets what is loaded, calls a Show method, or raises
 * callbacks through ScriptedThread.Run, which runs them on another thread. The results are read
 * from two records, the journal of network calls and the log. Both already hold start-up entries,
 * so a test that compares a whole list clears that record just before the step it measures.
 */
using Splashdown.Engine.Diagnostics;
using Splashdown.Game.Services.Ads;
using Splashdown.Game.Services.Ads.Scripted;

namespace Splashdown.Tests.Ads;

public class AdsManagerRewardedTests
{
    [Theory]
    [InlineData(true, true, true, true, "FBRewarded.Show")]
    [InlineData(false, true, true, true, "AdMobRewardedVideo.Show")]
    [InlineData(false, false, true, true, "IronSource.ShowRewardedVideo")]
    [InlineData(false, false, false, true, "VideoNetwork.Show.rewardedVideo")]
    [InlineData(false, false, false, false, null)]
    public void ShowRewardedVideoAd_takes_the_first_available_network(bool audience, bool admob, bool ironSource,
        bool video, string? shown)
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        // The Audience Network video becomes showable only through its load callback, so it is
        // completed or left loading, while the other three networks take a plain true or false. In
        // the second row it is left loading and AdMob is loaded, so the call falls through to
        // "AdMobRewardedVideo.Show" and stops there, although ironSource and the video network are
        // ready too.
        if (audience) bed.Ads.Audience.RewardedVideo!.CompleteLoad();
        bed.Ads.AdMob.Rewarded.SetLoaded(admob);
        bed.Ads.IronSource.SetRewardedVideoAvailable(ironSource);
        bed.Ads.Video.SetReady(video);
        bed.Ads.Journal.Clear();
        m.ShowRewardedVideoAd();
        // The whole journal is compared, so a row also proves that no second network was shown.
        // With nothing available the journal must be empty, which means the call sends no load
        // request to a journaled network either.
        Assert.Equal(shown == null ? Array.Empty<string>() : new[] { shown }, bed.Ads.Journal.Names);
    }

    [Fact]
    public void ShowAdmobVideoAd_shows_a_loaded_video_then_only_asks_for_the_next()
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        var video = bed.Ads.AdMob.Rewarded;
        video.SetLoaded(true);
        bed.Ads.Journal.Clear();
        m.ShowAdmobVideoAd();
        // The first show used up the loaded video, so this call and the next find none and each
        // send a LoadAd. The second request goes out although the first is still unanswered.
        m.ShowAdmobVideoAd();
        m.ShowAdmobVideoAd();
        video.SetLoaded(true);
        m.ShowAdmobVideoAd();
        Assert.Equal(new[] { "AdMobRewardedVideo.Show", "AdMobRewardedVideo.LoadAd", "AdMobRewardedVideo.LoadAd",
            "AdMobRewardedVideo.Show" }, bed.Ads.Journal.Names);
    }

    [Fact]
    public void Closing_an_Audience_Network_rewarded_video_rewards_in_the_log_and_loads_the_next()
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        var first = bed.Ads.Audience.RewardedVideo!;
        // The load completes on another thread and the show follows with no frame run in between,
        // so the manager has to note the loaded state in the callback itself.
        ScriptedThread.Run(first.CompleteLoad);
        m.ShowFBRewardedVideo();
        m.ShowFBRewardedVideo(); // the flag was cleared by the first show
        Assert.Equal(1, first.Shows);

        Log.Clear();
        ScriptedThread.Run(first.LogImpression);
        ScriptedThread.Run(() => first.Validate(true));
        ScriptedThread.Run(first.Close);
        // The activity ends after the close and must add no line of its own: the four lines
        // expected below all come from the impression, the validation and the close.
        ScriptedThread.Run(first.DestroyActivity);
        Assert.Equal(new[]
        {
            "RewardedVideo ad logged impression.",
            "Rewarded video ad validated by server",
            "Rewarded video ad did close.",
            adsManager.RewardLine,
        }, AdsTestBed.LinesFrom(0));
        Assert.True(first.Disposed);
        var next = bed.Ads.Audience.RewardedVideo!;
        Assert.NotSame(first, next);
        // One load comes from start-up and one from the close, which disposes the shown video and
        // puts a new object in its place.
        Assert.Equal(2, bed.Ads.Journal.Count("FBRewarded.LoadAd"));
    }

    [Fact]
    public void A_rewarded_activity_that_ends_without_a_close_logs_that_no_reward_is_due()
    {
        using var bed = new AdsTestBed();
        bed.Start();
        var video = bed.Ads.Audience.RewardedVideo!;
        ScriptedThread.Run(video.CompleteLoad);
        Log.Clear();
        ScriptedThread.Run(() => video.Validate(false));
        // No Close comes before this, so the manager treats the video as abandoned and writes the
        // two extra lines that a closed video does not get.
        ScriptedThread.Run(video.DestroyActivity);
        Assert.Equal(new[]
        {
            "Rewarded video ad not validated, or no response from server",
            "Rewarded video activity destroyed without being closed first.",
            "Game should resume. User should not get a reward.",
        }, AdsTestBed.LinesFrom(0));
    }

    [Fact]
    public void A_new_load_clears_the_closed_mark()
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        var first = bed.Ads.Audience.RewardedVideo!;
        ScriptedThread.Run(first.CompleteLoad);
        m.ShowFBRewardedVideo();
        ScriptedThread.Run(first.Close);
        var next = bed.Ads.Audience.RewardedVideo!;
        // The close above left the manager marked as closed, and this load has to clear that mark.
        // Otherwise the destroyed activity below would count as properly closed and log nothing,
        // instead of the two lines for an abandoned video.
        ScriptedThread.Run(next.CompleteLoad);
        Log.Clear();
        ScriptedThread.Run(next.DestroyActivity);
        Assert.Equal(2, AdsTestBed.LinesFrom(0).Length);
    }

    [Fact]
    public void An_Audience_Network_rewarded_load_failure_makes_a_new_one_five_seconds_later()
    {
        using var bed = new AdsTestBed();
        bed.Start();
        var first = bed.Ads.Audience.RewardedVideo!;
        ScriptedThread.Run(() => first.FailLoad("timeout"));
        Assert.True(Log.Contains("RewardedVideo ad failed to load with error: timeout"));
        // At 60 frames a second, 295 frames are about 4.9 seconds, just short of the retry. The 10
        // frames that follow bring the total to 305, about 5.1 seconds, by which time the second
        // video must exist.
        bed.T.RunFrames(295);
        Assert.Single(bed.Ads.Audience.RewardedVideos);
        bed.T.RunFrames(10);
        Assert.Equal(2, bed.Ads.Audience.RewardedVideos.Length);
        // The failure was reported on another thread, yet the retry's network calls have to be
        // made on the main thread.
        foreach (var call in bed.Ads.Journal.Calls) Assert.Equal(bed.MainThreadId, call.ThreadId);
    }

    [Theory]
    [InlineData(VideoShowResult.Finished, new[] { "Finished", "Watched full Video . Result was :: Finished", adsManager.RewardLine })]
    [InlineData(VideoShowResult.Skipped, new[] { "Skipped", "No award given. Result was :: Skipped" })]
    [InlineData(VideoShowResult.Failed, new[] { "Failed", "No award given. Result was :: Failed" })]
    public void The_video_network_result_is_logged_and_only_a_finished_video_rewards(VideoShowResult result,
        string[] lines)
    {
        // Both routes must end in the same log lines. The fallback route reaches the video network
        // because no other network has been given a loaded video in this bed.
        foreach (bool throughFallback in new[] { false, true })
        {
            using var bed = new AdsTestBed();
            var m = bed.Start();
            bed.Ads.Video.SetReady(true);
            if (throughFallback) m.ShowRewardedVideoAd();
            else m.ShowRewardedVideoNetworkAd();
            Assert.Equal("rewardedVideo", bed.Ads.Video.LastPlacement);
            Log.Clear();
            ScriptedThread.Run(() => bed.Ads.Video.Finish(result));
            Assert.Equal(lines, AdsTestBed.LinesFrom(0));
        }
    }

    [Fact]
    public void ShowRewardedVideoNetworkAd_does_nothing_when_the_network_is_not_ready()
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        bed.Ads.Journal.Clear();
        m.ShowRewardedVideoNetworkAd();
        Assert.Empty(bed.Ads.Journal.Names);
    }

    [Fact]
    public void ironSource_rewarded_video_events_log_and_a_reward_writes_the_reward_line()
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        m.showISRewardedAd();
        Assert.Equal(1, bed.Ads.Journal.Count("IronSource.ShowRewardedVideo"));
        Log.Clear();
        ScriptedThread.Run(() =>
        {
            bed.Ads.IronSource.RaiseRewardedVideoOpened();
            // A change of availability leaves no line in the log. Four events are raised here and
            // four lines are expected, but the fourth line is the reward line that follows "Iron
            // source video rewarded".
            bed.Ads.IronSource.RaiseAvailabilityChanged(false);
            bed.Ads.IronSource.RaiseRewarded("DefaultRewardedVideo");
            bed.Ads.IronSource.RaiseRewardedVideoClosed();
        });
        Assert.Equal(new[] { "Iron source video opened", "Iron source video rewarded", adsManager.RewardLine,
            "Iron source video closed" }, AdsTestBed.LinesFrom(0));
    }

    [Fact]
    public void GrantRewards_only_writes_its_line()
    {
        using var bed = new AdsTestBed();
        var m = bed.Start();
        Log.Clear();
        bed.Ads.Journal.Clear();
        m.GrantRewards();
        // The text is spelled out here, while the other tests compare with adsManager.RewardLine
        // and would follow any change to that constant.
        Assert.Equal(new[] { "==============  Reward  ===============" }, AdsTestBed.LinesFrom(0));
        Assert.Empty(bed.Ads.Journal.Names);
    }
}
