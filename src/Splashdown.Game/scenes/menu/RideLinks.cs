using Splashdown.Engine.Scenes;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The way between the park's main menu and the twin-slides ride, which has its own menu scene
/// and otherwise no door back to the park.
/// </summary>
public static class RideLinks
{
    public const string SecondRideMenu = "MainMenu";

    public static void OpenSecondRide()
    {
        GameTime.TimeScale = 1f;
        SceneLoader.LoadScene(SecondRideMenu);
    }

    public static void BackToPark()
    {
        GameTime.TimeScale = 1f;
        SceneLoader.LoadScene(GameInfo.MainMenuScene);
    }
}
