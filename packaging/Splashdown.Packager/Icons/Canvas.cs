using System.Numerics;

namespace Splashdown.Packager.Icons;

/// <summary>
/// A square image painted with shapes given as signed distances (negative inside) on the unit
/// square -1..1, y down, like the interface's icons. Each pixel takes many samples, so edges stay
/// smooth down to 16 pixels; everything is clipped to one shape (the icon's tile).
/// </summary>
internal sealed class Canvas
{
    private readonly float[] _premultiplied;
    private readonly int _samples;
    private Func<Vector2, float> _clip = static _ => -1f;

    public Canvas(int size)
    {
        if (size < 1) throw new ArgumentOutOfRangeException(nameof(size));
        Size = size;
        _premultiplied = new float[size * size * 4];
        // Small icons need more samples per pixel for the same smoothness; big ones have pixels enough.
        _samples = Math.Clamp(1024 / size, 3, 8);
    }

    public int Size { get; }

    public void ClipTo(Func<Vector2, float> shape) => _clip = shape;

    public void Fill(Func<Vector2, float> shape, Rgba colour) => Fill(shape, _ => colour);

    public void Fill(Func<Vector2, float> shape, Func<Vector2, Rgba> paint)
    {
        float pixel = 2f / Size;
        float step = pixel / _samples;
        int n = _samples * _samples;
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            float left = -1f + x * pixel, top = -1f + y * pixel;
            int inside = 0;
            for (int sy = 0; sy < _samples; sy++)
            for (int sx = 0; sx < _samples; sx++)
            {
                var p = new Vector2(left + (sx + 0.5f) * step, top + (sy + 0.5f) * step);
                if (shape(p) <= 0f && _clip(p) <= 0f) inside++;
            }
            if (inside == 0) continue;
            var c = paint(new Vector2(left + pixel * 0.5f, top + pixel * 0.5f));
            float a = c.A * inside / n;
            int i = (y * Size + x) * 4;
            _premultiplied[i] = c.R * a + _premultiplied[i] * (1f - a);
            _premultiplied[i + 1] = c.G * a + _premultiplied[i + 1] * (1f - a);
            _premultiplied[i + 2] = c.B * a + _premultiplied[i + 2] * (1f - a);
            _premultiplied[i + 3] = a + _premultiplied[i + 3] * (1f - a);
        }
    }

    /// <summary>Rows of straight-alpha RGBA bytes, top row first.</summary>
    public byte[] ToRgbaBytes()
    {
        var bytes = new byte[_premultiplied.Length];
        for (int i = 0; i < bytes.Length; i += 4)
        {
            float a = _premultiplied[i + 3];
            float unpremultiply = a > 0f ? 1f / a : 0f;
            bytes[i] = ToByte(_premultiplied[i] * unpremultiply);
            bytes[i + 1] = ToByte(_premultiplied[i + 1] * unpremultiply);
            bytes[i + 2] = ToByte(_premultiplied[i + 2] * unpremultiply);
            bytes[i + 3] = ToByte(a);
        }
        return bytes;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
