using Splashdown.Engine.Core;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride;

/// <summary>The least a failed run offers when the level has no fail panel of its own: start again.</summary>
public sealed class LevelRestart : Behaviour
{
    public const int LevelScene = 1;

    /// <summary>The fail froze the game; the new run must not start frozen.</summary>
    public void Restart()
    {
        GameTime.TimeScale = 1f;
        SceneLoader.LoadScene(LevelScene);
    }
}
