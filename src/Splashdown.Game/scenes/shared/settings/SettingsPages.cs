/*
 * Fills the settings card with its sound, display, steering and more pages, each returned as an
 * object the panel can show or hide. The page methods add controls from the top down and put a
 * refresher for each one that shows a value into the panel's shared list, which the panel runs to
 * bring the controls up to date. Each is meant to be called once per panel, since a second call
 * would add its refreshers again.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress.Settings;
using Splashdown.Game.Progress.Steering;

namespace Splashdown.Game.Scenes;

/// <summary>The four pages of the settings panel, each a group of rows under the tabs.</summary>
internal sealed class SettingsPages(Transform card, SettingsChanges changes, Func<Action, Action> press,
    SettingsPanel panel, KeyRebinder rebinder)
{
    private SettingsRows Page(string name)
    {
        // Starts 140 below the card's top, clear of the tabs, which end at 58 + 60 = 118.
        var page = UiKit.Group(card, name, UiKit.Top, new Vector2(1040f, 420f), new Vector2(0f, 140f));
        return new SettingsRows(page.Transform, changes, press);
    }

    public SceneObject Sound()
    {
        var rows = Page("SoundPage");
        panel.Refreshers.Add(rows.Slider("MasterVolume", "Volume", SettingKeys.MasterVolume, 10));
        panel.Refreshers.Add(rows.Slider("MusicVolume", "Music", SettingKeys.MusicVolume, 10));
        panel.Refreshers.Add(rows.Slider("EffectsVolume", "Sound effects", SettingKeys.EffectsVolume, 10));
        panel.Refreshers.Add(rows.Toggle("MuteInBackground", "Mute when the window is in the background", SettingKeys.MuteInBackground));
        return rows.Page.SceneObject;
    }

    public SceneObject Display()
    {
        var rows = Page("DisplayPage");
        panel.Refreshers.Add(rows.Toggle("FullScreen", "Full screen (F11)", SettingKeys.FullScreen));
        panel.Refreshers.Add(rows.Toggle("VSync", "Vertical sync", SettingKeys.VSync));
        panel.Refreshers.Add(rows.Choice("Quality", "Quality", new (string, string, Action)[]
        {
            ("QualityLow", "LOW", () => changes.Set(SettingKeys.Quality, (int)QualityLevel.Low)),
            ("QualityMedium", "MEDIUM", () => changes.Set(SettingKeys.Quality, (int)QualityLevel.Medium)),
            ("QualityHigh", "HIGH", () => changes.Set(SettingKeys.Quality, (int)QualityLevel.High)),
        }, () => (int)PlayerSettings.Current.Quality));
        rows.Note("Low draws less of the park, no fairground and no lamp light, at a lower resolution.");
        return rows.Page.SceneObject;
    }

    public SceneObject Steering()
    {
        var rows = Page("SteeringPage");
        panel.Refreshers.Add(rows.Slider("SteerSensitivity", "Sensitivity", SettingKeys.SteerSensitivity, 10));
        panel.Refreshers.Add(rows.Toggle("SteerInvert", "Invert steering", SettingKeys.SteerInvert));
        // These choices write to SteeringPreference directly, not through changes; ASK only turns
        // asking on and leaves the stored Choice as it was.
        panel.Refreshers.Add(rows.Choice("SteeringChoice", "Steering at the start", new (string, string, Action)[]
        {
            ("SettingsSteerAsk", "ASK", () => SteeringPreference.AskEachLevel = true),
            ("SettingsSteerTouch", "TOUCH", () => Remember(SteeringScheme.Touch)),
            ("SettingsSteerTilt", "TILT", () => Remember(SteeringScheme.Tilt)),
        }, () => (int)SteeringPreference.Remembered));
        rows.Label("Keys", "Steer left / right, pause");
        KeyButton(rows, "BindSteerLeft", BindableAction.SteerLeft, 0);
        KeyButton(rows, "BindSteerRight", BindableAction.SteerRight, 1);
        KeyButton(rows, "BindPause", BindableAction.Pause, 2);
        // KeyButton does not move the row position, which is what puts the three keys side by
        // side, so the line is stepped over here.
        rows.Skip(SettingsRows.RowHeight);
        rows.Button("ResetKeys", "", "RESET KEYS", UiKit.Sun, changes.ResetKeys, 220f);
        rows.Note("Esc always pauses and goes back. A and D steer too unless bound to something else.");
        return rows.Page.SceneObject;
    }

    public SceneObject More(Action askReset)
    {
        var rows = Page("MorePage");
        panel.Refreshers.Add(rows.Toggle("ReducedMotion", "Reduced motion", SettingKeys.ReducedMotion));
        rows.Note("No camera shake on a hit and no bounce of the counters.");
        panel.Refreshers.Add(rows.Toggle("FrameRateCounter", "Frame-rate counter", SettingKeys.FrameRateCounter));
        rows.Skip(20f);
        // This press erases nothing itself: askReset comes from the builder and only opens the
        // confirmation.
        rows.Button("ResetProgress", "Progress", "RESET PROGRESS", UiKit.Cherry, askReset, 300f);
        return rows.Page.SceneObject;
    }

    private static void Remember(SteeringScheme scheme)
    {
        SteeringPreference.Choice = scheme;
        SteeringPreference.AskEachLevel = false;
    }

    private void KeyButton(SettingsRows rows, string name, BindableAction action, int slot)
    {
        // Buttons 170 wide at steps of 182 leave gaps of 12: slots 0, 1 and 2 start at 470, 652
        // and 834.
        var button = UiKit.Button(rows.Page, name, "", "", UiKit.Grape, UiKit.TopLeft, new Vector2(170f, 64f),
            new Vector2(470f + slot * 182f, rows.Y), null, 24f);
        // Set after creation because the handler needs the button itself, to show the prompt on
        // it.
        button.OnClick = press(() => rebinder.Begin(action, button));
        panel.Refreshers.Add(() =>
        {
            // The press wrapper refreshes the panel right after Begin, so without this check the
            // key's name would at once overwrite PRESS A KEY. When waiting ends, the rebinder
            // clears its button before calling Changed, and that refresh restores the label.
            if (!rebinder.Waiting) button.Label = KeyNames.Display(changes.KeyFor(action));
        });
    }
}
