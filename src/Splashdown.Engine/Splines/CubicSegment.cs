using System.Numerics;

namespace Splashdown.Engine.Splines;

/// <summary>
/// One piece of the curve between two control points, kept as a cubic polynomial in its local
/// parameter s (0..1) so position and derivative are a handful of multiply-adds.
/// </summary>
internal readonly struct CubicSegment
{
    // Keeps coincident neighbours from dividing by zero; such points are removed before building anyway.
    private const float MinimumKnotSpacing = 1e-4f;

    private readonly Vector3 _a;
    private readonly Vector3 _b;
    private readonly Vector3 _c;
    private readonly Vector3 _d;

    private CubicSegment(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        _a = a;
        _b = b;
        _c = c;
        _d = d;
    }

    /// <summary>
    /// Centripetal Catmull-Rom from p1 to p2 with neighbours p0 and p3. Centripetal knots avoid the
    /// cusps and self-loops that uniform Catmull-Rom makes where control points are unevenly spaced.
    /// </summary>
    public static CubicSegment CentripetalCatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        float dt0 = KnotSpacing(p0, p1);
        float dt1 = KnotSpacing(p1, p2);
        float dt2 = KnotSpacing(p2, p3);

        Vector3 m1 = (p1 - p0) / dt0 - (p2 - p0) / (dt0 + dt1) + (p2 - p1) / dt1;
        Vector3 m2 = (p2 - p1) / dt1 - (p3 - p1) / (dt1 + dt2) + (p3 - p2) / dt2;
        m1 *= dt1;
        m2 *= dt1;

        // Hermite basis expanded into power form.
        return new CubicSegment(
            p1,
            m1,
            -3f * p1 + 3f * p2 - 2f * m1 - m2,
            2f * p1 - 2f * p2 + m1 + m2);
    }

    public Vector3 Position(float s) => ((_d * s + _c) * s + _b) * s + _a;

    public Vector3 Derivative(float s) => (3f * _d * s + 2f * _c) * s + _b;

    private static float KnotSpacing(Vector3 from, Vector3 to) =>
        MathF.Max(MathF.Sqrt(Vector3.Distance(from, to)), MinimumKnotSpacing);
}
