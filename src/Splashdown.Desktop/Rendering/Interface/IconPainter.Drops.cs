/*
 * Tints a box pale blue and scatters teardrops over it, pointing _center and _half at each drop in
 * turn so the shared shape helpers draw it in a small unit space of its own.
 */
using Raylib_cs;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Rendering;

// The water thrown over the screen by a bucket: drops scattered over the whole box.
internal sealed partial class IconPainter
{
    private const int DropCount = 34;

    private void Drops(UiBox box)
    {
        float unit = Math.Min(box.Width, box.Height);
        // The fixed seed gives a box the same drops on each call, so they hold still from frame to
        // frame.
        uint seed = 0x2545F491u;
        Raylib.DrawRectangleRec(new Rectangle(box.X, box.Y, box.Width, box.Height), T(new Color(120, 200, 255, 40)));
        for (int i = 0; i < DropCount; i++)
        {
            float x = box.X + Next(ref seed) * box.Width;
            float y = box.Y + Next(ref seed) * box.Height;
            float r = unit * (0.025f + Next(ref seed) * 0.05f);
            _center = new System.Numerics.Vector2(x, y);
            _half = r;
            // a teardrop: a round bottom with a point running up
            var edge = new Color(60, 150, 230, 170);
            var body = new Color(170, 225, 255, 150);
            Disc(0, 0, 1.12f, edge);
            Tri(-1.0f, -0.35f, 1.0f, -0.35f, 0f, -2.3f, edge);
            Disc(0, 0, 1f, body);
            Tri(-0.86f, -0.4f, 0.86f, -0.4f, 0f, -2.05f, body);
            Disc(-0.35f, -0.3f, 0.28f, new Color(255, 255, 255, 200));
        }
    }

    private static float Next(ref uint state)
    {
        // The shifts never turn a nonzero state into zero; its top 24 bits over 2^24 give 0 up to,
        // not including, 1.
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777216f;
    }
}
