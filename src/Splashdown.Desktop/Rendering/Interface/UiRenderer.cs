using System.Numerics;
using Raylib_cs;
using Splashdown.Engine;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Draws the interface tree over the scene, back to front: panels, images, buttons and texts, in
/// window pixels from the layout pass. What has not changed for a while is drawn once into a kept
/// picture and copied from it every frame; what changes is drawn afresh on top (see <see cref="UiFrameSplit"/>).
/// </summary>
internal sealed class UiRenderer(FontSet fonts, TextDrawer text, IconPainter icons) : IDisposable
{
    private readonly UiFrameSplit _split = new();
    private readonly UiLayer _layer = new();
    /// <summary>This frame copies the kept picture and draws only what is live.</summary>
    private bool _keep;
    /// <summary>While part of the kept picture is drawn again: the only area that may be drawn into.</summary>
    private Rectangle? _clip;

    /// <summary>The element whose panel this frame's clear stands in for (see <see cref="TakeBackdrop"/>), or -1.</summary>
    private int _backdrop = -1;

    /// <summary>Draws every element straight each frame, keeping nothing (to compare against).</summary>
    public bool KeepSettled { get; set; } = true;

    /// <summary>
    /// Reads this frame's interface and, when the kept picture no longer holds what is settled, draws
    /// it again. Call before anything else is drawn in the frame: switching to the picture and back
    /// then costs the rasteriser nothing, where part-way through the frame it would have to finish
    /// the scene drawn so far and load it back afterwards.
    /// </summary>
    public void Prepare(Runtime runtime, int width, int height, float dt)
    {
        var ui = runtime.Ui;
        ui.Layout();
        _split.Update(ui.DrawList, dt);
        _backdrop = -1;
        _keep = KeepSettled && _split.SettledCount > 0 && _layer.Usable;
        if (!_keep)
        {
            _split.ForgetKept();
            return;
        }
        if (!_split.KeptIsStale && _layer.Holds(width, height)) return;
        UiBox changed = default;
        bool part = _layer.Holds(width, height) && _split.TryChangedArea(out changed)
            && changed.Width * changed.Height < 0.5f * width * height;
        var clip = part ? Snap(changed, width, height) : default;
        if (part) _layer.BeginPart(clip);
        else _keep = _layer.Begin(width, height);
        if (!_keep)
        {
            _split.ForgetKept();
            return;
        }
        // the picture is marked stale first, so a fault part-way leaves no half-drawn picture in use
        _split.ForgetKept();
        _clip = part ? clip : null;
        try
        {
            // inside the try: whatever fails, the picture is closed and the frame goes to the window
            BeginInterface();
            var area = new UiBox(clip.X, clip.Y, clip.Width, clip.Height);
            for (int i = 0; i < _split.Count; i++)
            {
                if (_split.IsLive(i)) continue;
                // drawn again where the picture changed; elsewhere it still holds this element
                if (!part || UiElementLook.Overlap(_split.Paints(i), area)) DrawElement(i);
                _layer.Mark(_split.Paints(i, tight: true));
            }
        }
        catch
        {
            _keep = false; // this frame draws every element itself, as far as it gets
            throw;
        }
        finally
        {
            _clip = null;
            EndInterface();
            _layer.End();
        }
        _split.MarkKept();
    }

    /// <summary>The area in whole pixels, grown outwards, within the window.</summary>
    private static Rectangle Snap(UiBox area, int width, int height)
    {
        float x0 = Math.Clamp(MathF.Floor(area.X), 0f, width), y0 = Math.Clamp(MathF.Floor(area.Y), 0f, height);
        float x1 = Math.Clamp(MathF.Ceiling(area.Right), 0f, width), y1 = Math.Clamp(MathF.Ceiling(area.Bottom), 0f, height);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// For an interface drawn straight (nothing kept), after <see cref="Prepare"/>: when its
    /// bottom-most element is a plain opaque panel over the whole window (square, no shadow, no
    /// outline), gives that panel's colour and leaves the panel out of <see cref="Draw"/>. Clearing
    /// the window to it gives the very same pixels, where drawing it is a blended pass over each one.
    /// </summary>
    public bool TakeBackdrop(int width, int height, out Color color)
    {
        color = default;
        if (_keep || _split.Count == 0) return false;
        ref readonly var look = ref _split.Look(0);
        var box = look.Box;
        if (look.Panel == null || look.PanelColor.A != 255 || look.PanelRadius > 0f || look.PanelShadow
            || (look.PanelOutline.A > 0 && look.PanelOutlineWidth > 0f)
            || box.X > 0f || box.Y > 0f || box.Right < width || box.Bottom < height)
            return false;
        _backdrop = 0;
        color = look.PanelColor.ToColor();
        return true;
    }

    /// <summary>Draws the interface read by <see cref="Prepare"/> over the scene: the kept picture, then what is live.</summary>
    public void Draw()
    {
        if (_split.Count == 0) return;
        BeginInterface();
        try
        {
            if (_keep) _layer.Draw();
            for (int i = 0; i < _split.Count; i++)
                if (!_keep || _split.IsLive(i)) DrawElement(i);
        }
        finally { EndInterface(); }
    }

    private Texture2D _shapes;
    private Rectangle _shapesCorner;

    private void BeginInterface()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        _shapes = Raylib.GetShapesTexture();
        _shapesCorner = Raylib.GetShapesTextureRectangle();
        if (fonts.BoldWhiteCorner is { } corner) Raylib.SetShapesTexture(fonts.Bold.Texture, corner);
    }

