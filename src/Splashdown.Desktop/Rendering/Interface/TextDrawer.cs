using System.Numerics;
using System.Text;
using Raylib_cs;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Draws text in a box: line breaks, word wrap, shrinking to fit, alignment and a soft shadow.
/// Text goes to raylib through one reused UTF-8 buffer, so drawing allocates nothing.
/// </summary>
internal sealed unsafe class TextDrawer
{
    private const float LineHeight = 1.18f;
    private const float MinShrink = 0.55f;

    private byte[] _utf8 = new byte[512];
    private readonly List<(int Start, int Length)> _lines = new();

    public static float Spacing(float size) => size * 0.01f;

    public Vector2 Measure(Font font, ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty) return new Vector2(0, size);
        fixed (byte* p = Encode(text)) return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing(size));
    }

    public void Draw(Font font, ReadOnlySpan<char> text, Vector2 position, float size, Color color)
    {
        if (text.IsEmpty || color.A == 0) return;
        fixed (byte* p = Encode(text)) Raylib.DrawTextEx(font, (sbyte*)p, position, size, Spacing(size), color);
    }

    /// <summary>
    /// The text laid out in <paramref name="box"/>, vertically centred, shrunk until it fits; returns
    /// the area it was drawn over, shadow included (it can spill out of the box when it cannot shrink enough).
    /// </summary>
    public UiBox DrawInBox(Font font, string text, UiBox box, float size, TextAlign align, Color color, bool shadow)
    {
        if (string.IsNullOrEmpty(text) || size < 1f || color.A == 0) return default;
        float scale = 1f;
        float width = Math.Max(1f, box.Width);
        for (int attempt = 0; attempt < 6; attempt++)
        {
            float s = size * scale;
            float widest = Layout(font, text, s, width);
            float height = _lines.Count * s * LineHeight;
            if ((widest <= width + 0.5f && height <= box.Height * 1.1f + 0.5f) || scale <= MinShrink) break;
            scale = Math.Max(MinShrink, scale * 0.88f);
        }
        float fontSize = size * scale;
        float lineStep = fontSize * LineHeight;
        float y = box.Y + (box.Height - _lines.Count * lineStep) * 0.5f + (lineStep - fontSize) * 0.5f;
        var shadowColor = new Color((byte)0, (byte)10, (byte)40, (byte)(color.A * 0.42f));
        float drop = Math.Max(1f, fontSize * 0.06f);
        float inkLeft = float.MaxValue, inkRight = float.MinValue, inkTop = float.MaxValue, inkBottom = float.MinValue;
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = text.AsSpan(_lines[i].Start, _lines[i].Length);
            float w = Measure(font, line, fontSize).X;
            float x = align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.Right - w,
                _ => box.X + (box.Width - w) * 0.5f,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            if (shadow) Draw(font, line, at + new Vector2(drop * 0.4f, drop), fontSize, shadowColor);
            Draw(font, line, at, fontSize, color);
            inkLeft = Math.Min(inkLeft, at.X);
            inkRight = Math.Max(inkRight, at.X + w + (shadow ? drop * 0.4f : 0f));
            inkTop = Math.Min(inkTop, at.Y);
            inkBottom = Math.Max(inkBottom, at.Y + lineStep + (shadow ? drop : 0f));
            y += lineStep;
        }
        // slack for the glyphs' filtered edges and for letters that reach past their advance
        float pad = 1f + fontSize * 0.08f;
        return inkRight < inkLeft ? default : new UiBox(inkLeft - pad, inkTop - pad, inkRight - inkLeft + 2f * pad, inkBottom - inkTop + 2f * pad);
    }

    /// <summary>Breaks the text into lines no wider than <paramref name="maxWidth"/> where it can; returns the widest.</summary>
    private float Layout(Font font, string text, float size, float maxWidth)
    {
        _lines.Clear();
        float widest = 0f;
        int paragraph = 0;
        while (paragraph <= text.Length)
        {
            int end = text.IndexOf('\n', paragraph);
            if (end < 0) end = text.Length;
            int lineStart = paragraph;
            int lastFit = -1;
            int i = paragraph;
            while (i <= end)
            {
                if (i == end || text[i] == ' ')
                {
                    float w = Measure(font, text.AsSpan(lineStart, i - lineStart), size).X;
                    if (w > maxWidth && lastFit > lineStart)
                    {
                        widest = Math.Max(widest, Measure(font, text.AsSpan(lineStart, lastFit - lineStart), size).X);
                        _lines.Add((lineStart, lastFit - lineStart));
                        lineStart = lastFit + 1;
                        lastFit = -1;
                        continue; // measure the same break again from the new line start
                    }
                    lastFit = i;
                }
                i++;
            }
            widest = Math.Max(widest, Measure(font, text.AsSpan(lineStart, end - lineStart), size).X);
            _lines.Add((lineStart, end - lineStart));
            paragraph = end + 1;
        }
        return widest;
    }

    private byte[] Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > _utf8.Length) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[n] = 0;
        return _utf8;
    }
}
