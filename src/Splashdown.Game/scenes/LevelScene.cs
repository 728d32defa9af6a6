using Splashdown.Engine.Core;

namespace Splashdown.Game.Scenes;

/// <summary>Builds the level scene (build index 1).</summary>
public static class LevelScene
{
    public static void Build()
    {
        new SceneObject("Level");
    }
}
