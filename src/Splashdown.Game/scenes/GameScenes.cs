using Splashdown.Engine;
using Splashdown.Engine.Core;

namespace Splashdown.Game.Scenes;

/// <summary>The scenes of the build: 0 the main menu, 1 the level.</summary>
public static class GameScenes
{
    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Add(GameInfo.MainMenuScene, "Menu", MainMenuScene.Build);
        runtime.Scenes.Add(GameInfo.LevelScene, "Level", LevelScene.Build);
        runtime.Scenes.Add(DailyRideScene.BuildIndex, Track.Daily.DailyStageLauncher.RideScene, DailyRideScene.Build);
        runtime.Scenes.Add(RaceScene.BuildIndex, RaceScene.Name, RaceScene.Build);
        runtime.Scenes.Add(AdTestScene.BuildIndex, AdTestScene.Name, AdTestScene.Build);
        runtime.Scenes.Add(SecondRideSelectRobotScene.BuildIndex, SecondRideSelectRobotScene.Name, SecondRideSelectRobotScene.Build);
        runtime.Scenes.Add(SecondRideLevelSelectionScene.BuildIndex, SecondRideLevelSelectionScene.Name, SecondRideLevelSelectionScene.Build);
        runtime.Scenes.Add(SecondRideScene.BuildIndex, SecondRideScene.Name, SecondRideScene.Build);
        runtime.Scenes.Add(SecondRideMainMenuScene.BuildIndex, SecondRideMainMenuScene.Name, SecondRideMainMenuScene.Build);
    }

    /// <summary>
    /// What the first scene (the menu) shows in its first frame, built on its own: its loading
    /// screen. A window can show it as soon as it opens, while the game itself is still being built.
    /// </summary>
    public static SceneObject FirstPicture() => MainMenuScene.BuildLoading();
}
