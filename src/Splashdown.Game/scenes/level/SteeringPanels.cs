using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Ride;

namespace Splashdown.Game.Scenes;

/// <summary>The steering controls: the level's "How will you steer?" card and the pause panel's row.</summary>
public static class SteeringPanels
{
    public const string DontAskName = "DontAskAgain";
    private static readonly Color32 MarkColor = new(255, 214, 60);

    /// <summary>The chooser card: two big buttons, the last choice glowing, and "Don't ask again".</summary>
    public static void ChooserCard(Transform panel, choosecontrol chooser)
    {
        var card = UiKit.CardBox(panel, "ChooseCard", new Vector2(760f, 500f), offset: new Vector2(0f, 20f));
        UiKit.Ribbon(card.Transform, "How will you steer?", UiKit.Sky, 520f);
        var switcher = card.AddComponent<SteeringSwitch>();
        var marks = card.AddComponent<SteeringChoiceMarks>();
        marks.TiltMark = Choice(card.Transform, "Tilt", "TILT", "tilt", UiKit.Grape, -185f, chooser.Tilt,
            "Move the mouse across the window");
        marks.TouchMark = Choice(card.Transform, "Touch", "TOUCH", "touch", UiKit.Leaf, 185f, chooser.Touch,
            "Hold the left or right half");
        marks.DontAsk = UiKit.Button(card.Transform, DontAskName, "Don't ask again", "", UiKit.SoftInk, UiKit.Bottom,
            new Vector2(330f, 62f), new Vector2(0f, -26f), switcher.ToggleAskAgain, 26f);
    }

    /// <summary>The pause panel's steering row: touch or tilt, the remembered one glowing, and "Don't ask again".</summary>
    public static void PauseRow(Transform card, Vector2 offset)
    {
        var row = UiKit.Group(card, "Steering", UiKit.Top, new Vector2(520f, 150f), offset);
        var switcher = row.AddComponent<SteeringSwitch>();
        var marks = row.AddComponent<SteeringChoiceMarks>();
        UiKit.Label(row.Transform, "SteeringLabel", "Steering", 26f, UiKit.TopLeft, new Vector2(130f, 64f),
            new Vector2(0f, 0f), UiKit.SoftInk, TextAlign.Left, bold: true);
        marks.TouchMark = Mark(row.Transform, new Vector2(205f, 32f), new Vector2(172f, 78f));
        marks.TiltMark = Mark(row.Transform, new Vector2(395f, 32f), new Vector2(172f, 78f));
        UiKit.Button(row.Transform, "SteerTouch", "TOUCH", "touch", UiKit.Leaf, UiKit.TopLeft, new Vector2(160f, 64f),
            new Vector2(125f, 0f), switcher.SteerTouch, 26f);
        UiKit.Button(row.Transform, "SteerTilt", "TILT", "tilt", UiKit.Grape, UiKit.TopLeft, new Vector2(160f, 64f),
            new Vector2(315f, 0f), switcher.SteerTilt, 26f);
        marks.DontAsk = UiKit.Button(row.Transform, DontAskName, "Don't ask again", "", UiKit.SoftInk, UiKit.TopLeft,
            new Vector2(300f, 56f), new Vector2(125f, 84f), switcher.ToggleAskAgain, 24f);
    }

    private static SceneObject Choice(Transform card, string operation, string label, string icon, Color32 color, float x,
        Action onClick, string hint)
    {
        var mark = Mark(card, UiKit.Center, new Vector2(x, -10f), new Vector2(344f, 254f));
        UiKit.Button(card, operation, label, icon, color, UiKit.Center, new Vector2(320f, 230f), new Vector2(x, -10f),
            onClick, 44f);
        // Wide enough for the tilt hint on one line at full size, so both hints read the same size.
        UiKit.Label(card, operation + "Hint", hint, 22f, UiKit.Center, new Vector2(360f, 40f), new Vector2(x, 140f),
            UiKit.SoftInk);
        return mark;
    }

    // A warm rounded glow drawn behind a button: the scheme chosen last time.
    private static SceneObject Mark(Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var plate = UiKit.Plate(parent, "LastChoice", MarkColor, anchor, size, offset, 30f);
        plate.Outline = Color32.White;
        plate.OutlineWidth = 3f;
        plate.SceneObject.SetActive(false);
        return plate.SceneObject;
    }

    private static SceneObject Mark(Transform parent, Vector2 centre, Vector2 size) =>
        Mark(parent, UiKit.TopLeft, centre - size / 2f, size);
}
