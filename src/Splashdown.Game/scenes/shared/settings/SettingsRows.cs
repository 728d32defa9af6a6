/*
 * Stacks the rows of a settings page from top to bottom. Each row method places its parts at the
 * running offset _y and then moves it down, so the order of calls is the order on screen. Controls
 * never repaint themselves: clicks go through the click wrapper to SettingsChanges or the caller's
 * action, and the Action a row returns reads the value back and redraws it. Until that Action has
 * run once, a slider has no value text, a switch reads OFF and no choice is coloured.
 */
using System.Globalization;
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress.Settings;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The rows of the settings panel: a label on the left and its control on the right (a slider with
/// minus and plus, an on/off switch, a row of choices). Each control returns how to show its
/// current value, which the panel calls after every change.
/// </summary>
internal sealed class SettingsRows(Transform page, SettingsChanges changes, Func<Action, Action> click)
{
    public const float RowHeight = 72f;
    /// <summary>
    /// Labels start at 24 and are 440 wide, ending at 464, so controls begin 6 clear of them.
    /// </summary>
    private const float ControlX = 470f;
    private static readonly Vector2 Small = new(64f, 64f);
    public static readonly Color32 Off = new(168, 178, 204);

    /// <summary>
    /// Distance from the page's top to the next row.
    /// </summary>
    private float _y;

    public Transform Page => page;

    /// <summary>
    /// Leaves _y alone, so the control made after it lands on the same row; the caller moves _y on.
    /// </summary>
    public UiText Label(string name, string text)
    {
        var label = UiKit.Label(page, name + "Label", text, 28f, UiKit.TopLeft, new Vector2(440f, 64f),
            new Vector2(24f, _y), UiKit.Ink, TextAlign.Left, bold: true);
        return label;
    }

    /// <summary>A slider in steps: minus, a bar (which a click sets directly), plus, and the value.</summary>
    public Action Slider(string name, string text, IntSetting setting, int step, string unit = "%")
    {
        Label(name, text);
        UiKit.Button(page, name + "Down", "-", "", UiKit.Sky, UiKit.TopLeft, Small, new Vector2(ControlX, _y),
            click(() => changes.Step(setting, -step)), 40f);
        // The bar starts 80 in, 16 past the 64 wide minus button, and plus at 396 keeps the same
        // gap after its 300 width. The drawn bar is 30 high, centred in the row by 17 above and
        // below, while the invisible click area on top of it is the full 64.
        var well = UiKit.Plate(page, name + "Well", UiKit.Well, UiKit.TopLeft, new Vector2(300f, 30f),
            new Vector2(ControlX + 80f, _y + 17f), 15f);
        var fill = UiKit.Icon(well.Transform, "Fill", "", UiKit.TopLeft, new Vector2(300f, 30f), Vector2.Zero, UiKit.Sky);
        var bar = UiKit.Button(page, name + "Bar", "", "", Color32.Clear, UiKit.TopLeft, new Vector2(300f, 64f),
            new Vector2(ControlX + 80f, _y), null);
        // The handler works from the pointer's place, which a press by focus would not supply;
        // minus and plus serve that case.
        bar.Focusable = false;
        var barRect = bar.SceneObject.GetComponent<UiRect>()!;
        // Set after the button exists, because the handler needs the button's own rectangle.
        bar.OnClick = click(() =>
        {
            var box = barRect.Box;
            // A bar with no width yet counts as its left end, which avoids dividing by zero.
            float t = box.Width <= 0f ? 0f : Math.Clamp((GameInput.PointerPosition.X - box.X) / box.Width, 0f, 1f);
            // Snaps to whole steps from Min, so step must be above zero. With 0 to 100 in steps of
            // 10, t = 0.47 gives 4.7, rounds to 5 and sets 50.
            int value = setting.Min + (int)MathF.Round(t * (setting.Max - setting.Min) / step) * step;
            changes.Set(setting, value);
        });
        UiKit.Button(page, name + "Up", "+", "", UiKit.Sky, UiKit.TopLeft, Small, new Vector2(ControlX + 396f, _y),
            click(() => changes.Step(setting, step)), 40f);
        var value = UiKit.Label(page, name + "Value", "", 28f, UiKit.TopLeft, new Vector2(100f, 64f),
            new Vector2(ControlX + 470f, _y), UiKit.SoftInk, TextAlign.Left, bold: true);
        _y += RowHeight;
        return () =>
        {
            int v = PlayerSettings.Current.Get(setting);
            // The float cast keeps the fraction (30 of 0 to 100 fills 0.3), and the floor of 1
            // covers a setting whose Min equals Max.
            fill.Fill = (v - setting.Min) / (float)Math.Max(1, setting.Max - setting.Min);
            value.Text = v.ToString(CultureInfo.InvariantCulture) + unit;
        };
    }

    /// <summary>An on/off switch.</summary>
    public Action Toggle(string name, string text, IntSetting setting)
    {
        Label(name, text);
        var button = UiKit.Button(page, name, "OFF", "", Off, UiKit.TopLeft, new Vector2(180f, 64f),
            new Vector2(ControlX, _y), click(() => changes.Toggle(setting)), 28f);
        _y += RowHeight;
        return () =>
        {
            bool on = PlayerSettings.Current.On(setting);
            button.Label = on ? "ON" : "OFF";
            button.Color = on ? UiKit.Leaf : Off;
        };
    }

    /// <summary>A row of choices, the chosen one coloured.</summary>
    public Action Choice(string name, string text, (string Name, string Label, Action Pick)[] options, Func<int> chosen)
    {
        Label(name, text);
        var buttons = new UiButton[options.Length];
        for (int i = 0; i < options.Length; i++)
        {
            var o = options[i];
            // Buttons are 160 wide at a pitch of 172, leaving 12 between them.
            buttons[i] = UiKit.Button(page, o.Name, o.Label, "", Off, UiKit.TopLeft, new Vector2(160f, 64f),
                new Vector2(ControlX + i * 172f, _y), click(o.Pick), 26f);
        }
        _y += RowHeight;
        return () =>
        {
            // An index that matches no option, such as -1, leaves all the buttons in the Off
            // colour.
            int c = chosen();
            for (int i = 0; i < buttons.Length; i++) buttons[i].Color = i == c ? UiKit.Sky : Off;
        };
    }

    /// <summary>A plain button on the control side.</summary>
    public UiButton Button(string name, string text, string label, Color32 color, Action press, float width = 300f)
    {
        Label(name, text);
        var button = UiKit.Button(page, name, label, "", color, UiKit.TopLeft, new Vector2(width, 64f),
            new Vector2(ControlX, _y), click(press), 26f);
        _y += RowHeight;
        return button;
    }

    /// <summary>A line of small print under the rows.</summary>
    public void Note(string text)
    {
        // The offset in the name tells notes at different heights apart.
        UiKit.Label(page, "Note" + _y.ToString(CultureInfo.InvariantCulture), text, 22f, UiKit.TopLeft,
            new Vector2(950f, 40f), new Vector2(24f, _y), UiKit.SoftInk, TextAlign.Left);
        _y += 44f;
    }

    public void Skip(float by) => _y += by;

    /// <summary>
    /// After the last row this is the height used: two rows and a note give 72 + 72 + 44 = 188.
    /// </summary>
    public float Y => _y;
}
