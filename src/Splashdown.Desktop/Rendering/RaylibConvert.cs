using System.Numerics;
using Splashdown.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Splashdown.Desktop.Rendering;

/// <summary>Turns engine values into raylib's.</summary>
internal static class RaylibConvert
{
    public static Color ToColor(this Color32 c) => new(c.R, c.G, c.B, c.A);

    public static Color WithAlpha(this Color c, float alpha01) =>
        new(c.R, c.G, c.B, (byte)Math.Clamp(c.A * alpha01, 0f, 255f));

    /// <summary>
    /// The engine composes row-vector matrices (translation in M41..M43, v * M); raylib reads the
    /// same struct as column-vector (translation in M14..M34, M * v), so its matrix is our transpose.
    /// </summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>A colour's RGB in 0..1, times an intensity.</summary>
    public static Vector3 ToVector3(this Color32 c, float intensity = 1f) =>
        new Vector3(c.R, c.G, c.B) * (intensity / 255f);

    public static Vector4 ToVector4(this Color32 c) => new Vector4(c.R, c.G, c.B, c.A) / 255f;

    /// <summary>Lighter (amount &gt; 0) or darker (amount &lt; 0) by mixing toward white or black.</summary>
    public static Color Shade(this Color c, float amount)
    {
        if (amount >= 0f)
            return new Color((byte)(c.R + (255 - c.R) * amount), (byte)(c.G + (255 - c.G) * amount), (byte)(c.B + (255 - c.B) * amount), c.A);
        float k = 1f + amount;
        return new Color((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);
    }

    public static Color Multiply(this Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
