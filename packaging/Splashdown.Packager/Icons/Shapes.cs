using System.Numerics;

namespace Splashdown.Packager.Icons;

/// <summary>Signed distances (negative inside) of the few shapes the icon is made of.</summary>
internal static class Shapes
{
    public static Func<Vector2, float> Circle(Vector2 centre, float radius) =>
        p => Vector2.Distance(p, centre) - radius;

    public static Func<Vector2, float> RoundedBox(Vector2 centre, Vector2 half, float radius) => p =>
    {
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    /// <summary>A band round <paramref name="centre"/> between two radii, cut off outside an angle range (degrees, y down).</summary>
    public static Func<Vector2, float> Arc(Vector2 centre, float inner, float outer, float fromDeg, float toDeg) => p =>
    {
        var d = p - centre;
        float deg = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        if (deg < fromDeg || deg > toDeg) return 1f;
        float mid = (inner + outer) * 0.5f, half = (outer - inner) * 0.5f;
        return MathF.Abs(d.Length() - mid) - half;
    };

    /// <summary>Everything below a wavy line.</summary>
    public static Func<Vector2, float> Below(float y, float wave, float waves) =>
        p => y + wave * MathF.Sin(p.X * waves) - p.Y;

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => p =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(p));
        return d;
    };

    /// <summary>The shape grown by <paramref name="by"/>: drawn first in a dark colour, it is the shape's outline.</summary>
    public static Func<Vector2, float> Grown(Func<Vector2, float> shape, float by) => p => shape(p) - by;
}
