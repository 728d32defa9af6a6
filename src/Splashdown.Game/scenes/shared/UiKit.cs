using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Builds the pieces every screen of the game is made of, so panels, buttons, texts and balance
/// bars share one look: a dim over the scene, white rounded cards, big coloured buttons with icons,
/// pill-shaped balances. Positions are anchors into the parent (0,0 top-left .. 1,1 bottom-right)
/// plus offsets in reference pixels of a 1280x720 window, so layouts stay attached to the edges.
/// </summary>
public static class UiKit
{
    // Anchors, named for where they pin a box inside its parent.
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    // The palette: bright toy colours on white cards, dark navy ink for text.
    public static readonly Color32 Dim = new(12, 24, 48, 165);
    public static readonly Color32 Card = new(255, 255, 255, 248);
    public static readonly Color32 CardEdge = new(255, 214, 90);
    public static readonly Color32 Ink = new(36, 44, 78);
    public static readonly Color32 SoftInk = new(96, 106, 140);
    public static readonly Color32 Sun = new(255, 184, 28);
    public static readonly Color32 Leaf = new(64, 196, 92);
    public static readonly Color32 Sky = new(46, 150, 240);
    public static readonly Color32 Cherry = new(236, 72, 84);
    public static readonly Color32 Grape = new(150, 92, 226);
    public static readonly Color32 Pill = new(20, 36, 70, 190);
    public static readonly Color32 Well = new(232, 240, 252);

    /// <summary>A full-window interface root drawn at <paramref name="sortOrder"/>.</summary>
    public static SceneObject Canvas(string name, int sortOrder, bool blocksInput = false)
    {
        var obj = new SceneObject(name);
        var rect = obj.AddComponent<UiRect>().Fill();
        rect.SortOrder = sortOrder;
        rect.BlocksInput = blocksInput;
        return obj;
    }

    /// <summary>A full-window root that dims the scene behind it and stops clicks reaching what is
    /// below: the base of every modal panel.</summary>
    public static SceneObject Overlay(string name, int sortOrder, Color32? dim = null)
    {
        var obj = Canvas(name, sortOrder, blocksInput: true);
        var panel = obj.AddComponent<UiPanel>();
        panel.Color = dim ?? Dim;
        panel.CornerRadius = 0f;
        return obj;
    }

    /// <summary>A box with no look of its own, to group and place children.</summary>
    public static SceneObject Group(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<UiRect>().Place(anchor, size, offset);
        return obj;
    }

    /// <summary>A white rounded card with a shadow and a warm outline.</summary>
    public static SceneObject CardBox(Transform parent, string name, Vector2 size, Vector2? anchor = null,
        Vector2 offset = default, Color32? color = null)
    {
        var obj = Group(parent, name, anchor ?? Center, size, offset);
        var rect = obj.GetComponent<UiRect>()!;
        rect.BlocksInput = true;
        var panel = obj.AddComponent<UiPanel>();
        panel.Color = color ?? Card;
        panel.CornerRadius = 28f;
        panel.Outline = CardEdge;
        panel.OutlineWidth = 4f;
        panel.Shadow = true;
        return obj;
    }

    /// <summary>A flat rounded area (a well inside a card, a ribbon, a pill).</summary>
    public static UiPanel Plate(Transform parent, string name, Color32 color, Vector2 anchor, Vector2 size,
        Vector2 offset = default, float cornerRadius = 18f)
    {
        var obj = Group(parent, name, anchor, size, offset);
        var panel = obj.AddComponent<UiPanel>();
        panel.Color = color;
        panel.CornerRadius = cornerRadius;
        return panel;
    }

    /// <summary>A coloured title ribbon across the top edge of a card.</summary>
    public static UiText Ribbon(Transform card, string text, Color32 color, float width = 420f)
    {
        var plate = Plate(card, "Ribbon", color, Top, new Vector2(width, 76f), new Vector2(0f, -30f), 24f);
        plate.Shadow = true;
        plate.Outline = Color32.White;
        plate.OutlineWidth = 4f;
        var label = Label(plate.Transform, "Title", text, 44f, Center, new Vector2(width - 24f, 64f),
            color: Color32.White, bold: true);
        label.Shadow = true;
        return label;
    }

    public static UiText Label(Transform parent, string name, string text, float fontSize, Vector2 anchor,
        Vector2 size, Vector2 offset = default, Color32? color = null, TextAlign align = TextAlign.Center,
        bool bold = false)
    {
        var obj = Group(parent, name, anchor, size, offset);
        var label = obj.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Ink;
        label.Align = align;
        label.Bold = bold;
        return label;
    }

    public static UiImage Icon(Transform parent, string name, string icon, Vector2 anchor, Vector2 size,
        Vector2 offset = default, Color32? color = null)
    {
        var obj = Group(parent, name, anchor, size, offset);
        var image = obj.AddComponent<UiImage>();
        image.Icon = icon;
        image.Color = color ?? Color32.White;
        return image;
    }

    /// <summary>A big rounded button with an icon and a label. Its object is named after the
    /// operation it calls, which is also how scripts and tests press it.</summary>
    public static UiButton Button(Transform parent, string operation, string label, string icon, Color32 color,
        Vector2 anchor, Vector2 size, Vector2 offset = default, Action? onClick = null, float fontSize = 32f)
    {
        var obj = Group(parent, operation, anchor, size, offset);
        var button = obj.AddComponent<UiButton>();
        button.Label = label;
        button.Icon = icon;
        button.Color = color;
        button.FontSize = fontSize;
        button.LabelColor = Color32.White;
        button.OnClick = onClick;
        return button;
    }

    /// <summary>A round icon-only button (pause, close, the small corner buttons).</summary>
    public static UiButton RoundButton(Transform parent, string operation, string icon, Color32 color,
        Vector2 anchor, float diameter, Vector2 offset = default, Action? onClick = null) =>
        Button(parent, operation, "", icon, color, anchor, new Vector2(diameter, diameter), offset, onClick);

    /// <summary>A dark pill with an icon on its left and a number; returns the number's text so a
    /// counter behaviour can keep it current.</summary>
    public static UiText Balance(Transform parent, string name, string icon, Vector2 anchor,
        Vector2 offset = default, float width = 190f, string text = "0")
    {
        var size = new Vector2(width, 60f);
        var pill = Plate(parent, name, Pill, anchor, size, offset, 30f);
        pill.Outline = new Color32(255, 255, 255, 90);
        pill.OutlineWidth = 2f;
        Icon(pill.Transform, "Icon", icon, Left, new Vector2(52f, 52f), new Vector2(6f, 0f));
        var value = Label(pill.Transform, "Value", text, 34f, Right, new Vector2(width - 70f, 52f),
            new Vector2(-16f, 0f), Color32.White, TextAlign.Right, bold: true);
        value.Shadow = true;
        return value;
    }

    /// <summary>A light well with a big icon over a number: one line of a run's results.</summary>
    public static UiText Tally(Transform parent, string name, string icon, Vector2 anchor, Vector2 offset = default)
    {
        var well = Plate(parent, name, Well, anchor, new Vector2(150f, 132f), offset, 22f);
        Icon(well.Transform, "Icon", icon, Top, new Vector2(64f, 64f), new Vector2(0f, 10f));
        return Label(well.Transform, "Value", "0", 40f, Bottom, new Vector2(140f, 50f), new Vector2(0f, -8f),
            Ink, bold: true);
    }
}
