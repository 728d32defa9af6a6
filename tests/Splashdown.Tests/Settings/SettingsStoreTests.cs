/*
 * Checks how PlayerSettings is read from a settings store, changed and written back. The load
 * tests fill a MemorySettingsStore by hand, call PlayerSettings.Load and compare the result with
 * the defaults or with the stored values. The tests of key binding, progress reset and game start
 * use a TestRuntime instead, because they also look at state shared beyond one object:
 * PlayerSettings.Current, the runtime's store, its audio and its input. Log is shared static state
 * too, so a test that counts on a log line clears it first.
 */
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Input;
using Splashdown.Engine.Store;
using Splashdown.Game.Progress.Settings;

namespace Splashdown.Tests.Settings;

/// <summary>Settings as the store holds them: damaged or out-of-range values read as the defaults, each with a log line.</summary>
public class SettingsStoreTests
{
    /// <summary>
    /// Each row damages a single key, either with a number out of range or with the wrong kind of
    /// value, such as "loud" under a volume or the number 5 under a key name. The text "7" matters
    /// because .NET enum parsing accepts digits, so a plain parse would turn it into some key
    /// instead of refusing it.
    /// </summary>
    public static TheoryData<string, object> Damaged() => new()
    {
        { "setting_volume_music", 140 },
        { "setting_volume_music", -1 },
        { "setting_quality", 7 },
        { "setting_steer_sensitivity", 10 },
        { "setting_vsync", 2 },
        { "setting_volume_master", "loud" },
        { "setting_key_steerleft", "NotAKey" },
        { "setting_key_steerleft", "7" },
        { "setting_key_steerleft", "Enter" },
        { "setting_key_pause", 5 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_value_reads_as_its_default_with_a_log_line(string key, object value)
    {
        Log.EchoToConsole = false;
        // Several rows damage the same key, so a warning left from an earlier row would satisfy
        // the log check below.
        Log.Clear();
        var store = new MemorySettingsStore();
        // The value is stored under its own type, so that a wrong type reaches Load as such. A row
        // may hold only an int or a string, as the cast throws on anything else.
        if (value is int i) store.SetInt(key, i); else store.SetString(key, (string)value);

        var loaded = PlayerSettings.Load(store);
        var fresh = new PlayerSettings();

        // All the whole-number settings are compared, not just the damaged one, so one bad value
        // must not disturb its neighbours.
        foreach (var s in SettingKeys.Ints) Assert.Equal(fresh.Get(s), loaded.Get(s));
        Assert.Equal((fresh.SteerLeftKey, fresh.PauseKey), (loaded.SteerLeftKey, loaded.PauseKey));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(key));
    }

    [Fact]
    public void Keys_that_clash_fall_back_to_the_defaults_together()
    {
        Log.EchoToConsole = false;
        var store = new MemorySettingsStore();
        // Both values are good keys on their own; only the pair is refused. Keeping one J would
        // favour one side, so both sides go back to their defaults.
        store.SetString(SettingKeys.SteerLeftKey, "J");
        store.SetString(SettingKeys.SteerRightKey, "J");
        var loaded = PlayerSettings.Load(store);
        Assert.Equal((Key.Left, Key.Right, Key.Escape), (loaded.SteerLeftKey, loaded.SteerRightKey, loaded.PauseKey));
    }

    [Fact]
    public void Good_values_and_keys_in_any_case_are_read_back()
    {
        var store = new MemorySettingsStore();
        store.SetInt("setting_quality", 1);
        // Zero is a valid volume and must not be mistaken for a missing value.
        store.SetInt("setting_volume_effects", 0);
        store.SetString(SettingKeys.SteerLeftKey, "j");
        store.SetString(SettingKeys.PauseKey, "P");
        var loaded = PlayerSettings.Load(store);
        Assert.Equal(QualityLevel.Medium, loaded.Quality);
        Assert.Equal(0f, loaded.EffectsVolume);
        Assert.Equal((Key.J, Key.P), (loaded.SteerLeftKey, loaded.PauseKey));
    }

    [Fact]
    public void The_window_place_comes_back_and_an_impossible_size_reads_as_the_default()
    {
        Log.EchoToConsole = false;
        var store = new MemorySettingsStore();
        // With nothing stored there is no place at all, which null tells apart from a window at 0,
        // 0.
        Assert.Null(PlayerSettings.Load(store).WindowPlace);
        var settings = new PlayerSettings { WindowPlace = (40, 30, 900, 600) };
        settings.SaveWindowPlace(store);
        Assert.Equal((40, 30, 900, 600), PlayerSettings.Load(store).WindowPlace);
        // Only the width is spoiled, so only the width becomes the default 1280; the position and
        // the height of 600 stay as saved.
        store.SetInt("setting_window_width", 20);
        Assert.Equal((40, 30, 1280, 600), PlayerSettings.Load(store).WindowPlace);
    }

    /// <summary>
    /// The rows start from the defaults Left, Right and Escape. Binding SteerRight to Left takes
    /// that key from SteerLeft, which receives Right in exchange, so no two actions share a key. A
    /// free key such as J displaces nothing, and the old key simply drops out.
    /// </summary>
    [Theory]
    // action bound, key → steer left, steer right, pause
    [InlineData(BindableAction.SteerRight, Key.J, Key.Left, Key.J, Key.Escape)]
    [InlineData(BindableAction.SteerRight, Key.Left, Key.Right, Key.Left, Key.Escape)]
    [InlineData(BindableAction.Pause, Key.Left, Key.Escape, Key.Right, Key.Left)]
    [InlineData(BindableAction.Pause, Key.P, Key.Left, Key.Right, Key.P)]
    [InlineData(BindableAction.SteerLeft, Key.Escape, Key.Escape, Key.Right, Key.Left)]
    public void A_bound_key_swaps_with_the_action_that_had_it_and_all_three_keys_survive_a_restart(BindableAction action, Key key,
        Key left, Key right, Key pause)
    {
        // Bind is given no store, yet its result is read from t.Store below, so the runtime has to
        // be set up first.
        using var t = new TestRuntime();

        Assert.True(new SettingsChanges().Bind(action, key));

        var now = PlayerSettings.Current;
        Assert.Equal((left, right, pause), (now.SteerLeftKey, now.SteerRightKey, now.PauseKey));
        // A second load from the store plays the part of a restart: it shows that the keys were
        // written, not just changed in memory.
        var reloaded = PlayerSettings.Load(t.Store);
        Assert.Equal((left, right, pause), (reloaded.SteerLeftKey, reloaded.SteerRightKey, reloaded.PauseKey));
    }

    [Fact]
    public void A_progress_reset_keeps_the_rebound_keys()
    {
        using var t = new TestRuntime();
        new SettingsChanges().Bind(BindableAction.Pause, Key.P);
        t.Store.SetInt("coins", 80);

        ProgressReset.Run(t.Store);

        // Without this check a reset that did nothing would pass, since the key would survive that
        // as well.
        Assert.False(t.Store.HasKey("coins"));
        Assert.Equal(Key.P, PlayerSettings.Load(t.Store).PauseKey);
    }

    [Fact]
    public void A_game_start_puts_the_stored_settings_in_force()
    {
        using var t = new TestRuntime();
        t.Store.SetInt("setting_volume_master", 40);
        t.Store.SetString("setting_key_pause", "P");

        Splashdown.Game.GameStartup.Prepare(t.Runtime);

        // The stored 40 is a percentage and reaches the audio as 0.4. The pause key has to arrive
        // in two places, the input that acts on it and the current settings.
        Assert.Equal(0.4f, t.Runtime.Audio.PlayerVolume, 3);
        Assert.Equal(Key.P, t.Runtime.Input.Steering.Pause);
        Assert.Equal(Key.P, PlayerSettings.Current.PauseKey);
    }

    [Fact]
    public void Every_change_moves_the_version_the_window_follows()
    {
        var settings = new PlayerSettings();
        int before = settings.Version;
        settings.Set(SettingKeys.FullScreen, 1);
        Assert.True(settings.Version > before);
        // The version is read again so that the key change has to move it by itself. Only growth
        // is required, not a step of one.
        before = settings.Version;
        settings.SetKeys(Key.A, Key.D, Key.P);
        Assert.True(settings.Version > before);
    }

    [Theory]
    [InlineData(Key.Left, "LEFT ARROW")]
    [InlineData(Key.Right, "RIGHT ARROW")]
    [InlineData(Key.Escape, "ESC")]
    [InlineData(Key.D0, "0")]
    [InlineData(Key.D9, "9")]
    [InlineData(Key.J, "J")]
    public void The_panel_names_a_key_as_the_keyboard_shows_it(Key key, string shown)
    {
        Assert.Equal(shown, KeyNames.Display(key));
    }
}
