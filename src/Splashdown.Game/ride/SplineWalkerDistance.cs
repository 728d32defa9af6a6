using System.Numerics;
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Ride;

/// <summary>
/// Carries its object along a path like <see cref="SplineWalker"/>, but keeps its place as a
/// distance in world units from the path's start and always advances by world distance.
/// </summary>
public sealed class SplineWalkerDistance : SplineWalkerBase
{
    /// <summary>Start place, world units along the path.</summary>
    public float InitialDistance;

    private float mDistance;

    /// <summary>The current place, world units from the path's start.</summary>
    public float Distance
    {
        get => mDistance;
        set => mDistance = value;
    }

    protected override void ResetPlace() => mDistance = InitialDistance;

    protected override float StartTF(SplinePath path) => path.DistanceToTF(InitialDistance);

    protected override Vector3 Advance(SplinePath path, ref int direction, float amount, out float tf)
    {
        float t = path.DistanceToTF(mDistance);
        Vector3 position = FastInterpolation
            ? path.MoveByFast(ref t, ref direction, amount, Clamping)
            : path.MoveBy(ref t, ref direction, amount, Clamping);
        mDistance = path.TFToDistance(t);
        tf = t;
        return position;
    }
}
