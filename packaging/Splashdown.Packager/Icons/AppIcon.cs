/*
 * Paints the icon back to front on a Canvas whose coordinates run from -1 to 1 with y down, so the
 * order of the Fill calls decides what covers what. Draw lays down the outline, sky, sun, cloud
 * and grass, then calls the slide, pool and rider steps, which paint on the same canvas. Slide
 * turns an angle into a point on the slide's centre line, which places the foam and the rider.
 */
using System.Numerics;
using static Splashdown.Packager.Icons.Shapes;

namespace Splashdown.Packager.Icons;

/// <summary>
/// The game's icon: a red slide with a white rim sweeping down through a sunny park into the pool,
/// a rider in a yellow tube on the water, on a rounded tile with the interface's dark outlines.
/// </summary>
internal static class AppIcon
{
    private static readonly Rgba Ink = Rgba.Bytes(40, 45, 70);
    private static readonly Rgba SkyTop = Rgba.Bytes(70, 165, 245);
    private static readonly Rgba SkyLow = Rgba.Bytes(200, 235, 255);
    private static readonly Rgba Grass = Rgba.Bytes(110, 210, 80);
    private static readonly Rgba GrassFar = Rgba.Bytes(150, 225, 110);
    private static readonly Rgba Sun = Rgba.Bytes(255, 215, 60);
    private static readonly Rgba SunCore = Rgba.Bytes(255, 245, 170);
    private static readonly Rgba Cloud = Rgba.Bytes(255, 255, 255);
    private static readonly Rgba Rim = Rgba.Bytes(245, 245, 250);
    private static readonly Rgba Wall = Rgba.Bytes(215, 55, 55);
    private static readonly Rgba Stripe = Rgba.Bytes(245, 190, 40);
    private static readonly Rgba Water = Rgba.Bytes(60, 170, 240);
    private static readonly Rgba WaterLight = Rgba.Bytes(165, 225, 255);
    private static readonly Rgba Pool = Rgba.Bytes(30, 140, 230);
    private static readonly Rgba PoolLight = Rgba.Bytes(90, 190, 250);
    private static readonly Rgba Tube = Rgba.Bytes(255, 205, 40);
    private static readonly Rgba TubeShade = Rgba.Bytes(215, 140, 10);
    private static readonly Rgba Rider = Rgba.Bytes(235, 80, 160);
    private static readonly Rgba Skin = Rgba.Bytes(255, 205, 160);
    private static readonly Rgba Highlight = new(1f, 1f, 1f, 0.55f);

    // The slide is a band round this point, from the top edge out to the right and back into the pool.
    private static readonly Vector2 Bend = new(-0.62f, -0.18f);
    private const float SlideRadius = 1.0f;
    /// <summary>
    /// Degrees, growing clockwise because y points down. The centre line starts at about (-1.33,
    /// -0.89), left of the tile, and ends at about (-0.45, 0.80), below the pool's level of 0.58.
    /// </summary>
    private const float From = -135f, To = 80f;

    public static Canvas Draw(int size)
    {
        var canvas = new Canvas(size);
        var tile = RoundedBox(Vector2.Zero, new Vector2(0.94f), 0.24f);
        // Painted before ClipTo, which would cut off this border outside the tile; 0.94 + 0.06
        // just reaches the canvas edge.
        canvas.Fill(Grown(tile, 0.06f), Ink);
        canvas.ClipTo(tile);

        // The blend is 0 at y = -1 and 1 at y = -0.1, about where the grass begins.
        canvas.Fill(tile, p => Rgba.Lerp(SkyTop, SkyLow, (p.Y + 1f) / 0.9f));
        canvas.Fill(Circle(new(-0.52f, -0.55f), 0.24f), Sun);
        canvas.Fill(Circle(new(-0.55f, -0.58f), 0.13f), SunCore);
        canvas.Fill(Union(Circle(new(-0.42f, -0.3f), 0.12f), Circle(new(-0.25f, -0.36f), 0.16f),
            Circle(new(-0.08f, -0.29f), 0.11f), RoundedBox(new(-0.25f, -0.24f), new(0.28f, 0.06f), 0.06f)), Cloud);
        canvas.Fill(Below(-0.12f, 0.03f, 5f), p => Rgba.Lerp(GrassFar, Grass, (p.Y + 0.12f) / 0.5f));

        DrawSlide(canvas);
        DrawPool(canvas);
        DrawRider(canvas);
        return canvas;
    }

