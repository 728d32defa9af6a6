using Splashdown.Engine;

namespace Splashdown.Game;

/// <summary>What a run of the game sets up once, before its first scene: the player's settings and
/// the frame-rate counter that every screen shares.</summary>
public static class GameStartup
{
    public static void Prepare(Runtime runtime)
    {
        Progress.Settings.SettingsApplier.LoadAndApply(runtime);
        Scenes.FrameRateCounter.Create();
    }
}
