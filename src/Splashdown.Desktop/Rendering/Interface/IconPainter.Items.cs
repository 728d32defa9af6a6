/*
 * Paints the icons of coins, prizes, gear and the like out of flat shapes, in a unit space centred
 * on the icon with y running down and most shapes within about 1 of the middle. Nothing is sorted:
 * later shapes cover earlier ones, so the order of calls in each method is part of the picture.
 * Outlines are usually the same shape drawn first and slightly larger, by a scale or by
 * OutlineWidth. Ring angles are in degrees from the right, growing clockwise on screen, so 180 to
 * 360 is the upper half and 200 to 250 a glint at the upper left.
 */
using System.Numerics;
using Raylib_cs;

namespace Splashdown.Desktop.Rendering;

// The colourful icons of things in the game: pickups, rewards and outfits.
internal sealed partial class IconPainter
{
    /// <summary>
    /// The 0.08 shift evens out a star's height: its top tip lands at -0.87 and its two feet at
    /// about 0.85, where unshifted they would be at -0.95 and 0.77.
    /// </summary>
    private static readonly Vector2[] s_star = StarPoints(0.95f, 0.42f, 0.08f);
    private static readonly Vector2[] s_smallStar = StarPoints(0.3f, 0.13f, 0f);
    /// <summary>
    /// Runs clockwise on screen from the left of the neck, the same way round as the points
    /// StarPoints makes; keep that order when editing, as both go to Fan.
    /// </summary>
    private static readonly Vector2[] s_shirt =
    {
        new(-0.35f, -0.78f), new(0.35f, -0.78f), new(0.95f, -0.45f), new(0.72f, -0.05f), new(0.5f, -0.18f),
        new(0.5f, 0.85f), new(-0.5f, 0.85f), new(-0.5f, -0.18f), new(-0.72f, -0.05f), new(-0.95f, -0.45f),
    };