    private static void DrawSlide(Canvas canvas)
    {
        Func<Vector2, float> Band(float inner, float outer) => Arc(Bend, SlideRadius + inner, SlideRadius + outer, From, To);
        // Painted from wide to narrow: each of the next two bands leaves 0.05 of the one before
        // showing on both sides.
        canvas.Fill(Band(-0.3f, 0.3f), Ink);
        canvas.Fill(Band(-0.25f, 0.25f), Rim);
        canvas.Fill(Band(-0.2f, 0.2f), Wall);
        // Lies outside the water's range of -0.14 to 0.07, so the water does not cover it.
        canvas.Fill(Band(0.1f, 0.14f), Stripe);
        // Water runs in bands down the trough, as it flows in the game.
        canvas.Fill(Band(-0.14f, 0.07f), p =>
        {
            float deg = MathF.Atan2(p.Y - Bend.Y, p.X - Bend.X) * 180f / MathF.PI;
            // The sine takes its argument as radians, so the pattern repeats every 2π / 0.42,
            // about 15 degrees, of which some 6 are light.
            return MathF.Sin(deg * 0.42f) > 0.25f ? WaterLight : Water;
        });
    }

    private static void DrawPool(Canvas canvas)
    {
        var pool = Below(0.58f, 0.035f, 9f);
        canvas.Fill(Grown(pool, 0.05f), Rim);
        canvas.Fill(pool, p => MathF.Sin(p.X * 7f + p.Y * 16f) > 0.6f ? PoolLight : Pool);
        // Foam where the slide drops into the water.
        var splash = Slide(50f);
        // At 50 degrees the centre line is at about (0.02, 0.59), next to the pool's level of
        // 0.58.
        canvas.Fill(Union(Circle(splash + new Vector2(-0.28f, 0.04f), 0.07f), Circle(splash + new Vector2(0.28f, 0.05f), 0.08f),
            Circle(splash + new Vector2(-0.18f, 0.08f), 0.06f), Circle(splash + new Vector2(0.18f, 0.09f), 0.06f)), Cloud);
    }

    private static void DrawRider(Canvas canvas)
    {
        // About (0.33, 0.03): the centre line at 12 degrees, nudged left.
        var at = Slide(12f) + new Vector2(-0.03f, 0f);
        canvas.Fill(Circle(at, 0.27f), Ink);
        // The shade runs from 0 at 0.05 above the centre to 1 at 0.25 below it, just past the 0.22
        // edge.
        canvas.Fill(Circle(at, 0.22f), p => Rgba.Lerp(Tube, TubeShade, (p.Y - at.Y + 0.05f) / 0.3f));
        canvas.Fill(Arc(at, 0.13f, 0.18f, -160f, -100f), Highlight);
        canvas.Fill(Circle(at, 0.1f), Ink);
        canvas.Fill(Circle(at + new Vector2(0f, 0.01f), 0.065f), Rider);
        canvas.Fill(Circle(at + new Vector2(0f, -0.09f), 0.075f), Ink);
        canvas.Fill(Circle(at + new Vector2(0f, -0.09f), 0.05f), Skin);
    }

    private static Vector2 Slide(float deg)
    {
        float rad = deg * MathF.PI / 180f;
        return Bend + SlideRadius * new Vector2(MathF.Cos(rad), MathF.Sin(rad));
    }
}
