using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Everything one shown element's picture depends on this frame: its box and scale, and the fields
/// of its panel, image, button and text that the drawing reads. Two equal looks draw the same pixels,
/// which is how the interface knows what it may keep from an earlier frame.
/// </summary>
internal struct UiElementLook
{
    public UiRect Rect;
    public UiBox Box;
    public float Scale;

    public UiPanel? Panel;
    public Color32 PanelColor, PanelOutline;
    public float PanelRadius, PanelOutlineWidth;
    public bool PanelShadow;

    public UiImage? Image;
    public string ImageIcon;
    public Color32 ImageColor;
    public float ImageFill;
    public bool ImageEnabled;

    public UiButton? Button;
    public Color32 ButtonColor, ButtonDisabledColor, ButtonLabelColor;
    public string ButtonLabel, ButtonIcon;
    public float ButtonFontSize;
    public bool Interactable, Pressed, Hovered, Focused;

    public UiText? Text;
    public string TextValue;
    public float TextFontSize;
    public Color32 TextColor;
    public TextAlign TextAlign;
    public bool TextBold, TextShadow;
    /// <summary>How much the text is grown this frame (1 when it is not punched).</summary>
    public float Punch;

    /// <summary>
    /// Reads the element as it stands. A text's punch eases back here, once a frame, whether or
    /// not the text is drawn again this frame (a counter sets it on a pickup and forgets it).
    /// </summary>
    public static UiElementLook Capture(UiRect rect, float dt)
    {
        var o = rect.SceneObject;
        var look = new UiElementLook
        {
            Rect = rect, Box = rect.Box, Scale = rect.Scale,
            Panel = o.GetComponent<UiPanel>(), Image = o.GetComponent<UiImage>(),
            Button = o.GetComponent<UiButton>(), Text = o.GetComponent<UiText>(),
            ImageIcon = "", ButtonLabel = "", ButtonIcon = "", TextValue = "", Punch = 1f,
        };
        if (look.Panel is { } p)
        {
            look.PanelColor = p.Color;
            look.PanelOutline = p.Outline;
            look.PanelRadius = p.CornerRadius;
            look.PanelOutlineWidth = p.OutlineWidth;
            look.PanelShadow = p.Shadow;
        }
        if (look.Image is { } i)
        {
            look.ImageIcon = i.Icon;
            look.ImageColor = i.Color;
            look.ImageFill = i.Fill;
            look.ImageEnabled = i.Enabled;
        }
        if (look.Button is { } b)
        {
            look.ButtonColor = b.Color;
            look.ButtonDisabledColor = b.DisabledColor;
            look.ButtonLabelColor = b.LabelColor;
            look.ButtonLabel = b.Label;
            look.ButtonIcon = b.Icon;
            look.ButtonFontSize = b.FontSize;
            look.Interactable = b.Interactable;
            look.Pressed = b.Pressed;
            look.Hovered = b.Hovered;
            look.Focused = b.Focused;
        }
        if (look.Text is { } t)
        {
            look.TextValue = t.Text;
            look.TextFontSize = t.FontSize;
            look.TextColor = t.Color;
            look.TextAlign = t.Align;
            look.TextBold = t.Bold;
            look.TextShadow = t.Shadow;
            look.Punch = EasePunch(t, dt);
        }
        return look;
    }

    private static float EasePunch(UiText label, float dt)
    {
        if (label.Punch <= 1f) return 1f;
        float punch = Math.Min(label.Punch, 3f);
        float eased = 1f + (label.Punch - 1f) * MathF.Exp(-dt * 9f);
        label.Punch = eased - 1f < 0.01f ? 1f : eased;
        return punch;
    }

