/*
 * Turns an icon name into raylib draw calls. Draw stores the tint, centre and half size in fields,
 * then picks the method for the name; that method works in unit coordinates through the helpers,
 * which read those fields to place, scale and tint each shape. Shapes paint over one another in
 * call order, so outlines go before fills. The fields are overwritten by the next icon, so a shape
 * method belongs inside a Draw call.
 */
using System.Numerics;
using Raylib_cs;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Draws the interface's icons from shapes, by name. Each is laid out on a unit square (-1..1, y
/// down) fitted into its box, with dark outlines and a highlight so they read at a glance; the
/// symbol set (pause, play, home...) is white, for drawing on coloured buttons.
/// </summary>
internal sealed partial class IconPainter
{
    /// <summary>
    /// Names already warned about, so an icon missing on each frame logs once per painter.
    /// </summary>
    private readonly HashSet<string> _unknownReported = new();
    /// <summary>
    /// Reused by Fan to avoid an allocation per polygon; its length is also the most points Fan
    /// will draw.
    /// </summary>
    private readonly Vector2[] _scratch = new Vector2[24];
    private Vector2 _center;
    private float _half;
    private Color _tint = Color.White;

    public void Draw(string icon, UiBox box, Color tint)
    {
        if (box.Width <= 0f || box.Height <= 0f || tint.A == 0) return;
        _tint = tint;
        // Handled before the unit square is set, as it takes the box itself: at this point the
        // centre and half size are still the last icon's.
        if (icon == "drops")
        {
            Drops(box);
            return;
        }
        _center = box.Center;
        // The shorter side decides, so icons keep their shape: a 100 by 60 box gives 30, a 60
        // pixel square in the middle.
        _half = Math.Min(box.Width, box.Height) * 0.5f;
        switch (icon)
        {
            case "coin": Coin(); break;
            case "bottle": Bottle(); break;
            case "key": Key(); break;
            case "heart": Heart(new Color(240, 50, 70, 255), new Color(150, 10, 35, 255), true); break;
            case "heart_empty": HeartEmpty(); break;
            case "magnet": Magnet(); break;
            case "skateboard": Skateboard(); break;
            case "speedup": Speedup(); break;
            case "lock": Lock(); break;
            case "star": Star(new Color(255, 205, 40, 255), new Color(205, 120, 0, 255)); break;
            case "gift": Gift(); break;
            case "trophy": Trophy(); break;
            case "calendar": Calendar(); break;
            case "shirt": Shirt(); break;
            case "tube": Tube(); break;
            case "goggles": Goggles(); break;
            case "pause": Pause(); break;
            case "play": Play(); break;
            case "home": Home(); break;
            case "restart": Restart(); break;
            case "next": Next(); break;
            case "back": Back(); break;
            case "close": Close(); break;
            case "check": Check(); break;
            case "box": EmptyBox(); break;
            case "info": Info(); break;
            case "video": Video(); break;
            case "tilt": Tilt(); break;
            case "touch": Touch(); break;
            case "gear": Gear(); break;
            default: Unknown(icon); break;
        }
    }

    private void Unknown(string icon)
    {
        // An empty name gets the grey disc without a warning. Add returns false for a name already
        // in the set, which keeps repeats quiet.
        if (icon.Length > 0 && _unknownReported.Add(icon)) Log.Warning($"No icon named '{icon}'");
        Circle(0, 0, 0.8f, new Color(200, 205, 215, 255), new Color(120, 125, 140, 255));
    }

    // ---- shape helpers in unit coordinates ----

    private Vector2 P(float x, float y) => new(_center.X + x * _half, _center.Y + y * _half);

    /// <summary>
    /// For lengths only: unlike P it adds no centre, so a position passed through it would land in
    /// the wrong place.
    /// </summary>
    private float S(float v) => v * _half;

    private float OutlineWidth => 0.09f;

