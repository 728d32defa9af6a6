using System.Numerics;
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Ride;

/// <summary>
/// Carries its object along a path, keeping its place as a relative position (0 start, 1 end),
/// advancing by relative amount or, with <see cref="MoveByWorldUnits"/>, by world distance.
/// </summary>
public sealed class SplineWalker : SplineWalkerBase
{
    /// <summary><see cref="SplineWalkerBase.Speed"/> is in world units per second instead of path per second.</summary>
    public bool MoveByWorldUnits;
    public float InitialF;

    private float mTF;

    /// <summary>The current relative position along the path.</summary>
    public float TF
    {
        get => mTF;
        set => mTF = value;
    }

    protected override void ResetPlace() => mTF = InitialF;

    protected override float StartTF(SplinePath path) => InitialF;

    protected override Vector3 Advance(SplinePath path, ref int direction, float amount, out float tf)
    {
        Vector3 position;
        if (MoveByWorldUnits)
        {
            position = FastInterpolation
                ? path.MoveByFast(ref mTF, ref direction, amount, Clamping)
                : path.MoveBy(ref mTF, ref direction, amount, Clamping);
        }
        else
        {
            position = FastInterpolation
                ? path.MoveFast(ref mTF, ref direction, amount, Clamping)
                : path.Move(ref mTF, ref direction, amount, Clamping);
        }
        tf = mTF;
        return position;
    }
}
