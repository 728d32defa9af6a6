/*
 * Counts the ads the real menu asks for, using the scripted networks of MenuFixture: interstitials
 * per button press, and banners per load of the menu scene.
 */
namespace Splashdown.Tests.Menu;

public class MenuAdTests
{
    /// <summary>
    /// Moving forward to play or opening the missions asks for one interstitial; the back buttons
    /// and the daily challenge ask for none.
    /// </summary>
    public static TheoryData<string[], string, int> Presses() => new()
    {
        // presses leading up to the one watched, the press watched, interstitials it asks for
        { new string[0], "Play", 1 },
        { new[] { "Play" }, "SelectCharachter", 1 },
        { new[] { "Play" }, "backfromcharachterselection", 0 },
        { new[] { "Play", "SelectCharachter" }, "SelectLevel1", 1 },
        { new[] { "Play", "SelectCharachter" }, "backfromlevelselection", 0 },
        { new string[0], "Missions", 1 },
        { new[] { "Missions" }, "BackFromMissions", 0 },
        { new string[0], "DailyChallange", 0 },
        { new[] { "DailyChallange" }, "backfromdailychallange", 0 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Interstitials_come_at_the_menu_s_ad_points(string[] before, string press, int interstitials)
    {
        using var f = new MenuFixture();
        f.T.Store.SetInt("PrivacyPolicy", 1);
        f.StartAndWaitOutLoading();
        foreach (var p in before) f.Press(p);
        // The ad is marked loaded just before the watched press, and the count starts there, so
        // whatever the earlier presses showed does not matter.
        f.Ads.AdMob.Interstitial!.SetLoaded(true);
        int shownBefore = f.Ads.AdMob.Interstitial.Shows;

        f.Press(press);

        Assert.Equal(interstitials, f.Ads.AdMob.Interstitial.Shows - shownBefore);
    }

    [Fact]
    public void The_banner_shows_when_the_menu_starts_and_again_each_time_it_is_loaded()
    {
        using var f = new MenuFixture();
        f.Start();
        f.T.RunFrames(1);
        Assert.Equal(1, f.Ads.Journal.Count("Banner.Show"));

        f.T.Runtime.LoadSceneNow(0);
        f.T.RunFrames(1);
        Assert.Equal(2, f.Ads.Journal.Count("Banner.Show"));
        // After the second load there must still be just one live adsManager, not one for each
        // load.
        Assert.Single(f.T.Runtime.Objects, o => o.Name == "adsManager" && !o.IsDestroyed);
    }
}
