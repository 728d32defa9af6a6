using System.Numerics;

namespace Splashdown.Game.Ride.Race;

/// <summary>
/// One barrier as the rivals know it: where it stands, its trigger box in the world, and the band
/// of angles round the pipe in which a rider passing it would touch it.
/// </summary>
public sealed class RaceBarrier
{
    public required float Distance { get; init; }
    public required Vector3 BoxCenter { get; init; }
    public required Quaternion BoxRotation { get; init; }
    public required Vector3 HalfSize { get; init; }
    /// <summary>The lowest angle, in degrees, at which a passing rider touches the barrier.</summary>
    public required float BlockedFrom { get; init; }
    /// <summary>The highest such angle.</summary>
    public required float BlockedTo { get; init; }

    public bool Blocks(float angle, float margin) => angle >= BlockedFrom - margin && angle <= BlockedTo + margin;

    /// <summary>True when a sphere of <paramref name="radius"/> at <paramref name="point"/> touches the box.</summary>
    public bool Touches(Vector3 point, float radius)
    {
        var local = Vector3.Transform(point - BoxCenter, Quaternion.Conjugate(BoxRotation));
        var closest = Vector3.Clamp(local, -HalfSize, HalfSize);
        return Vector3.DistanceSquared(local, closest) <= radius * radius;
    }
}
