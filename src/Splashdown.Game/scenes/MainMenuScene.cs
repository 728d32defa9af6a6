using Splashdown.Engine.Core;

namespace Splashdown.Game.Scenes;

/// <summary>Builds the main-menu scene (build index 0).</summary>
public static class MainMenuScene
{
    public static void Build()
    {
        new SceneObject("MainMenu");
    }
}
