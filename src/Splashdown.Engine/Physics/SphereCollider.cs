/*
 * Supplies a sphere's world radius, which serves as its bounds, its overlap size and its sweep
 * step.
 */
using System.Numerics;

namespace Splashdown.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            // The largest axis scale wins because the shape stays a sphere: radius 0.5 under scale
            // (1, -3, 2) gives 1.5.
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    internal override float SmallestHalfExtent => WorldRadius;

    internal override void GetWorldBounds(Vector3 c, out Vector3 min, out Vector3 max)
    {
        var r = new Vector3(WorldRadius);
        min = c - r;
        max = c + r;
    }
}