    /// <summary>
    /// Multiplies channel by channel, rounding down: alpha 60 under a tint alpha of 128 gives 30.
    /// The sums are done as int, so they cannot overflow a byte before the division.
    /// </summary>
    private Color T(Color c) => new((byte)(c.R * _tint.R / 255), (byte)(c.G * _tint.G / 255), (byte)(c.B * _tint.B / 255), (byte)(c.A * _tint.A / 255));

    private void Disc(float x, float y, float r, Color color) => Raylib.DrawCircleV(P(x, y), S(r), T(color));

    private void Circle(float x, float y, float r, Color fill, Color outline)
    {
        Disc(x, y, r + OutlineWidth, outline);
        Disc(x, y, r, fill);
    }

    /// <summary>
    /// The 36 segments are shared over the whole sweep: 10 degrees each for a full ring, finer for
    /// a short arc.
    /// </summary>
    private void Ring(float x, float y, float inner, float outer, float startDeg, float endDeg, Color color) =>
        Raylib.DrawRing(P(x, y), S(inner), S(outer), startDeg, endDeg, 36, T(color));

    private void Box(float x, float y, float w, float h, float roundness, Color color) =>
        Raylib.DrawRectangleRounded(new Rectangle(P(x, y), S(w), S(h)), roundness, 8, T(color));

    private void OutlinedBox(float x, float y, float w, float h, float roundness, Color fill, Color outline)
    {
        float o = OutlineWidth;
        // The larger box goes underneath and shows as a rim of o on each side. Roundness is a
        // share of the shorter side, so the outline's corners get a larger radius than the fill's.
        Box(x - o, y - o, w + 2 * o, h + 2 * o, roundness, outline);
        Box(x, y, w, h, roundness, fill);
    }

    private void Line(float x1, float y1, float x2, float y2, float thick, Color color)
    {
        var c = T(color);
        var a = P(x1, y1);
        var b = P(x2, y2);
        Raylib.DrawLineEx(a, b, S(thick), c);
        // DrawLineEx ends square, so discs round the ends, reaching half the thickness past each
        // point. They are drawn directly because c is already tinted and Disc would tint it again.
        Raylib.DrawCircleV(a, S(thick) * 0.5f, c);
        Raylib.DrawCircleV(b, S(thick) * 0.5f, c);
    }

    private void OutlinedLine(float x1, float y1, float x2, float y2, float thick, Color fill, Color outline)
    {
        // Widened by the outline on both sides: a 0.3 stroke gets a 0.48 one beneath.
        Line(x1, y1, x2, y2, thick + 2 * OutlineWidth, outline);
        Line(x1, y1, x2, y2, thick, fill);
    }

    private void Tri(float ax, float ay, float bx, float by, float cx, float cy, Color color) =>
        Raylib.DrawTriangle(P(ax, ay), P(bx, by), P(cx, cy), T(color));

    /// <summary>
    /// A polygon seen whole from its origin (a star, a shirt) from unit points relative to that
    /// origin, scaled and drawn as a fan round <paramref name="cx"/>, <paramref name="cy"/>.
    /// </summary>
    private void Fan(float cx, float cy, ReadOnlySpan<Vector2> points, float scale, Color color)
    {
        var c = T(color);
        var center = P(cx, cy);
        // Points beyond the scratch array's 24 are dropped; an empty span draws nothing.
        int n = Math.Min(points.Length, _scratch.Length);
        for (int i = 0; i < n; i++)
            _scratch[i] = P(cx + points[i].X * scale, cy + points[i].Y * scale);
        // The remainder joins the last point back to the first: with 10 points, the final triangle
        // uses 9 and 0.
        for (int i = 0; i < n; i++)
            Raylib.DrawTriangle(center, _scratch[i], _scratch[(i + 1) % n], c);
    }

    private static readonly Color Ink = new(40, 45, 70, 255);
    private static readonly Color White = new(255, 255, 255, 255);
    private static readonly Color SymbolShadow = new(0, 0, 0, 60);
}
