/*
 * Holds a colour as four bytes, with helpers that return a new value and leave the source
 * unchanged.
 */
namespace Splashdown.Engine.Rendering;

/// <summary>An 8-bit RGBA colour, the vertex and tint colour of everything drawn.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Reads red from the high byte of 0xRRGGBB: 0x3366CC gives 51, 102, 204. Bits above the lowest
    /// 24 are dropped.
    /// </summary>
    public static Color32 FromHex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public Color32 WithAlpha(byte alpha) => new(R, G, B, alpha);

    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // The casts truncate, so halfway from 0 to 255 is 127.
        return new((byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t), (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>
    /// Clamps before the cast so bright channels saturate: 200 scaled by 1.5 gives 255. Alpha is
    /// kept.
    /// </summary>
    public Color32 Scale(float f) => new((byte)Math.Clamp(R * f, 0, 255), (byte)Math.Clamp(G * f, 0, 255),
        (byte)Math.Clamp(B * f, 0, 255), A);
}
