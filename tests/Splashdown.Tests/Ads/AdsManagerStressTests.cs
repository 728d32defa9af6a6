/*
 * Fails ad loads from several threads at once while the main thread keeps running frames, then
 * checks that each failure led to exactly one retry. The workers count what they reported with
 * Interlocked, and the test matches those totals against the log lines written for failures and
 * retries. The journal then shows whether a network call was made off the main thread.
 */
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Threading;

namespace Splashdown.Tests.Ads;

public class AdsManagerStressTests
{
    [Fact]
    public void Load_callbacks_from_many_threads_at_random_moments_lose_no_retry_and_run_none_off_the_main_thread()
    {
        const int rounds = 8, threads = 4, failuresPerThread = 40;
        using var bed = new AdsTestBed();
        // Debug logging is switched on for this run, because the retries are counted at the end by
        // their "calling ..." lines.
        bed.Start(m => m.isDebugLog = true);
        var ads = bed.Ads;
        int loads = 0;

        int banner = 0, interstitial = 0, rewarded = 0;
        for (int round = 0; round < rounds; round++)
        {
            var workers = new Thread[threads];
            for (int w = 0; w < threads; w++)
            {
                // Each worker gets its own seed, for example 2003 for round 2 and worker 3. The
                // choices can be repeated from run to run, but the way the threads interleave
                // cannot.
                int seed = 1000 * round + w;
                workers[w] = new Thread(() =>
                {
                    var random = new Random(seed);
                    for (int i = 0; i < failuresPerThread; i++)
                    {
                        Thread.SpinWait(random.Next(1, 20000));
                        switch (random.Next(3))
                        {
                            case 0:
                                // The loading ad is looked up anew for each failure, since the
                                // main thread may have replaced it through a retry in the
                                // meantime.
                                ads.AdMob.LoadingBanner!.FailLoad("no fill");
                                Interlocked.Increment(ref banner);
                                break;
                            case 1:
                                ads.Audience.LoadingInterstitial!.FailLoad("no fill");
                                Interlocked.Increment(ref interstitial);
                                break;
                            default:
                                ads.Audience.LoadingRewardedVideo!.FailLoad("no fill");
                                Interlocked.Increment(ref rewarded);
                                break;
                        }
                        // About one step in ten also completes a load, so successes are mixed in
                        // with the failures. They are counted apart because they must not cause a
                        // retry.
                        if (random.Next(10) == 0)
                        {
                            ads.Audience.LoadingRewardedVideo!.CompleteLoad();
                            Interlocked.Increment(ref loads);
                        }
                    }
                }) { IsBackground = true };
            }
            foreach (var t in workers) t.Start();
            while (true)
            {
                bool alive = false;
                foreach (var t in workers) alive |= t.IsAlive;
                if (!alive) break;
                // Frames keep running while the workers report, so the queue is filled and emptied
                // at the same time rather than in turns.
                bed.T.RunFrames(1);
            }
            foreach (var t in workers) t.Join();
        }
        // This is 330 frames, longer than the five-second retry delay, so even the last failures
        // have been retried before the counts are compared.
        bed.RunSeconds(5.5f);

        // 8 rounds of 4 threads with 40 failures each make 1280.
        Assert.Equal(rounds * threads * failuresPerThread, banner + interstitial + rewarded);
        Assert.Equal(0, MainThreadQueue.Count);
        // An exact match rules out both a lost retry and a doubled one. It also relies on the
        // first load at start-up not writing this line.
        Assert.Equal(banner, AdsTestBed.CountLines("calling LoadBannerView"));
        Assert.Equal(interstitial, AdsTestBed.CountLines("calling LoadFBInterstitial"));
        Assert.Equal(rewarded, AdsTestBed.CountLines("calling LoadFBRewardedVideo"));
        Assert.Equal(banner, AdsTestBed.CountLines("HandleFailedToReceiveAd event received with message: no fill"));
        Assert.Equal(interstitial, AdsTestBed.CountLines("Interstitial ad failed to load with error: no fill"));
        Assert.Equal(rewarded, AdsTestBed.CountLines("RewardedVideo ad failed to load with error: no fill"));
        Assert.Equal(loads, AdsTestBed.CountLines("RewardedVideo ad loaded."));
        // Every retry reloaded through the networks, and every such call came from the main thread.
        Assert.True(ads.Journal.Calls.Length > 0);
        foreach (var call in ads.Journal.Calls) Assert.Equal(bed.MainThreadId, call.ThreadId);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        Assert.True(ads.AdMob.Banners.Length > 1);
    }
}
