using System.Numerics;

namespace Splashdown.Game.Content.Meshes;

/// <summary>
/// Positions on the pipe's surface, shared by the slide mesh, the items placed along it and the
/// rider. Angles are in degrees around the pipe: 0 is the bottom of the trough, positive to the right.
/// </summary>
public static class SlideFrame
{
    /// <summary>The direction from the pipe's axis to its surface at the given angle.</summary>
    public static Vector3 Outward(Vector3 up, Vector3 right, float angleDegrees)
    {
        float a = angleDegrees * (MathF.PI / 180f);
        return right * MathF.Sin(a) - up * MathF.Cos(a);
    }

    /// <summary>
    /// The point on the surface of a pipe of <paramref name="radius"/> whose axis passes through
    /// <paramref name="position"/>; at 0 degrees it is <c>position - up * radius</c>.
    /// </summary>
    public static Vector3 PointOnPipe(Vector3 position, Vector3 up, Vector3 right, float radius, float angleDegrees) =>
        position + Outward(up, right, angleDegrees) * radius;

    /// <summary>The surface normal seen from inside the trough (toward the axis): an item's "up" at that angle.</summary>
    public static Vector3 InwardNormal(Vector3 up, Vector3 right, float angleDegrees) =>
        -Outward(up, right, angleDegrees);
}