    private static Vector2[] StarPoints(float outer, float inner, float offsetY)
    {
        var p = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees, even points on the outer radius and odd
            // ones on the inner: for s_star, point 0 is (0, -0.87) and point 1 about (0.25,
            // -0.26).
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? outer : inner;
            p[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r + offsetY);
        }
        return p;
    }

    private void Coin()
    {
        Circle(0, 0, 0.86f, new Color(255, 190, 30, 255), new Color(190, 110, 0, 255));
        Disc(0, 0, 0.64f, new Color(236, 160, 10, 255));
        // Sits 0.03 low on the darker disc, which therefore shows 0.09 wide above and 0.03 below,
        // so the face looks sunken.
        Disc(0, 0.03f, 0.58f, new Color(255, 214, 70, 255));
        Fan(0, 0.03f, s_smallStar, 1.25f, new Color(255, 244, 170, 255));
        Ring(0, 0, 0.7f, 0.8f, 200f, 250f, new Color(255, 246, 200, 255));
    }

    private void Bottle()
    {
        // an energy-drink can: silver lid and base, a bright label with a lightning bolt
        var outline = new Color(30, 50, 100, 255);
        var silver = new Color(205, 212, 226, 255);
        OutlinedBox(-0.56f, -0.84f, 1.12f, 1.68f, 0.3f, silver, outline);
        Box(-0.56f, -0.6f, 1.12f, 1.22f, 0f, new Color(255, 60, 150, 255));
        Box(-0.56f, -0.6f, 1.12f, 0.07f, 0f, new Color(150, 160, 180, 255));
        Box(-0.56f, 0.55f, 1.12f, 0.07f, 0f, new Color(150, 160, 180, 255));
        var bolt = new Color(255, 235, 50, 255);
        // The bolt is two triangles that overlap between y -0.06 and 0.1, which joins them into
        // one zigzag.
        Tri(0.16f, -0.48f, -0.28f, 0.1f, 0.04f, 0.1f, bolt);
        Tri(-0.04f, -0.06f, 0.28f, -0.06f, -0.16f, 0.5f, bolt);
        Box(-0.3f, -0.8f, 0.6f, 0.12f, 1f, new Color(160, 170, 190, 255));
        Box(-0.1f, -0.76f, 0.2f, 0.05f, 1f, new Color(110, 120, 140, 255));
        // The glare comes last so that it runs over lid, label and base alike.
        Box(-0.44f, -0.72f, 0.12f, 1.44f, 1f, new Color(255, 255, 255, 90));
    }

    private void Key()
    {
        var gold = new Color(255, 200, 40, 255);
        var outline = new Color(170, 100, 0, 255);
        OutlinedLine(-0.15f, 0.15f, 0.78f, -0.78f, 0.2f, gold, outline);
        OutlinedLine(0.45f, -0.45f, 0.7f, -0.2f, 0.16f, gold, outline);
        OutlinedLine(0.62f, -0.62f, 0.84f, -0.4f, 0.16f, gold, outline);
        // the shaft once more over the teeth's outlines, so teeth and shaft read as one piece
        Line(-0.15f, 0.15f, 0.78f, -0.78f, 0.2f, gold);
        // The bow goes over the shaft, whose end at (-0.15, 0.15) is about 0.35 from the bow's
        // centre and so hidden under the gold band. Rings rather than discs leave the hole
        // see-through.
        Ring(-0.4f, 0.4f, 0.16f, 0.5f + OutlineWidth, 0f, 360f, outline);
        Ring(-0.4f, 0.4f, 0.25f, 0.5f, 0f, 360f, gold);
        Ring(-0.4f, 0.4f, 0.36f, 0.44f, 190f, 260f, new Color(255, 240, 170, 255));
    }

    /// <summary>
    /// Fill and outline are the caller's, so one drawing serves hearts of several colours; shine
    /// adds the glint.
    /// </summary>
    private void Heart(Color fill, Color outline, bool shine)
    {
        HeartShape(1.12f, outline);
        HeartShape(1f, fill);
        if (shine) Disc(-0.45f, -0.35f, 0.14f, new Color(255, 255, 255, 170));
    }

    private void HeartEmpty()
    {
        HeartShape(1.12f, new Color(120, 124, 136, 255));
        // Filling only to 0.86, where Heart fills to 1, leaves a much thicker grey border inside
        // the same outer size.
        HeartShape(0.86f, new Color(225, 228, 235, 255));
    }

    /// <summary>
    /// Two round lobes over a triangle. Everything but the 0.05 drop is multiplied by scale, so a
    /// larger copy drawn first shows as a border all round. The triangle's upper corners lie on the
    /// lobes' rims, 0.45 from their centres, so the sides join without a notch.
    /// </summary>
    private void HeartShape(float scale, Color color)
    {
        float k = scale;
        float oy = 0.05f;
        Disc(-0.42f * k, (-0.28f) * k + oy, 0.45f * k, color);
        Disc(0.42f * k, (-0.28f) * k + oy, 0.45f * k, color);
        Tri(-0.845f * k, -0.13f * k + oy, 0.845f * k, -0.13f * k + oy, 0f, 0.84f * k + oy, color);
    }

    private void Magnet()
    {
        var red = new Color(235, 45, 50, 255);
        var outline = new Color(120, 10, 20, 255);
        var steel = new Color(220, 225, 235, 255);
        float o = OutlineWidth;
        // All outlines go down before any fill; otherwise the arms' outlines would cut across the
        // arch. The arms reach y 0.06, just past the arch's flat edge at 0.05, so no seam shows.
        Ring(0, 0.05f, 0.3f - o, 0.8f + o, 0f, 180f, outline);
        Box(-0.8f - o, -0.7f - o, 0.5f + 2 * o, 0.76f + o, 0f, outline);
        Box(0.3f - o, -0.7f - o, 0.5f + 2 * o, 0.76f + o, 0f, outline);
        Ring(0, 0.05f, 0.3f, 0.8f, 0f, 180f, red);
        Box(-0.8f, -0.45f, 0.5f, 0.51f, 0f, red);
        Box(0.3f, -0.45f, 0.5f, 0.51f, 0f, red);
        Box(-0.8f, -0.7f, 0.5f, 0.26f, 0f, steel);
        Box(0.3f, -0.7f, 0.5f, 0.26f, 0f, steel);
        Ring(0, 0.05f, 0.62f, 0.7f, 120f, 165f, new Color(255, 160, 160, 255));
    }

    private void Skateboard()
    {
        var outline = new Color(90, 40, 10, 255);
        OutlinedBox(-0.95f, -0.35f, 1.9f, 0.36f, 1f, new Color(255, 140, 30, 255), outline);
        Box(-0.7f, -0.25f, 1.4f, 0.08f, 1f, new Color(255, 220, 90, 255));
        Box(-0.55f, 0.0f, 0.3f, 0.14f, 0.2f, new Color(150, 150, 165, 255));
        Box(0.25f, 0.0f, 0.3f, 0.14f, 0.2f, new Color(150, 150, 165, 255));
        // Each wheel is centred under its bracket and its top, at 0.14, meets the bracket's lower
        // edge.
        Circle(-0.4f, 0.34f, 0.2f, new Color(60, 200, 255, 255), new Color(20, 60, 110, 255));
        Circle(0.4f, 0.34f, 0.2f, new Color(60, 200, 255, 255), new Color(20, 60, 110, 255));
        Disc(-0.4f, 0.34f, 0.07f, White);
        Disc(0.4f, 0.34f, 0.07f, White);
    }

    private void Speedup()
    {
        var fill = new Color(255, 215, 30, 255);
        var outline = new Color(200, 70, 0, 255);
        for (int i = 0; i < 2; i++)
        {
            float y = 0.35f - i * 0.7f;
            OutlinedLine(-0.7f, y + 0.35f, 0f, y - 0.35f, 0.3f, fill, outline);
            OutlinedLine(0f, y - 0.35f, 0.7f, y + 0.35f, 0.3f, fill, outline);
        }
        // A second pass with fill alone covers the outlines that crossed neighbouring strokes at
        // the tips, so each chevron reads as one piece.
        for (int i = 0; i < 2; i++)
        {
            float y = 0.35f - i * 0.7f;
            Line(-0.7f, y + 0.35f, 0f, y - 0.35f, 0.3f, fill);
            Line(0f, y - 0.35f, 0.7f, y + 0.35f, 0.3f, fill);
        }
    }

    private void Lock()
    {
        var steel = new Color(200, 205, 215, 255);
        var outline = new Color(70, 75, 95, 255);
        float o = OutlineWidth;
        Ring(0, -0.2f, 0.32f - o, 0.55f + o, 180f, 360f, outline);
        Box(-0.55f - o, -0.2f, 0.23f + 2 * o, 0.3f, 0f, outline);
        Box(0.32f - o, -0.2f, 0.23f + 2 * o, 0.3f, 0f, outline);
        Ring(0, -0.2f, 0.32f, 0.55f, 180f, 360f, steel);
        Box(-0.55f, -0.2f, 0.23f, 0.3f, 0f, steel);
        Box(0.32f, -0.2f, 0.23f, 0.3f, 0f, steel);
        // Drawn after the shackle, whose legs run down to y 0.1, so the body hides their ends.
        OutlinedBox(-0.75f, 0f, 1.5f, 0.9f, 0.3f, new Color(255, 195, 40, 255), new Color(170, 100, 0, 255));
        Box(-0.65f, 0.08f, 1.3f, 0.14f, 1f, new Color(255, 235, 150, 255));
        Disc(0, 0.38f, 0.13f, Ink);
        Tri(-0.08f, 0.4f, 0.08f, 0.4f, 0f, 0.7f, Ink);
    }

    private void Star(Color fill, Color outline)
    {
        // Scaling from the centre makes the border widest at the tips and thinner in the notches.
        Fan(0, 0, s_star, 1.14f, outline);
        Fan(0, 0, s_star, 1f, fill);
        Fan(-0.12f, -0.12f, s_star, 0.35f, new Color(255, 245, 190, 200));
    }

    private void Gift()
    {
        var red = new Color(240, 60, 90, 255);
        var outline = new Color(130, 15, 40, 255);
        var ribbon = new Color(255, 215, 50, 255);
        OutlinedBox(-0.75f, -0.3f, 1.5f, 1.12f, 0.12f, red, outline);
        OutlinedBox(-0.88f, -0.52f, 1.76f, 0.36f, 0.2f, new Color(255, 90, 120, 255), outline);
        // Spans from the lid's top at -0.52 to the box's bottom at 0.82, so it must follow both.
        Box(-0.13f, -0.52f, 0.26f, 1.34f, 0f, ribbon);
        Circle(-0.3f, -0.72f, 0.2f, ribbon, new Color(180, 110, 0, 255));
        Circle(0.3f, -0.72f, 0.2f, ribbon, new Color(180, 110, 0, 255));
        Disc(0, -0.6f, 0.14f, new Color(255, 235, 120, 255));
    }

    private void Trophy()
    {
        var gold = new Color(255, 200, 40, 255);
        var outline = new Color(170, 100, 0, 255);
        float o = OutlineWidth;
        // The handles come before the bowl, which covers their inner ends.
        Ring(-0.55f, -0.35f, 0.16f - o, 0.3f + o, 90f, 270f, outline);
        Ring(0.55f, -0.35f, 0.16f - o, 0.3f + o, -90f, 90f, outline);
        Ring(-0.55f, -0.35f, 0.16f, 0.3f, 90f, 270f, gold);
        Ring(0.55f, -0.35f, 0.16f, 0.3f, -90f, 90f, gold);
        // An inner radius of 0 makes the ring a solid half disc, flat side up.
        Ring(0, -0.75f, 0f, 0.62f + o, 0f, 180f, outline);
        Ring(0, -0.75f, 0f, 0.62f, 0f, 180f, gold);
        Box(-0.62f, -0.8f, 1.24f, 0.12f, 0f, gold);
        OutlinedBox(-0.12f, -0.15f, 0.24f, 0.5f, 0f, gold, outline);
        OutlinedBox(-0.45f, 0.38f, 0.9f, 0.22f, 0.3f, gold, outline);
        OutlinedBox(-0.6f, 0.6f, 1.2f, 0.25f, 0.3f, new Color(150, 90, 40, 255), new Color(80, 40, 10, 255));
        Fan(0, -0.45f, s_smallStar, 0.95f, new Color(255, 245, 190, 255));
    }

    private void Calendar()
    {
        var outline = new Color(70, 75, 95, 255);
        OutlinedBox(-0.8f, -0.65f, 1.6f, 1.45f, 0.18f, White, outline);
        Box(-0.8f, -0.65f, 1.6f, 0.42f, 0.3f, new Color(240, 70, 80, 255));
        // A square strip over the lower part of the rounded header, so only its top corners stay
        // round.
        Box(-0.8f, -0.4f, 1.6f, 0.17f, 0f, new Color(240, 70, 80, 255));
        Box(-0.5f, -0.88f, 0.16f, 0.4f, 1f, outline);
        Box(0.34f, -0.88f, 0.16f, 0.4f, 1f, outline);
        // Twelve day cells, with the one in the second row and third column picked out in gold.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 4; col++)
                Box(-0.62f + col * 0.33f, -0.08f + row * 0.27f, 0.22f, 0.18f, 0.3f,
                    row == 1 && col == 2 ? new Color(255, 190, 30, 255) : new Color(190, 200, 220, 255));
    }

    private void Shirt()
    {
        Fan(0, 0.05f, s_shirt, 1.1f, new Color(20, 70, 140, 255));
        Fan(0, 0.05f, s_shirt, 1f, new Color(40, 150, 255, 255));
        Box(-0.5f, 0.2f, 1.0f, 0.16f, 0f, new Color(255, 255, 255, 200));
        // The collar is a lower half ring hanging from the neckline.
        Ring(0, -0.78f, 0.1f, 0.25f, 0f, 180f, new Color(20, 70, 140, 255));
    }

    private void Tube()
    {
        Ring(0, 0, 0.3f - OutlineWidth, 0.9f + OutlineWidth, 0f, 360f, new Color(150, 30, 20, 255));
        // Eight wedges of 45 degrees close the circle; an even count keeps red and white
        // alternating where the last meets the first.
        for (int i = 0; i < 8; i++)
            Ring(0, 0, 0.3f, 0.9f, i * 45f, i * 45f + 45f, i % 2 == 0 ? new Color(255, 80, 50, 255) : White);
        Ring(0, 0, 0.62f, 0.74f, 200f, 250f, new Color(255, 255, 255, 150));
    }

    private void Goggles()
    {
        var strap = new Color(60, 65, 90, 255);
        // The strap goes first so that the lenses cover its middle.
        Line(-0.95f, -0.05f, 0.95f, -0.05f, 0.14f, strap);
        Circle(-0.45f, 0f, 0.38f, new Color(60, 190, 255, 255), new Color(255, 120, 30, 255));
        Circle(0.45f, 0f, 0.38f, new Color(60, 190, 255, 255), new Color(255, 120, 30, 255));
        Box(-0.12f, -0.08f, 0.24f, 0.14f, 0.5f, new Color(255, 120, 30, 255));
        // Both glints sit at the same offset from their lens centres, (-0.11, -0.12), as if lit
        // from one side.
        Disc(-0.56f, -0.12f, 0.1f, new Color(255, 255, 255, 190));
        Disc(0.34f, -0.12f, 0.1f, new Color(255, 255, 255, 190));
    }
}
