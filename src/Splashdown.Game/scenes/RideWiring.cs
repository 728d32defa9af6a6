namespace Splashdown.Game.Scenes;

/// <summary>Adds the ride's behaviours to the level scene's rider rig, and the control chooser.</summary>
public static class RideWiring
{
    public static void Wire(LevelSceneContext ctx)
    {
    }

    public static void CreateControlChooser(LevelSceneContext ctx)
    {
    }
}
