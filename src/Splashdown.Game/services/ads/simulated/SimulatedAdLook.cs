using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Services.Ads;

/// <summary>Colours, texts and small builders the simulated ads share: friendly house ads for the game.</summary>
internal static class SimulatedAdLook
{
    public const string Title = "Splashdown";
    public const string BannerLine = "15 splashy slides - ride free!";
    public const string RectLine = "Race down the tallest slides in the park!";
    public const string InterstitialLine = "New slides are waiting. Grab your tube and go!";
    public const string RewardedLine = "Watch to the end for a treat.";
    // A house ad cannot know when the game pays a reward (the game's own timer does), so its end
    // claims none: it would show before the reward came.
    public const string VideoComplete = "Video complete!";
    public const string PlayFree = "PLAY FREE";
    public const string AdTag = "Ad";

    public static readonly Color32 Sky = new(46, 150, 240);
    public static readonly Color32 DeepSky = new(22, 104, 200);
    public static readonly Color32 Sun = new(255, 184, 28);
    public static readonly Color32 Leaf = new(64, 196, 92);
    public static readonly Color32 Grape = new(150, 92, 226);
    public static readonly Color32 Cherry = new(236, 72, 84);
    public static readonly Color32 Ink = new(36, 44, 78);
    public static readonly Color32 Dim = new(12, 24, 48, 190);

    public static SceneObject Box(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        return obj;
    }

    public static UiPanel Panel(SceneObject obj, Color32 color, float cornerRadius, Color32? outline = null)
    {
        var panel = obj.AddComponent<UiPanel>();
        panel.Color = color;
        panel.CornerRadius = cornerRadius;
        if (outline is Color32 o)
        {
            panel.Outline = o;
            panel.OutlineWidth = 3f;
        }
        return panel;
    }

    public static UiText Text(Transform parent, string name, string text, float fontSize, Vector2 anchorMin,
        Vector2 anchorMax, Color32 color, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var label = Box(parent, name, anchorMin, anchorMax).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        label.Align = align;
        return label;
    }

    /// <summary>The yellow "Ad" tag every simulated ad wears, in its top-left corner.</summary>
    public static UiText Tag(Transform parent, Vector2 anchorMin, Vector2 anchorMax, float fontSize)
    {
        var tag = Box(parent, "AdTag", anchorMin, anchorMax);
        Panel(tag, Sun, 6f);
        return Text(tag.Transform, "AdTagText", AdTag, fontSize, Vector2.Zero, Vector2.One, Ink, bold: true);
    }

    /// <summary>Interface scale of the window: reference pixels to screen pixels.</summary>
    public static float ScreenScale(int width, int height) =>
        Math.Max(0.01f, Math.Min(width / UiSystem.ReferenceWidth, height / UiSystem.ReferenceHeight));
}
