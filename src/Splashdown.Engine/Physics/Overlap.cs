/*
 * Decides whether two colliders overlap at given centres. Colliders picks the test by shape and
 * takes rotation and size from the colliders themselves, while the centres are passed in so that
 * PhysicsWorld can try sample points along a sweep. Nothing is stored between calls.
 */
using System.Numerics;

namespace Splashdown.Engine.Physics;

/// <summary>Overlap tests between spheres and oriented boxes, touching counts as overlapping.</summary>
internal static class Overlap
{
    /// <summary>
    /// Compares squares, which spares a square root; radii 1 and 2 meet up to a squared distance of
    /// 9.
    /// </summary>
    public static bool SphereSphere(Vector3 a, float ra, Vector3 b, float rb) =>
        Vector3.DistanceSquared(a, b) <= (ra + rb) * (ra + rb);

    public static bool SphereBox(Vector3 s, float r, Vector3 boxCenter, Quaternion boxRotation, Vector3 half)
    {
        // The conjugate of a unit quaternion is its inverse, so this brings the sphere's centre
        // into the box's frame, where the box is axis-aligned and clamping yields its nearest
        // point. A centre inside the box clamps to itself, giving distance zero.
        var local = Vector3.Transform(s - boxCenter, Quaternion.Conjugate(boxRotation));
        var closest = Vector3.Clamp(local, -half, half);
        return Vector3.DistanceSquared(local, closest) <= r * r;
    }

    /// <summary>Separating-axis test of two oriented boxes.</summary>
    public static bool BoxBox(Vector3 ca, Quaternion qa, Vector3 ha, Vector3 cb, Quaternion qb, Vector3 hb)
    {
        Span<Vector3> a = stackalloc Vector3[3];
        Span<Vector3> b = stackalloc Vector3[3];
        a[0] = Vector3.Transform(Vector3.UnitX, qa); a[1] = Vector3.Transform(Vector3.UnitY, qa); a[2] = Vector3.Transform(Vector3.UnitZ, qa);
        b[0] = Vector3.Transform(Vector3.UnitX, qb); b[1] = Vector3.Transform(Vector3.UnitY, qb); b[2] = Vector3.Transform(Vector3.UnitZ, qb);
        var d = cb - ca;
        // One axis with a gap proves the boxes apart, so the three face normals of each box go
        // first and the nine edge cross products follow only if none separates them.
        for (int i = 0; i < 3; i++)
        {
            if (Separated(a[i], d, a, ha, b, hb)) return false;
            if (Separated(b[i], d, a, ha, b, hb)) return false;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a[i], b[j]);
                if (axis.LengthSquared() < 1e-10f) continue; // parallel edges: covered by the face axes
                if (Separated(axis, d, a, ha, b, hb)) return false;
            }
        return true;
    }

    private static bool Separated(Vector3 axis, Vector3 d, ReadOnlySpan<Vector3> a, Vector3 ha,
        ReadOnlySpan<Vector3> b, Vector3 hb)
    {
        // Each sum is a box's half-length projected on the axis. The axis need not be unit length,
        // since its length scales both sides of the comparison alike. With half extents 0.5 along
        // X, centres 1.2 apart separate (1.2 > 1), while 1.0 apart still touches.
        float ra = ha.X * MathF.Abs(Vector3.Dot(a[0], axis)) + ha.Y * MathF.Abs(Vector3.Dot(a[1], axis)) +
                   ha.Z * MathF.Abs(Vector3.Dot(a[2], axis));
        float rb = hb.X * MathF.Abs(Vector3.Dot(b[0], axis)) + hb.Y * MathF.Abs(Vector3.Dot(b[1], axis)) +
                   hb.Z * MathF.Abs(Vector3.Dot(b[2], axis));
        return MathF.Abs(Vector3.Dot(d, axis)) > ra + rb;
    }

    public static bool Colliders(Collider a, Vector3 aCenter, Collider b, Vector3 bCenter)
    {
        switch (a)
        {
            case SphereCollider sa when b is SphereCollider sb:
                return SphereSphere(aCenter, sa.WorldRadius, bCenter, sb.WorldRadius);
            case SphereCollider sa when b is BoxCollider bb:
                return SphereBox(aCenter, sa.WorldRadius, bCenter, bb.Transform.Rotation, bb.WorldHalfExtents);
            // SphereBox takes the sphere first, so this order swaps the centres along with the
            // shapes.
            case BoxCollider ba when b is SphereCollider sb:
                return SphereBox(bCenter, sb.WorldRadius, aCenter, ba.Transform.Rotation, ba.WorldHalfExtents);
            case BoxCollider ba when b is BoxCollider bb:
                return BoxBox(aCenter, ba.Transform.Rotation, ba.WorldHalfExtents, bCenter, bb.Transform.Rotation, bb.WorldHalfExtents);
            default:
                // A collider of another shape meets nothing until it gets a case here.
                return false;
        }
    }
}
