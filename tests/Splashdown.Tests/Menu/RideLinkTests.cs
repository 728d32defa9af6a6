/*
 * Follows the link from the park menu to the second ride's menu and back, checking the active
 * scene after each press.
 */
using Splashdown.Engine.Scenes;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.Menu;

public class RideLinkTests
{
    [Fact]
    public void The_park_menu_leads_to_the_twin_slides_menu_and_back()
    {
        using var f = new MenuFixture();
        f.T.Runtime.Scenes.Add(5, RideLinks.SecondRideMenu, SecondRideMainMenuScene.Build);
        f.StartAndWaitOutLoading();
        f.Press("waitforPolicy");

        f.Press("OpenSecondRide");
        Assert.Equal(RideLinks.SecondRideMenu, SceneLoader.ActiveSceneName);

        f.Press("BackToPark");
        Assert.Equal(0, SceneLoader.ActiveSceneIndex);
        // The park menu goes through its loading screen again on return, so Play is tried after
        // those frames.
        f.T.RunFrames(MenuFixture.LoadingFrames);
        Assert.True(f.CanPress("Play"));
    }
}
