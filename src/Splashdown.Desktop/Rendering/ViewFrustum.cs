using System.Numerics;

namespace Splashdown.Desktop.Rendering;

/// <summary>The six planes of the camera's view, for skipping meshes that cannot be seen (the machine is vertex-bound).</summary>
internal struct ViewFrustum
{
    private Vector4 _left, _right, _bottom, _top, _near, _far;

    /// <summary>Planes from a row-vector view-projection with depth in 0..1 (System.Numerics' convention).</summary>
    public static ViewFrustum FromViewProjection(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new ViewFrustum
        {
            _left = Normalize(c4 + c1),
            _right = Normalize(c4 - c1),
            _bottom = Normalize(c4 + c2),
            _top = Normalize(c4 - c2),
            _near = Normalize(c3),
            _far = Normalize(c4 - c3),
        };
    }

    public readonly bool Intersects(Vector3 center, float radius) =>
        Inside(_left, center, radius) && Inside(_right, center, radius) && Inside(_bottom, center, radius)
        && Inside(_top, center, radius) && Inside(_near, center, radius) && Inside(_far, center, radius);

    /// <summary>
    /// Whether any direction within <paramref name="halfAngle"/> radians of <paramref name="direction"/>
    /// (a unit vector) can be seen from the eye: a round patch of the far-off sky. Conservative: a cone
    /// passing wholly outside a corner of the view may still count as seen.
    /// </summary>
    public readonly bool MaySee(Vector3 direction, float halfAngle)
    {
        if (halfAngle >= MathF.PI / 2f) return true;
        float limit = -MathF.Sin(halfAngle);
        return Facing(_left, direction) >= limit && Facing(_right, direction) >= limit
            && Facing(_bottom, direction) >= limit && Facing(_top, direction) >= limit && Facing(_near, direction) >= limit;
    }

    private static float Facing(Vector4 plane, Vector3 d) => plane.X * d.X + plane.Y * d.Y + plane.Z * d.Z;

    private static bool Inside(Vector4 plane, Vector3 c, float r) =>
        plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W >= -r;

    private static Vector4 Normalize(Vector4 p)
    {
        float length = MathF.Sqrt(p.X * p.X + p.Y * p.Y + p.Z * p.Z);
        return length > 1e-12f ? p / length : p;
    }
}
