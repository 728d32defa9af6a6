using Splashdown.Game.Ride.Race;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Builds the race scene: the level scene with everything it has (the player's ride, its items,
/// hazards, panels and the fail-and-revive flow) plus five rivals, the countdown, the standings on
/// screen and the race's own complete panel. The slide is the menu's chosen level.
/// </summary>
public static class RaceScene
{
    public const int BuildIndex = 7;
    public const string Name = "Race";

    public static void Build() => LevelScene.PrepareChosenLevel(BuildScene().Level);

    public static RaceSceneContext BuildScene()
    {
        var level = LevelScene.BuildScene();
        return RaceWiring.Wire(level);
    }
}
