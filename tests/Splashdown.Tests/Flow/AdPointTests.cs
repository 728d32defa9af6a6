/*
 * Drives a level to one named moment and checks which ads the ad manager shows there. Each Table
 * row picks a script from Moments. The test runs that script on a fresh FlowFixture after Ready
 * has loaded the ads and emptied the journal, and Shown turns what the journal then holds into a
 * string to compare. Scripts that need a set-up step call Ready again, so that the ads of the
 * set-up are not counted. Two further tests leave the interstitial or the video unloaded.
 */
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;

namespace Splashdown.Tests.Flow;

public class AdPointTests
{
    // With every network ready, each ad-manager operation leaves one mark in the networks' journal.
    private static string? Operation(string networkCall) => networkCall switch
    {
        "Banner.Show" => "showBanner",
        "AdMobInterstitial.Show" => "showInterstitial",
        "AdMobRewardedVideo.Show" => "ShowAdmobVideoAd",
        _ => null,
    };

    /// <summary>
    /// Keys must match the first column of Table, because the test looks them up directly and an
    /// unknown one throws. The 4.9 s and 5.1 s scripts stand on either side of the 5 s drop, so
    /// together they tie the ads to the panel and not to the contact.
    /// </summary>
    private static readonly Dictionary<string, Action<FlowFixture>> Moments = new()
    {
        ["level scene starts"] = f => { f.Manager.Restart(); f.Run(2); },
        ["Next"] = f => { f.Complete.SetActive(true); f.Run(1); Ready(f); f.Click("Next"); },
        ["Pause"] = f => f.Click("Pause"),
        ["Resume"] = f => { f.Click("Pause"); Ready(f); f.Click("Resume"); },
        ["Home"] = f => { f.Click("Pause"); Ready(f); f.Click("Home"); },
        ["end contact and its 5 s drop"] = f => { f.TouchEnd(); f.RunFor(4.9f); },
        ["level-complete panel first opens"] = f => { f.TouchEnd(); f.RunFor(5.1f); },
        ["level-complete panel opens again"] = f =>
        {
            // A frame runs after each change, so that the opening, the closing and the second
            // opening are each seen on their own.
            f.Complete.SetActive(true); f.Run(1); f.Complete.SetActive(false); f.Run(1);
            Ready(f); f.Complete.SetActive(true); f.Run(1);
        },
        ["fail panel first opens"] = f => OpenFail(f),
        ["fail panel opens again after a revive"] = f =>
        {
            // SaveMe revives only when a key is stored; without one the fail panel would stay open
            // and could not open again.
            Prefs.SetInt("keys", 1);
            OpenFail(f); f.Click("SaveMe");
            Ready(f); OpenFail(f);
        },
        ["GetCoins"] = f => { f.Complete.SetActive(true); f.Run(1); Ready(f); f.Click("GetCoins"); },
        ["GetEnergyDrinks"] = f => { f.Complete.SetActive(true); f.Run(1); Ready(f); f.Click("GetEnergyDrinks"); },
        ["GetKey on the fail panel"] = f => { OpenFail(f); Ready(f); f.Click("GetKey"); },
    };

    /// <summary>
    /// The expected text is the shown operations in journal order, joined by spaces. An empty
    /// string means that no ad was shown.
    /// </summary>
    public static TheoryData<string, string> Table => new()
    {
        { "level scene starts", "showBanner" },
        { "Next", "showInterstitial" },
        { "Pause", "showInterstitial" },
        { "Resume", "" },
        { "Home", "" },
        { "end contact and its 5 s drop", "" },
        { "level-complete panel first opens", "showBanner showInterstitial" },
        { "level-complete panel opens again", "" },
        { "fail panel first opens", "showInterstitial" },
        { "fail panel opens again after a revive", "" },
        { "GetCoins", "ShowAdmobVideoAd" },
        { "GetEnergyDrinks", "ShowAdmobVideoAd" },
        { "GetKey on the fail panel", "ShowAdmobVideoAd" },
    };

    /// <summary>
    /// Clearing comes last, so that only calls made after this point are counted.
    /// </summary>
    private static void Ready(FlowFixture f)
    {
        f.Ads.AdMob.Interstitial!.SetLoaded(true);
        f.Ads.AdMob.Rewarded.SetLoaded(true);
        f.Ads.Journal.Clear();
    }

    // As the second barrier hit does.
    private static void OpenFail(FlowFixture f)
    {
        f.Fail.SetActive(true);
        GameTime.TimeScale = 0f;
        f.Run(1);
    }

    /// <summary>
    /// Calls without an entry in Operation, such as AdMobRewardedVideo.LoadAd, are dropped, so a
    /// request for an ad does not count as showing one.
    /// </summary>
    private static string Shown(FlowFixture f)
    {
        var ops = new List<string>();
        foreach (var call in f.Ads.Journal.Names)
            if (Operation(call) is { } op) ops.Add(op);
        return string.Join(" ", ops);
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_moment_of_the_level_asks_the_ad_manager_for_exactly_its_ads(string moment, string expected)
    {
        using var f = new FlowFixture(3);
        f.Run(1);
        Ready(f);
        Moments[moment](f);
        Assert.Equal(expected, Shown(f));
    }

    [Fact]
    public void With_no_interstitial_ready_the_level_complete_panel_shows_only_the_banner()
    {
        using var f = new FlowFixture(3);
        f.Run(1);
        // Only the journal is cleared here; Ready is not called, so the interstitial stays
        // unloaded.
        f.Ads.Journal.Clear();
        f.Complete.SetActive(true);
        f.Run(1);
        Assert.Equal("showBanner", Shown(f));
        Assert.Equal(0, f.Ads.Journal.Count("AdMobInterstitial.Show"));
    }

    [Fact]
    public void With_no_video_loaded_a_reward_button_requests_one_and_still_pays_28_s_later()
    {
        using var f = new FlowFixture(3);
        f.Run(1);
        f.Complete.SetActive(true);
        f.Run(1);
        f.Ads.Journal.Clear();
        f.Click("GetCoins");
        Assert.Equal(0, f.Ads.Journal.Count("AdMobRewardedVideo.Show"));
        Assert.Equal(1, f.Ads.Journal.Count("AdMobRewardedVideo.LoadAd"));
        // The extra 0.1 s is five frames of slack past the 28 s wait.
        f.RunFor(28.1f);
        Assert.Equal(100, Prefs.GetInt("coins"));
    }
}
