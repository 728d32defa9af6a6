namespace Splashdown.Game.Progress.Settings;

/// <summary>
/// The player's settings in the store, under keys of their own beside the progress keys. Volumes
/// and the steering sensitivity are percentages; switches are 0 or 1; keys are stored by name.
/// </summary>
public static class SettingKeys
{
    public static readonly IntSetting MasterVolume = new("setting_volume_master", 0, 100, 100);
    public static readonly IntSetting MusicVolume = new("setting_volume_music", 0, 100, 100);
    public static readonly IntSetting EffectsVolume = new("setting_volume_effects", 0, 100, 100);
    public static readonly IntSetting MuteInBackground = new("setting_mute_background", 0, 1, 1);
    public static readonly IntSetting FullScreen = new("setting_fullscreen", 0, 1, 0);
    public static readonly IntSetting VSync = new("setting_vsync", 0, 1, 1);
    public static readonly IntSetting Quality = new("setting_quality", (int)QualityLevel.Low, (int)QualityLevel.High, (int)QualityLevel.High);
    public static readonly IntSetting SteerSensitivity = new("setting_steer_sensitivity", 50, 200, 100);
    public static readonly IntSetting SteerInvert = new("setting_steer_invert", 0, 1, 0);
    public static readonly IntSetting ReducedMotion = new("setting_reduced_motion", 0, 1, 0);
    public static readonly IntSetting FrameRateCounter = new("setting_fps_counter", 0, 1, 0);

    public const string SteerLeftKey = "setting_key_steerleft";
    public const string SteerRightKey = "setting_key_steerright";
    public const string PauseKey = "setting_key_pause";

    // Where the window was; absent until the window first closes.
    public static readonly IntSetting WindowX = new("setting_window_x", -10000, 10000, 0);
    public static readonly IntSetting WindowY = new("setting_window_y", -10000, 10000, 0);
    public static readonly IntSetting WindowWidth = new("setting_window_width", 480, 8192, 1280);
    public static readonly IntSetting WindowHeight = new("setting_window_height", 270, 8192, 720);

    public static readonly IntSetting[] Ints =
    {
        MasterVolume, MusicVolume, EffectsVolume, MuteInBackground, FullScreen, VSync, Quality,
        SteerSensitivity, SteerInvert, ReducedMotion, FrameRateCounter,
    };
}
