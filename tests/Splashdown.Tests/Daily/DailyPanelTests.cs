/*
 * Drives the daily panel through the real menu by pressing its buttons, where the other daily
 * tests build bare objects. Each test fills the store, the clock or the static banner flag before
 * the menu starts, because the menu picks them up from there. The tests then check which stage is
 * offered, how the eight days are labelled and which banners follow a finished stage.
 */
using System.Globalization;
using Splashdown.Engine.Core;
using Splashdown.Engine.Scenes;
using Splashdown.Game;
using Splashdown.Game.Track.Daily;
using Splashdown.Tests.Menu;

namespace Splashdown.Tests.Daily;

public class DailyPanelTests
{
    private static readonly DateTime FirstStart = new(2026, 12, 20, 9, 0, 0);

    [Fact]
    public void The_panel_shows_the_days_stage_whose_button_rides_it()
    {
        using var f = new MenuFixture();
        // An empty scene under the ride's name lets the button's load go through without building
        // a slide.
        f.T.Runtime.Scenes.Add(6, DailyStageLauncher.RideScene, () => new SceneObject("RideStandIn"));
        f.T.Store.SetInt("PrivacyPolicy", 1);
        f.T.Store.SetString("DateInitialized", FirstStart.ToString(CultureInfo.CurrentCulture));
        f.T.Store.SetInt("daily1", 1);
        // Three days and five hours give day index 3, which is the fourth stage.
        f.T.Clock.Now = FirstStart.AddDays(3).AddHours(5);
        f.StartAndWaitOutLoading();

        f.Press("DailyChallange");

        Assert.Equal(new[] { 4 }, Enumerable.Range(1, 8).Where(n => f.Shown("Stage" + n)));
        f.Press("PlayStage4");
        Assert.Equal(4, DailyStageLauncher.stage);
        Assert.Equal(DailyStageLauncher.RideScene, SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void Days_gone_by_unfinished_read_missed_and_the_others_keep_their_names()
    {
        using var f = new MenuFixture();
        f.T.Store.SetInt("PrivacyPolicy", 1);
        f.T.Store.SetString("DateInitialized", FirstStart.ToString(CultureInfo.CurrentCulture));
        f.T.Store.SetInt("daily2", 1);
        f.T.Clock.Now = FirstStart.AddDays(3).AddHours(5);
        f.StartAndWaitOutLoading();

        f.Press("DailyChallange");

        var names = Enumerable.Range(1, 8)
            .Select(n => f.Find("Day" + n).Transform.Find("Name")!.SceneObject.GetComponent<Engine.UI.UiText>()!.Text);
        // Days 1 to 3 are past: 1 and 3 were not finished and read MISSED, 2 was finished and
        // keeps its name.
        Assert.Equal(new[] { "MISSED", "DAY 2", "MISSED", "TODAY", "DAY 5", "DAY 6", "DAY 7", "DAY 8" }, names);
    }

    [Fact]
    public void Back_from_a_finished_stage_the_menu_announces_it_then_the_reward()
    {
        using var f = new MenuFixture();
        f.T.Store.SetInt("PrivacyPolicy", 1);
        // The static flag is what a finished stage leaves behind for the menu.
        dailychallangecomplete.daily = 1;

        f.Start();
        f.T.RunFrames(1);
        Assert.True(f.Shown("DailyBanner"));
        // Two seconds at 60 frames a second, and one frame more to get past the change of banners.
        f.T.RunFrames(2 * 60 + 1);
        Assert.Equal((false, true), (f.Shown("DailyBanner"), f.Shown("rewardbanner")));
    }
}
