/*
 * Works the settings panel on the main menu through button presses and key taps, then checks the
 * results in the store, in the running game and in settings loaded afresh. OpenSettings brings a
 * menu fixture to the open panel, and each test disposes the fixture it uses. Some checks read
 * static state such as PlayerSettings.Current and SteeringPreference, which must agree with the
 * fixture's store after a press. Tests about focus and key binding use Tap, as a press by name
 * would not go through the keyboard.
 */
using Splashdown.Engine.Audio;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Input;
using Splashdown.Game.Progress.Settings;
using Splashdown.Game.Progress.Steering;
using Splashdown.Tests.Menu;

namespace Splashdown.Tests.Settings;

/// <summary>The settings panel on the real main menu: each control's value is stored, in force at
/// once, and read back the same after a restart.</summary>
public class SettingsPanelTests
{
    /// <summary>
    /// A row names the tab, the control, the store key, the number stored after one press and a
    /// check of the live value. Volumes and sensitivity are stored as whole percentages, so 90 is
    /// in force as 0.9f and 110 as 1.1f. Switches are stored as 0 or 1; those expected at 0, such
    /// as VSync, start switched on.
    /// </summary>
    public static TheoryData<string, string, string, int, Func<Splashdown.Engine.Runtime, bool>> Controls() => new()
    {
        { "SettingsSound", "MasterVolumeDown", "setting_volume_master", 90, r => r.Audio.PlayerVolume == 0.9f },
        { "SettingsSound", "MusicVolumeDown", "setting_volume_music", 90, r => r.Audio.CategoryVolume(AudioCategory.Music) == 0.9f },
        { "SettingsSound", "EffectsVolumeDown", "setting_volume_effects", 90, r => r.Audio.CategoryVolume(AudioCategory.Effects) == 0.9f },
        { "SettingsSound", "MuteInBackground", "setting_mute_background", 0, _ => !PlayerSettings.Current.MuteInBackground },
        { "SettingsDisplay", "FullScreen", "setting_fullscreen", 1, _ => PlayerSettings.Current.FullScreen },
        { "SettingsDisplay", "VSync", "setting_vsync", 0, _ => !PlayerSettings.Current.VSync },
        { "SettingsDisplay", "QualityLow", "setting_quality", 0, _ => PlayerSettings.Current.Quality == QualityLevel.Low },
        { "SettingsSteering", "SteerSensitivityUp", "setting_steer_sensitivity", 110, _ => PlayerSettings.Current.SteerSensitivity == 1.1f },
        { "SettingsSteering", "SteerInvert", "setting_steer_invert", 1, _ => PlayerSettings.Current.SteerInvert },
        { "SettingsMore", "ReducedMotion", "setting_reduced_motion", 1, _ => PlayerSettings.Current.ReducedMotion },
        { "SettingsMore", "FrameRateCounter", "setting_fps_counter", 1, _ => PlayerSettings.Current.FrameRateCounter },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_control_stores_its_setting_puts_it_in_force_and_it_survives_a_restart(
        string tab, string control, string key, int stored, Func<Splashdown.Engine.Runtime, bool> inForce)
    {
        using var f = OpenSettings();
        f.Press(tab);
        f.Press(control);

        Assert.Equal(stored, f.T.Store.GetInt(key));
        Assert.True(inForce(f.T.Runtime), $"{control} is not in force");
        // Loads new settings from the store alone, as a restart would, so a value held only in
        // memory fails here.
        var reloaded = PlayerSettings.Load(f.T.Store);
        // Single also fails if the key is missing from SettingKeys.Ints or listed there twice.
        var setting = SettingKeys.Ints.Single(s => s.Key == key);
        Assert.Equal(stored, reloaded.Get(setting));
    }

    [Fact]
    public void Low_quality_stops_drawing_the_fairground_and_high_brings_it_back()
    {
        using var f = OpenSettings();
        var fairground = f.Find("Fairground");
        // Looks at the renderers again on each call. One enabled renderer counts as drawn, so low
        // quality passes only when the whole tree is off.
        bool AnyDrawn() => Collect(fairground.Transform).Any(r => r.Enabled);
        Assert.True(AnyDrawn());
        f.Press("SettingsDisplay");
        f.Press("QualityLow");
        Assert.False(AnyDrawn());
        f.Press("QualityHigh");
        Assert.True(AnyDrawn());
    }

    /// <summary>
    /// Walks the object and its descendants depth first. GetComponents fills the list it is given,
    /// so each level uses a list of its own.
    /// </summary>
    private static IEnumerable<Engine.Rendering.MeshRenderer> Collect(Engine.Core.Transform t)
    {
        var own = new List<Engine.Rendering.MeshRenderer>();
        t.SceneObject.GetComponents(own);
        return own.Concat(t.Children.SelectMany(Collect));
    }

    [Fact]
    public void Sliders_stop_at_their_ends()
    {
        using var f = OpenSettings();
        // The panel opens on the sound tab, so no tab is pressed first. A press moves the volume
        // by 10 and ten presses cover the range; the other four would reach -40, or 140 on the way
        // up, if the ends did not hold.
        for (int i = 0; i < 14; i++) f.Press("MusicVolumeDown");
        Assert.Equal(0, f.T.Store.GetInt("setting_volume_music"));
        for (int i = 0; i < 14; i++) f.Press("MusicVolumeUp");
        Assert.Equal(100, f.T.Store.GetInt("setting_volume_music"));
    }

    [Fact]
    public void The_remembered_steering_is_the_one_the_level_and_pause_panel_read()
    {
        using var f = OpenSettings();
        f.Press("SettingsSteering");
        f.Press("SettingsSteerTilt");
        Assert.Equal(SteeringScheme.Tilt, SteeringPreference.Remembered);
        Assert.Equal(2, f.T.Store.GetInt("steerchoice"));
        Assert.Equal(0, f.T.Store.GetInt("steeraskagain"));
        // Asking again outweighs the choice made just before: Remembered goes back to None.
        f.Press("SettingsSteerAsk");
        Assert.Equal(SteeringScheme.None, SteeringPreference.Remembered);
    }

    [Fact]
    public void A_rebound_key_steers_and_the_keys_stay_apart()
    {
        using var f = OpenSettings();
        f.Press("SettingsSteering");
        f.Press("BindSteerLeft");
        // Focus is suspended while the panel waits for a key, so the next key is taken as the
        // binding and does not move or press anything.
        Assert.True(f.T.Runtime.Ui.Focus.Suspended);
        f.Tap(Key.J);
        Assert.Equal("J", f.T.Store.GetString("setting_key_steerleft"));
        Assert.Equal(Key.J, f.T.Runtime.Input.Steering.Left);
        Assert.False(f.T.Runtime.Ui.Focus.Suspended);

        // the right-hand key taken for the left swaps the two over
        f.Press("BindSteerLeft");
        // Left is on J and right still on the Right key. Taking Right for the left would put both
        // on one key, so the right-hand side receives J in exchange.
        f.Tap(Key.Right);
        Assert.Equal((Key.Right, Key.J), (f.T.Runtime.Input.Steering.Left, f.T.Runtime.Input.Steering.Right));

        // Esc gives up and leaves the panel open; Enter cannot be bound
        f.Press("BindPause");
        f.Tap(Key.Enter);
        // Enter was refused but the wait goes on, so focus is still suspended and Escape then ends
        // it without changing the pause key.
        Assert.True(f.T.Runtime.Ui.Focus.Suspended);
        f.Tap(Key.Escape);
        Assert.True(f.Shown("SettingsPanel"));
        Assert.Equal(Key.Escape, f.T.Runtime.Input.Steering.Pause);

        f.Press("ResetKeys");
        Assert.Equal((Key.Left, Key.Right), (f.T.Runtime.Input.Steering.Left, f.T.Runtime.Input.Steering.Right));
        // The reset also writes the default to the store, replacing the key names saved by the
        // earlier bindings.
        Assert.Equal("Left", f.T.Store.GetString("setting_key_steerleft"));
    }

    [Fact]
    public void Esc_closes_the_settings_and_nothing_behind_them()
    {
        using var f = OpenSettings();
        f.Tap(Key.Escape);
        Assert.False(f.Shown("SettingsPanel"));
        Assert.True(f.Shown("MainMenu"));
    }

    [Fact]
    public void From_the_keys_the_settings_open_on_their_first_tab_and_close_back_onto_the_gear()
    {
        // Built by hand because OpenSettings presses the gear by name, while this test has to
        // arrive there from the keys.
        var f = new MenuFixture();
        using (f)
        {
            f.T.Store.SetInt("PrivacyPolicy", 1);
            f.StartAndWaitOutLoading();
            f.Tap(Key.Down); // PLAY first, then down to the gear
            f.Tap(Key.Down);
            Assert.Equal("OpenSettings", f.T.Runtime.Ui.Focus.Focused?.SceneObject.Name);
            f.Tap(Key.Enter);
            Assert.True(f.Shown("SettingsPanel"));
            Assert.Equal("SettingsSound", f.T.Runtime.Ui.Focus.Focused?.SceneObject.Name);
            f.Tap(Key.Escape);
            // Focus returns to the control that opened the panel, so a keyboard player goes on
            // from the same place.
            Assert.Equal("OpenSettings", f.T.Runtime.Ui.Focus.Focused?.SceneObject.Name);
        }
    }

    [Fact]
    public void Reset_progress_says_what_is_lost_and_keeps_only_the_settings()
    {
        using var f = OpenSettings();
        f.T.Store.SetInt("coins", 500);
        f.T.Store.SetInt("unlockstatus", 7);
        f.T.Store.SetInt("steerchoice", 2);
        // Moves the volume off its starting value, so that the 90 checked at the end shows it was
        // kept and not set back to a default.
        f.Press("MusicVolumeDown");
        f.Press("SettingsMore");
        f.Press("ResetProgress");
        Assert.True(f.Shown("ResetConfirm"));
        Assert.Contains("coins", f.Find("WhatIsLost").GetComponent<Engine.UI.UiText>()!.Text);

        // The first press only opened the question; cancelling it must leave the progress
        // untouched.
        f.Press("CancelResetProgress");
        Assert.Equal(500, f.T.Store.GetInt("coins"));

        f.Press("ResetProgress");
        f.Press("ConfirmResetProgress");
        // Checks that the keys are gone, which a stored zero would not satisfy. The steering
        // choice and the accepted privacy notice stay along with the settings.
        Assert.False(f.T.Store.HasKey("coins"));
        Assert.False(f.T.Store.HasKey("unlockstatus"));
        Assert.Equal(90, f.T.Store.GetInt("setting_volume_music"));
        Assert.Equal(2, f.T.Store.GetInt("steerchoice"));
        Assert.Equal(1, f.T.Store.GetInt("PrivacyPolicy"));
        Assert.Contains(Log.Lines, l => l.Text.StartsWith("Progress reset:"));
    }

    /// <summary>
    /// The privacy notice is marked as accepted before the menu starts, so that it does not stand
    /// in the way of the gear. The caller owns the returned fixture and has to dispose it.
    /// </summary>
    private static MenuFixture OpenSettings()
    {
        var f = new MenuFixture();
        f.T.Store.SetInt("PrivacyPolicy", 1);
        f.StartAndWaitOutLoading();
        f.Press("OpenSettings");
        return f;
    }
}