    private void EndInterface()
    {
        Raylib.SetShapesTexture(_shapes, _shapesCorner);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawElement(int i)
    {
        ref readonly var look = ref _split.Look(i);
        var box = look.Box;
        UiBox ink = default;
        if (look.Panel != null && i != _backdrop) DrawPanel(box, look.Panel, look.Scale);
        if (look.Image != null && look.ImageEnabled) DrawImage(box, look.Image);
        if (look.Button != null) ink = DrawButton(box, look.Button, look.Scale);
        if (look.Text != null)
        {
            var drawn = DrawText(box, look.Text, look.Scale, look.Punch);
            ink = ink.Width > 0f ? (drawn.Width > 0f ? UiElementLook.Union(ink, drawn) : ink) : drawn;
        }
        _split.SetInk(i, ink);
    }

    public void Dispose() => _layer.Dispose();

    private static float Roundness(UiBox box, float radius)
    {
        float shortest = Math.Min(box.Width, box.Height);
        return shortest <= 0f ? 0f : Math.Clamp(2f * radius / shortest, 0f, 1f);
    }

    private static Rectangle Rect(UiBox b) => new(b.X, b.Y, b.Width, b.Height);

    private static UiBox Grow(UiBox b, float by) => new(b.X - by, b.Y - by, b.Width + 2 * by, b.Height + 2 * by);

    private static UiBox Move(UiBox b, float dx, float dy) => new(b.X + dx, b.Y + dy, b.Width, b.Height);

    /// <summary>
    /// One blurred-looking layer below and around the box. A single layer: every blended layer is
    /// a full pass over the box's pixels, and fill is what this machine pays most for; for the same
    /// reason the part an opaque face will cover (<paramref name="covered"/>) is left out.
    /// </summary>
    private static void SoftShadow(UiBox box, float radius, float scale, float strength, UiBox? covered)
    {
        var s = Move(Grow(box, 2f * scale), 0, 4f * scale);
        var color = new Color((byte)0, (byte)20, (byte)50, (byte)(48 * strength));
        float roundness = Roundness(s, radius + 2f * scale);
        if (covered is { } hidden) RoundedBox.FillAround(Rect(s), roundness, Rect(hidden), color);
        else RoundedBox.Fill(Rect(s), roundness, color);
    }

    /// <summary>The straight middle of a rounded box, from top to bottom: what its face surely covers.</summary>
    private static UiBox MiddleBand(UiBox box, float radius) =>
        new(box.X + radius, box.Y, Math.Max(0f, box.Width - 2f * radius), box.Height);

    private static void DrawPanel(UiBox box, UiPanel panel, float scale)
    {
        if (box.Width <= 0f || box.Height <= 0f) return;
        float radius = panel.CornerRadius * scale;
        float roundness = Roundness(box, radius);
        var fill = panel.Color.ToColor();
        if (panel.Shadow)
            SoftShadow(box, radius, scale, fill.A / 255f, fill.A == 255 ? MiddleBand(box, radius) : null);
        if (fill.A > 0) RoundedBox.Fill(Rect(box), roundness, fill);
        var outline = panel.Outline.ToColor();
        if (outline.A > 0 && panel.OutlineWidth > 0f)
            RoundedBox.Outline(Rect(box), roundness, Math.Max(1f, panel.OutlineWidth * scale), outline);
    }

    private void DrawImage(UiBox box, UiImage image)
    {
        var color = image.Color.ToColor();
        float fill = Math.Clamp(image.Fill, 0f, 1f);
        if (fill <= 0f || color.A == 0) return;
        if (image.Icon.Length == 0)
        {
            // no picture: a plain bar, filled from the left
            var bar = new UiBox(box.X, box.Y, box.Width * fill, box.Height);
            RoundedBox.Fill(Rect(bar), Roundness(bar, box.Height * 0.5f), color);
            return;
        }
        bool clip = fill < 0.999f;
        if (clip)
        {
            var shown = new Rectangle((int)box.X, (int)box.Y, (int)MathF.Ceiling(box.Width * fill), (int)MathF.Ceiling(box.Height));
            if (_clip is { } outer) shown = Intersect(shown, outer);
            Raylib.BeginScissorMode((int)shown.X, (int)shown.Y, (int)shown.Width, (int)shown.Height);
        }
        icons.Draw(image.Icon, box, color);
        if (!clip) return;
        // back to the outer clip, if part of the kept picture is being drawn
        if (_clip is { } back) Raylib.BeginScissorMode((int)back.X, (int)back.Y, (int)back.Width, (int)back.Height);
        else Raylib.EndScissorMode();
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        float x1 = Math.Min(a.X + a.Width, b.X + b.Width), y1 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, Math.Max(0f, x1 - x0), Math.Max(0f, y1 - y0));
    }

