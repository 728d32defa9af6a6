using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Scenes;

/// <summary>
/// What the park's menu and the twin slides' menu share: the game's name with a tagline ribbon under
/// it at the top left, and a row of three buttons at the foot with PLAY, the biggest, in the middle.
/// </summary>
public static class MenuFront
{
    /// <summary>One button of the row: its object's name, the word on it, its icon and what it does.</summary>
    public readonly record struct RowButton(string Name, string Text, string Icon, Action Press);

    public static void Title(SceneObject root, float top, Color32 ribbonColor, float ribbonWidth, string tagline,
        float taglineSize)
    {
        var title = UiKit.Label(root.Transform, "Title", "SPLASHDOWN", 104f, UiKit.TopLeft, new Vector2(700f, 120f),
            new Vector2(44f, top), new Color32(255, 214, 52), TextAlign.Left, bold: true);
        title.Shadow = true;
        var ribbon = UiKit.Plate(root.Transform, "TaglineRibbon", ribbonColor, UiKit.TopLeft, new Vector2(ribbonWidth, 54f),
            new Vector2(56f, top + 114f), 27f);
        ribbon.Outline = Color32.White;
        ribbon.OutlineWidth = 3f;
        var text = UiKit.Label(ribbon.Transform, "Tagline", tagline, taglineSize, UiKit.Center,
            new Vector2(ribbonWidth - 20f, 46f), Vector2.Zero, Color32.White, bold: true);
        text.Shadow = true;
    }

    /// <summary>The row at the window's foot; it rises clear of a banner shown there.</summary>
    public static SceneObject ButtonRow(SceneObject root, MainMenuSounds sounds, RowButton left, Action play, RowButton right)
    {
        var buttons = UiKit.Group(root.Transform, "MenuButtons", UiKit.Bottom, new Vector2(1000f, 150f), new Vector2(0f, -36f));
        buttons.AddComponent<StayAboveBanner>();
        UiKit.Button(buttons.Transform, left.Name, left.Text, left.Icon, UiKit.Grape, UiKit.Left, new Vector2(280f, 100f),
            Vector2.Zero, sounds.Click(left.Press), 34f);
        UiKit.Button(buttons.Transform, "Play", "PLAY", "play", UiKit.Leaf, UiKit.Center, new Vector2(360f, 140f),
            Vector2.Zero, sounds.Click(play), 60f);
        UiKit.Button(buttons.Transform, right.Name, right.Text, right.Icon, UiKit.Sky, UiKit.Right, new Vector2(280f, 100f),
            Vector2.Zero, sounds.Click(right.Press), 34f);
        return buttons;
    }
}
