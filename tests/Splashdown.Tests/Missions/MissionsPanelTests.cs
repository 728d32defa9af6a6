/*
 * Plays the missions panel through the real menu scene: open it, go back, meet mission 1, reopen,
 * then load the menu anew. The evaluation runs once per loaded scene, so the stored goals pay out
 * only after the reload. From there the test follows the mission banner to the reward banner and
 * its close button.
 */
using Splashdown.Game;
using Splashdown.Tests.Menu;

namespace Splashdown.Tests.Missions;

public class MissionsPanelTests
{
    [Fact]
    public void The_menu_grants_once_a_visit_when_the_panel_first_opens_and_shows_the_mission_banner()
    {
        using var f = new MenuFixture();
        f.T.Store.SetInt("PrivacyPolicy", 1);
        f.StartAndWaitOutLoading();

        f.Press("Missions");
        Assert.True(f.Shown("MissionSet0"));
        Assert.False(f.Shown("MissionBanner"));
        f.Press("BackFromMissions");

        // Met during the visit: the panel already evaluated, so nothing is granted until the next visit.
        f.T.Store.SetInt("coins", 250);
        f.T.Store.SetInt("bottle", 2);
        f.T.Store.SetInt("Magnet", 1);
        f.Press("Missions");
        Assert.Equal(0, f.T.Store.GetInt("missioncompleted"));

        f.T.Runtime.LoadSceneNow(GameInfo.MainMenuScene);
        // The reloaded menu has its loading time to run out before its buttons can be pressed.
        f.T.RunFrames(MenuFixture.LoadingFrames);
        f.Press("Missions");

        // Mission 1 pays 500 on top of the 250 stored.
        Assert.Equal((1, 750), (f.T.Store.GetInt("missioncompleted"), f.T.Store.GetInt("coins")));
        Assert.True(f.Shown("MissionSet1"));
        Assert.False(f.Shown("MissionSet0"));
        Assert.True(f.Shown("MissionBanner"));
        f.T.RunFrames(2 * 60 + 1);
        Assert.True(f.Shown("rewardbanner"));
        f.Press("falsereward");
        Assert.False(f.Shown("rewardbanner"));
    }
}