    private UiBox DrawButton(UiBox box, UiButton button, float scale)
    {
        if (box.Width <= 0f || box.Height <= 0f) return default;
        var face = (button.Interactable ? button.Color : button.DisabledColor).ToColor();
        if (button.Interactable && button.Pressed) face = face.Shade(-0.18f);
        else if (button.Interactable && button.Hovered) face = face.Shade(0.14f);
        float radius = Math.Min(box.Height * 0.32f, 26f * scale);
        float lip = Math.Max(2f, box.Height * 0.07f);
        bool down = button.Interactable && button.Pressed;
        if (button.Focused) FocusRing(box, radius, scale);
        var top = down ? new UiBox(box.X, box.Y + lip, box.Width, box.Height - lip) : new UiBox(box.X, box.Y, box.Width, box.Height - lip);
        // the face and its lip cover the middle band from the face's top down
        SoftShadow(box, radius, scale, face.A / 255f,
            face.A == 255 ? MiddleBand(new UiBox(box.X, top.Y, box.Width, box.Bottom - top.Y), radius) : null);
        // a darker lip below the face, which the face sinks onto when pressed (only its lower part
        // shows, so only that is drawn)
        float lipTop = Math.Max(box.Y, box.Bottom - lip - 2f * radius - 2f);
        var lipBox = new UiBox(box.X, lipTop, box.Width, box.Bottom - lipTop);
        RoundedBox.Fill(Rect(lipBox), Roundness(lipBox, radius), face.Shade(-0.32f));
        RoundedBox.Fill(Rect(top), Roundness(top, radius), face);
        // a soft gloss along the top edge, the toy-plastic look
        float inset = Math.Max(radius * 0.45f, top.Height * 0.08f);
        var shine = new UiBox(top.X + inset, top.Y + top.Height * 0.07f, top.Width - inset * 2f, Math.Min(top.Height * 0.26f, 22f * scale));
        RoundedBox.Fill(Rect(shine), 1f, new Color(255, 255, 255, (int)(face.A * 0.18f)));

        var labelColor = button.LabelColor.ToColor();
        bool hasIcon = button.Icon.Length > 0;
        bool hasLabel = button.Label.Length > 0;
        var content = new UiBox(top.X + radius * 0.3f, top.Y, top.Width - radius * 0.6f, top.Height);
        if (hasIcon && !hasLabel)
        {
            float s = Math.Min(content.Width, content.Height) * 0.62f;
            icons.Draw(button.Icon, new UiBox(content.Center.X - s / 2, content.Center.Y - s / 2, s, s), Color.White);
            return default;
        }
        float size = button.FontSize * scale;
        if (hasIcon)
        {
            float s = Math.Min(content.Height * 0.62f, size * 1.25f);
            float gap = s * 0.3f;
            float labelWidth = text.Measure(fonts.Bold, button.Label, size).X;
            float total = Math.Min(content.Width, s + gap + labelWidth);
            float x = content.Center.X - total / 2;
            icons.Draw(button.Icon, new UiBox(x, content.Center.Y - s / 2, s, s), Color.White);
            var rest = new UiBox(x + s + gap, content.Y, Math.Max(1f, content.Right - (x + s + gap)), content.Height);
            return text.DrawInBox(fonts.Bold, button.Label, rest, size, TextAlign.Left, labelColor, true);
        }
        return text.DrawInBox(fonts.Bold, button.Label, content, size, TextAlign.Center, labelColor, true);
    }

    /// <summary>The keyboard and gamepad focus: a white ring edged in dark ink, readable on any colour and
    /// unlike the warm glow that marks a remembered choice.</summary>
    private static void FocusRing(UiBox box, float radius, float scale)
    {
        float gap = 4f * scale, width = Math.Max(4f, 5f * scale), edge = Math.Max(2f, 3f * scale);
        var ink = new Color(20, 36, 70, 235);
        var outer = Grow(box, gap + width);
        RoundedBox.Outline(Rect(outer), Roundness(outer, radius + gap + width), edge, ink);
        var ring = Grow(box, gap + width * 0.5f);
        RoundedBox.Outline(Rect(ring), Roundness(ring, radius + gap), width, Color.White);
        var inner = Grow(box, gap);
        RoundedBox.Outline(Rect(inner), Roundness(inner, radius + gap), edge, ink);
    }

    /// <summary>The label, grown by its punch (<see cref="UiElementLook.Punch"/>, eased when the look was read).</summary>
    private UiBox DrawText(UiBox box, UiText label, float scale, float punch)
    {
        var b = box;
        if (punch > 1f)
        {
            // grow away from the edge the text is aligned to, so it stays in place
            float w = box.Width * punch, h = box.Height * punch;
            float x = label.Align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.Right - w,
                _ => box.Center.X - w / 2,
            };
            b = new UiBox(x, box.Center.Y - h / 2, w, h);
        }
        var font = label.Bold ? fonts.Bold : fonts.Regular;
        return text.DrawInBox(font, label.Text, b, label.FontSize * scale * punch, label.Align, label.Color.ToColor(), label.Shadow);
    }
}
