using Splashdown.Engine;
using Splashdown.Engine.Audio;

namespace Splashdown.Game.Progress.Settings;

/// <summary>Puts the settings that live in the runtime into force: the player's volumes and the steering keys.
/// The window's own settings (full screen, vsync, quality) are read by the host each frame.</summary>
public static class SettingsApplier
{
    public static void Apply(PlayerSettings settings, Runtime runtime)
    {
        runtime.Audio.PlayerVolume = settings.MasterVolume;
        runtime.Audio.SetCategoryVolume(AudioCategory.Music, settings.MusicVolume);
        runtime.Audio.SetCategoryVolume(AudioCategory.Effects, settings.EffectsVolume);
        runtime.Input.Steering.Left = settings.SteerLeftKey;
        runtime.Input.Steering.Right = settings.SteerRightKey;
        runtime.Input.Steering.Pause = settings.PauseKey;
    }

    /// <summary>Reads the settings from the runtime's store, makes them current and applies them.</summary>
    public static PlayerSettings LoadAndApply(Runtime runtime)
    {
        var settings = PlayerSettings.Load(runtime.Store);
        PlayerSettings.Current = settings;
        Apply(settings, runtime);
        return settings;
    }
}
