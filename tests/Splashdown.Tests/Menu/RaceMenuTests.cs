/*
 * Checks the race slides reached from the main menu: which tiles are open, what best place they
 * show, and how the player enters a race or goes back. Progress is written through Prefs before
 * the menu starts, and the result is read from the tiles, the active scene and the chosen level
 * number.
 */
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Store;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.Menu;

public class RaceMenuTests
{
    [Fact]
    public void Race_opens_the_slides_with_the_solo_locks_and_each_raced_tile_shows_its_best_place()
    {
        using var f = new MenuFixture();
        // A bare scene takes the race scene's index and name, so pressing a tile can complete its
        // load without building a real race.
        f.T.Runtime.Scenes.Add(RaceScene.BuildIndex, RaceScene.Name, () => new Splashdown.Engine.Core.SceneObject("RaceStandIn"));
        Prefs.SetInt(ProgressKeys.PrivacyPolicy, 1);
        Prefs.SetInt("unlockstatus", 3);
        Prefs.SetInt("racebest2", 3);
        f.StartAndWaitOutLoading();
        f.Press("OpenRace");
        Assert.True(f.Shown("RaceSelection"));
        Assert.False(f.Shown("MainMenu"));
        // An unlockstatus of 3 opens slides 1 to 4, one more than the stored number; 5 to 15 must
        // stay shut.
        for (int slide = 1; slide <= 15; slide++)
            Assert.Equal(slide <= 4, f.CanPress("RaceLevel" + slide) && f.Find("RaceLevel" + slide).GetComponent<UiButton>()!.Interactable);
        // The stored 3 for slide 2 reads as "best 3rd", while slide 1, with no stored place, keeps
        // an empty label.
        Assert.Equal("best 3rd", f.Find("RaceLevel2").Transform.Find("RaceBest")!.SceneObject.GetComponent<UiText>()!.Text);
        Assert.Equal("", f.Find("RaceLevel1").Transform.Find("RaceBest")!.SceneObject.GetComponent<UiText>()!.Text);

        f.Press("RaceLevel4");
        Assert.Equal(RaceScene.BuildIndex, SceneLoader.ActiveSceneIndex);
        Assert.Equal(4, mainmenumanager.levelnum);
    }

    [Fact]
    public void Back_and_Esc_leave_the_race_slides_for_the_menu()
    {
        using var f = new MenuFixture();
        Prefs.SetInt(ProgressKeys.PrivacyPolicy, 1);
        f.StartAndWaitOutLoading();
        f.Press("OpenRace");
        f.Press("backfromraceselection");
        Assert.True(f.Shown("MainMenu"));
        f.Press("OpenRace");
        f.Tap(Splashdown.Engine.Input.Key.Escape);
        Assert.True(f.Shown("MainMenu"));
        Assert.False(f.Shown("RaceSelection"));
    }
}
