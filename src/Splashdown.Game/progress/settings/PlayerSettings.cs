using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Input;
using Splashdown.Engine.Store;

namespace Splashdown.Game.Progress.Settings;

/// <summary>
/// The player's settings, read from the store once at start and kept here, so nothing reads or
/// parses them per frame. Every change goes through a setter and is written back at once. A stored
/// value that is damaged or out of range reads as its default, with a line in the log.
/// </summary>
public sealed class PlayerSettings
{
    public static readonly Key DefaultSteerLeft = Key.Left;
    public static readonly Key DefaultSteerRight = Key.Right;
    public static readonly Key DefaultPause = Key.Escape;

    private readonly Dictionary<IntSetting, int> _ints = new();

    public PlayerSettings()
    {
        foreach (var s in SettingKeys.Ints) _ints[s] = s.Default;
    }

    /// <summary>The settings in force; a new process (and each test) starts from the defaults.</summary>
    public static PlayerSettings Current { get; set; } = new();

    /// <summary>Bumped on every change, so hosts can see cheaply that something moved.</summary>
    public int Version { get; private set; }

    public int Get(IntSetting setting) => _ints.TryGetValue(setting, out int v) ? v : setting.Default;

    public void Set(IntSetting setting, int value)
    {
        _ints[setting] = setting.Clamp(value);
        Version++;
    }

    public bool On(IntSetting setting) => Get(setting) != 0;

    public float MasterVolume => Get(SettingKeys.MasterVolume) / 100f;
    public float MusicVolume => Get(SettingKeys.MusicVolume) / 100f;
    public float EffectsVolume => Get(SettingKeys.EffectsVolume) / 100f;
    public bool MuteInBackground => On(SettingKeys.MuteInBackground);
    public bool FullScreen => On(SettingKeys.FullScreen);
    public bool VSync => On(SettingKeys.VSync);
    public QualityLevel Quality => (QualityLevel)Get(SettingKeys.Quality);
    public float SteerSensitivity => Get(SettingKeys.SteerSensitivity) / 100f;
    public bool SteerInvert => On(SettingKeys.SteerInvert);
    public bool ReducedMotion => On(SettingKeys.ReducedMotion);
    public bool FrameRateCounter => On(SettingKeys.FrameRateCounter);

    public Key SteerLeftKey { get; private set; } = DefaultSteerLeft;
    public Key SteerRightKey { get; private set; } = DefaultSteerRight;
    public Key PauseKey { get; private set; } = DefaultPause;

    public void SetKeys(Key left, Key right, Key pause)
    {
        SteerLeftKey = left;
        SteerRightKey = right;
        PauseKey = pause;
        Version++;
    }

    /// <summary>Where the window was left, if it was ever closed: x, y, width, height.</summary>
    public (int X, int Y, int Width, int Height)? WindowPlace { get; set; }

    /// <summary>Reads every setting; damaged or out-of-range values fall back to their defaults, each with a log line.</summary>
    public static PlayerSettings Load(ISettingsStore store)
    {
        var settings = new PlayerSettings();
        foreach (var s in SettingKeys.Ints) settings._ints[s] = ReadInt(store, s);
        settings.SteerLeftKey = ReadKey(store, SettingKeys.SteerLeftKey, DefaultSteerLeft);
        settings.SteerRightKey = ReadKey(store, SettingKeys.SteerRightKey, DefaultSteerRight);
        settings.PauseKey = ReadKey(store, SettingKeys.PauseKey, DefaultPause);
        if (!KeysAreDistinct(settings.SteerLeftKey, settings.SteerRightKey, settings.PauseKey))
        {
            Log.Warning("Settings: the steering and pause keys clash: using the default keys");
            settings.SteerLeftKey = DefaultSteerLeft;
            settings.SteerRightKey = DefaultSteerRight;
            settings.PauseKey = DefaultPause;
        }
        if (store.HasKey(SettingKeys.WindowWidth.Key))
            settings.WindowPlace = (ReadInt(store, SettingKeys.WindowX), ReadInt(store, SettingKeys.WindowY),
                ReadInt(store, SettingKeys.WindowWidth), ReadInt(store, SettingKeys.WindowHeight));
        return settings;
    }

    public static bool KeysAreDistinct(Key left, Key right, Key pause) => left != right && left != pause && right != pause;

    /// <summary>Writes one whole-number setting.</summary>
    public void Save(ISettingsStore store, IntSetting setting) => store.SetInt(setting.Key, Get(setting));

    public void SaveKeys(ISettingsStore store)
    {
        store.SetString(SettingKeys.SteerLeftKey, SteerLeftKey.ToString());
        store.SetString(SettingKeys.SteerRightKey, SteerRightKey.ToString());
        store.SetString(SettingKeys.PauseKey, PauseKey.ToString());
    }

    public void SaveWindowPlace(ISettingsStore store)
    {
        if (WindowPlace is not var (x, y, w, h)) return;
        store.SetInt(SettingKeys.WindowX.Key, SettingKeys.WindowX.Clamp(x));
        store.SetInt(SettingKeys.WindowY.Key, SettingKeys.WindowY.Clamp(y));
        store.SetInt(SettingKeys.WindowWidth.Key, SettingKeys.WindowWidth.Clamp(w));
        store.SetInt(SettingKeys.WindowHeight.Key, SettingKeys.WindowHeight.Clamp(h));
    }

    /// <summary>Every key the settings use (kept when progress is reset).</summary>
    public static bool IsSettingKey(string key) => key.StartsWith("setting_", StringComparison.Ordinal);

    private static int ReadInt(ISettingsStore store, IntSetting s)
    {
        if (!store.HasKey(s.Key)) return s.Default;
        string text = store.GetString(s.Key);
        if (text.Length > 0)
        {
            Log.Warning($"Setting {s.Key} holds the text '{Shorten(text)}' where a whole number belongs: using its default {s.Default}");
            return s.Default;
        }
        int value = store.GetInt(s.Key);
        if (value >= s.Min && value <= s.Max) return value;
        Log.Warning($"Setting {s.Key} is {value}, outside {s.Min}..{s.Max}: using its default {s.Default}");
        return s.Default;
    }

    private static Key ReadKey(ISettingsStore store, string key, Key fallback)
    {
        if (!store.HasKey(key)) return fallback;
        string name = store.GetString(key);
        if (KeyNames.TryParse(name, out var parsed)) return parsed;
        Log.Warning($"Setting {key} names no key the game knows ('{Shorten(name)}'): using its default {fallback}");
        return fallback;
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
