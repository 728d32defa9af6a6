/*
 * Measures a box in world space: its bounds let PhysicsWorld reject distant pairs cheaply before
 * Overlap runs the exact rotated test, and its thinnest half extent sets how finely a sweep is
 * sampled.
 */
using System.Numerics;

namespace Splashdown.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 WorldHalfExtents => Vector3.Abs(Size * Transform.LossyScale) * 0.5f;

    internal override float SmallestHalfExtent
    {
        get
        {
            var h = WorldHalfExtents;
            return MathF.Min(h.X, MathF.Min(h.Y, h.Z));
        }
    }

    internal override void GetWorldBounds(Vector3 c, out Vector3 min, out Vector3 max)
    {
        var h = WorldHalfExtents;
        // The rows of m are the box's own axes in world space, so each world extent adds up one
        // column's absolute values weighted by the half extents.
        var m = Matrix4x4.CreateFromQuaternion(Transform.Rotation);
        // extent of a rotated box along each world axis
        var e = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        min = c - e;
        max = c + e;
    }
}
