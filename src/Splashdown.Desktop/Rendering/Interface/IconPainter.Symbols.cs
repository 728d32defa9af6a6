/*
 * Paints button symbols by stacking simple shapes on the unit square that Draw has just placed, so
 * these methods rely on the centre, half size and tint it sets. Most run the same shapes twice:
 * SymbolPass gives a colour and a drop, and the drop is added to y positions but not to sizes. The
 * shadow has to come first, or it would darken the white. Video has no such passes and uses an
 * outlined box, while details such as the house's door are added once, after the loop.
 */
using Raylib_cs;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Rendering;

// The white symbols for buttons, each with a soft shadow so it stands off the button's colour.
internal sealed partial class IconPainter
{
    /// <summary>
    /// A share of the icon's half size, not pixels: at a half size of 50 the shadow falls 4 pixels.
    /// </summary>
    private const float ShadowDrop = 0.08f;

    private void Pause()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var (c, d) = SymbolPass(pass);
            // Box takes its top left corner, so the bars span -0.55 to -0.17 and 0.17 to 0.55,
            // even about the centre.
            Box(-0.55f, -0.7f + d, 0.38f, 1.4f, 0.4f, c);
            Box(0.17f, -0.7f + d, 0.38f, 1.4f, 0.4f, c);
        }
    }

    private void Play()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var (c, d) = SymbolPass(pass);
            // Top left, bottom left, right: counter-clockwise on screen, the order raylib's
            // DrawTriangle expects.
            Tri(-0.5f, -0.75f + d, -0.5f, 0.75f + d, 0.8f, d, c);
        }
    }

    private void Home()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var (c, d) = SymbolPass(pass);
            Tri(-0.9f, -0.05f + d, 0f, -0.85f + d, 0.9f, -0.05f + d, c);
            Box(-0.62f, -0.15f + d, 1.24f, 0.95f, 0.15f, c);
        }
        // Darkens the finished white wall, so it must follow both passes; its foot at 0.3 + 0.5 =
        // 0.8 meets the wall's at -0.15 + 0.95.
        Box(-0.18f, 0.3f, 0.36f, 0.5f, 0.3f, new Color(0, 0, 0, 70));
    }

    private void Restart()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var (c, d) = SymbolPass(pass);
            // Angles run clockwise from the right, as y points down: the arc covers 290 degrees
            // and leaves a 70 degree gap at the top, with the arrowhead at its -40 degree end.
            Ring(0, d, 0.48f, 0.78f, -40f, 250f, c);
            Tri(0.35f, -0.9f + d, 0.35f, -0.15f + d, 0.95f, -0.52f + d, c);
        }
    }

    private void Next()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var (c, d) = SymbolPass(pass);
            Tri(-0.8f, -0.7f + d, -0.8f, 0.7f + d, 0.1f, d, c);
            Tri(-0.1f, -0.7f + d, -0.1f, 0.7f + d, 0.8f, d, c);
        }
    }

    private void Back()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var (c, d) = SymbolPass(pass);
            Line(-0.6f, d, 0.75f, d, 0.3f, c);
            Line(-0.65f, d, -0.1f, -0.55f + d, 0.3f, c);
            Line(-0.65f, d, -0.1f, 0.55f + d, 0.3f, c);
        }
    }

    private void Close()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var (c, d) = SymbolPass(pass);
            Line(-0.55f, -0.55f + d, 0.55f, 0.55f + d, 0.3f, c);
            Line(0.55f, -0.55f + d, -0.55f, 0.55f + d, 0.3f, c);
        }
    }

    private void Check()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var (c, d) = SymbolPass(pass);
            Line(-0.65f, 0.05f + d, -0.2f, 0.5f + d, 0.32f, c);
            // Starts where the short stroke ends, so the round caps of both fill the joint.
            Line(-0.2f, 0.5f + d, 0.7f, -0.5f + d, 0.32f, c);
        }
    }

    /// <summary>An empty tick box: what "check" fills in.</summary>
    private void EmptyBox()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var (c, d) = SymbolPass(pass);
            // Four strokes rather than a Box, so the button's colour shows through the middle;
            // their round caps close the corners.
            Line(-0.6f, -0.6f + d, 0.6f, -0.6f + d, 0.2f, c);
            Line(0.6f, -0.6f + d, 0.6f, 0.6f + d, 0.2f, c);
            Line(0.6f, 0.6f + d, -0.6f, 0.6f + d, 0.2f, c);
            Line(-0.6f, 0.6f + d, -0.6f, -0.6f + d, 0.2f, c);
        }
    }

    private void Info()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var (c, d) = SymbolPass(pass);
            Ring(0, d, 0.72f, 0.9f, 0f, 360f, c);
            Disc(0, -0.38f + d, 0.12f, c);
            Box(-0.1f, -0.15f + d, 0.2f, 0.6f, 0.5f, c);
        }
    }

    private void Video()
    {
        OutlinedBox(-0.85f, -0.6f, 1.7f, 1.2f, 0.3f, new Color(255, 70, 90, 255), new Color(140, 20, 40, 255));
        Tri(-0.25f, -0.35f, -0.25f, 0.35f, 0.4f, 0f, White);
        Box(-0.7f, -0.48f, 0.5f, 0.1f, 1f, new Color(255, 255, 255, 110));
    }

    private void Tilt()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var (c, d) = SymbolPass(pass);
            var center = P(0, d);
            // DrawRectanglePro puts the pivot at the rectangle's X and Y, so a pivot of half the
            // size centres the tilted body there. It bypasses the helpers, hence the explicit P, S
            // and T.
            var rect = new Rectangle(center.X, center.Y, S(0.7f), S(1.3f));
            Raylib.DrawRectanglePro(rect, new System.Numerics.Vector2(S(0.35f), S(0.65f)), -25f, T(c));
            Ring(0, d, 0.82f, 0.98f, 200f, 250f, c);
            Ring(0, d, 0.82f, 0.98f, 20f, 70f, c);
            Tri(-0.98f, -0.12f + d, -0.7f, -0.12f + d, -0.84f, 0.12f + d, c);
            Tri(0.98f, 0.12f + d, 0.7f, 0.12f + d, 0.84f, -0.12f + d, c);
        }
        // The blue screen goes on after both passes, or the white body would cover it. It needs
        // the body's -25 degrees to stay lined up.
        var screen = P(0, 0);
        var inner = new Rectangle(screen.X, screen.Y, S(0.5f), S(0.95f));
        Raylib.DrawRectanglePro(inner, new System.Numerics.Vector2(S(0.25f), S(0.5f)), -25f, T(new Color(80, 180, 255, 255)));
    }

    private void Touch()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var (c, d) = SymbolPass(pass);
            Ring(-0.1f, -0.45f + d, 0.34f, 0.44f, 180f, 360f, c);
            Ring(-0.1f, -0.45f + d, 0.56f, 0.64f, 195f, 345f, c);
            Line(-0.1f, -0.4f + d, -0.1f, 0.3f + d, 0.26f, c);
            Box(-0.35f, 0.05f + d, 0.85f, 0.8f, 0.5f, c);
        }
    }

    private void Gear()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            var (c, d) = SymbolPass(pass);
            Ring(0, d, 0.3f, 0.62f, 0f, 360f, c);
            for (int tooth = 0; tooth < 8; tooth++)
            {
                float a = tooth * MathF.PI / 4f;
                float x = MathF.Cos(a), y = MathF.Sin(a);
                // Each tooth starts at 0.55, inside the rim's 0.62, so no gap shows; its round cap
                // carries it out to 0.8 + 0.13 = 0.93.
                Line(x * 0.55f, y * 0.55f + d, x * 0.8f, y * 0.8f + d, 0.26f, c);
            }
        }
    }

    /// <summary>Pass 0 is the shadow (darker, lower), pass 1 the white symbol.</summary>
    private (Color Color, float Drop) SymbolPass(int pass) => pass == 0 ? (SymbolShadow, ShadowDrop) : (White, 0f);
}