    /// <summary>True when both looks draw the same pixels.</summary>
    public readonly bool SameAs(in UiElementLook o) =>
        ReferenceEquals(Rect, o.Rect) && Box == o.Box && Scale == o.Scale
        && ReferenceEquals(Panel, o.Panel) && PanelColor == o.PanelColor && PanelOutline == o.PanelOutline
        && PanelRadius == o.PanelRadius && PanelOutlineWidth == o.PanelOutlineWidth && PanelShadow == o.PanelShadow
        && ReferenceEquals(Image, o.Image) && ImageColor == o.ImageColor && ImageFill == o.ImageFill
        && ImageEnabled == o.ImageEnabled && string.Equals(ImageIcon, o.ImageIcon, StringComparison.Ordinal)
        && ReferenceEquals(Button, o.Button) && ButtonColor == o.ButtonColor && ButtonDisabledColor == o.ButtonDisabledColor
        && ButtonLabelColor == o.ButtonLabelColor && ButtonFontSize == o.ButtonFontSize
        && Interactable == o.Interactable && Pressed == o.Pressed && Hovered == o.Hovered && Focused == o.Focused
        && string.Equals(ButtonLabel, o.ButtonLabel, StringComparison.Ordinal)
        && string.Equals(ButtonIcon, o.ButtonIcon, StringComparison.Ordinal)
        && ReferenceEquals(Text, o.Text) && TextFontSize == o.TextFontSize && TextColor == o.TextColor
        && TextAlign == o.TextAlign && TextBold == o.TextBold && TextShadow == o.TextShadow && Punch == o.Punch
        && string.Equals(TextValue, o.TextValue, StringComparison.Ordinal);

    /// <summary>
    /// The window area the element paints, with a pixel to spare: its face, outline, drop shadow and
    /// focus ring, and its text where it was last drawn (<paramref name="ink"/>; a text can spill out
    /// of its box or be punched larger). Empty for an element that paints nothing (a layout group).
    /// <paramref name="tight"/> takes a text's ink alone, when known, for its box: right after
    /// drawing it, the ink is exact; before, the text may have changed since.
    /// </summary>
    public readonly UiBox Paints(UiBox ink, bool tight)
    {
        var area = default(UiBox);
        float s = Scale;
        if (Panel != null && (PanelColor.A > 0 || (PanelOutline.A > 0 && PanelOutlineWidth > 0f)))
        {
            float outline = PanelOutline.A > 0 ? Math.Max(1f, PanelOutlineWidth * s) : 0f;
            area = Add(area, Grow(Box, outline, outline, outline));
            if (PanelShadow) area = Add(area, Shadow(Box, s));
        }
        if (Image != null && ImageEnabled && ImageColor.A > 0)
            area = Add(area, Grow(Box, 0.25f * Math.Min(Box.Width, Box.Height), 0f, 0f)); // icons' outlines and caps reach past their box
        if (Button != null)
        {
            area = Add(area, Shadow(Box, s));
            if (Focused) area = Add(area, Grow(Box, Math.Max(4f, 5f * s) + 4f * s + Math.Max(2f, 3f * s), 0f, 0f));
        }
        if (Text != null && TextValue.Length > 0 && TextColor.A > 0 && !(tight && ink.Width > 0f))
        {
            var b = Box;
            if (Punch > 1f)
            {
                // it grows away from the edge it is aligned to: allow the growth on both sides
                float dx = b.Width * (Punch - 1f), dy = b.Height * (Punch - 1f) * 0.5f;
                b = new UiBox(b.X - dx, b.Y - dy, b.Width + 2 * dx, b.Height + 2 * dy);
            }
            area = Add(area, b);
        }
        area = Add(area, ink);
        return area.Width > 0f ? Grow(area, 1f, 0f, 0f) : area;
    }

    /// <summary>The soft shadow's reach: two pixels round the box (at scale 1), four more below.</summary>
    private static UiBox Shadow(UiBox box, float scale) => Grow(box, 2f * scale, 0f, 4f * scale);

    private static UiBox Grow(UiBox b, float by, float up, float down) =>
        new(b.X - by, b.Y - by - up, b.Width + 2 * by, b.Height + 2 * by + up + down);

    /// <summary>The box round both; an empty one counts as nothing.</summary>
    public static UiBox Add(UiBox area, UiBox more)
    {
        if (more.Width <= 0f || more.Height <= 0f) return area;
        return area.Width <= 0f || area.Height <= 0f ? more : Union(area, more);
    }

    public static UiBox Union(UiBox a, UiBox b)
    {
        float x0 = Math.Min(a.X, b.X), y0 = Math.Min(a.Y, b.Y);
        return new UiBox(x0, y0, Math.Max(a.Right, b.Right) - x0, Math.Max(a.Bottom, b.Bottom) - y0);
    }

    public static bool Overlap(UiBox a, UiBox b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
