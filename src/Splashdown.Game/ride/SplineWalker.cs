using System.Collections;
using Splashdown.Engine.Core;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride;

/// <summary>
/// Carries its object along a path, keeping its place as a relative position (0 start, 1 end).
/// Other behaviours steer the ride only through <see cref="Speed"/>; the walker knows nothing of
/// the game. Until the path reports itself initialised the object is neither placed nor moved.
/// </summary>
public sealed class SplineWalker : Behaviour
{
    public SplinePath? Spline;
    public ClampMode Clamping = ClampMode.Clamp;
    public bool SetOrientation = true;
    public bool FastInterpolation;
    /// <summary><see cref="Speed"/> is in world units per second instead of path per second.</summary>
    public bool MoveByWorldUnits;
    public float InitialF;
    public float Speed;
    public bool Forward = true;
    public UpdateTiming UpdateIn = UpdateTiming.Update;

    private float mTF;
    private Transform? mTransform;

    /// <summary>The current relative position along the path.</summary>
    public float TF
    {
        get => mTF;
        set => mTF = value;
    }

    /// <summary>+1 walking toward the path's end, −1 toward its start.</summary>
    public int Dir
    {
        get => Forward ? 1 : -1;
        set => Forward = value >= 0;
    }

    public override void Start() => StartRoutine(WaitForPathThenPlace());

    // The direction lives only in Forward, so a negative speed from the scene is folded away here,
    // once; a value written later by another behaviour is taken as it is.
    private IEnumerator WaitForPathThenPlace()
    {
        mTF = InitialF;
        Speed = Math.Abs(Speed);
        mTransform = Transform;
        if (Spline is null)
        {
            yield break;
        }

        while (!Spline.IsInitialized)
        {
            yield return null;
        }

        PlaceAtStart(Spline, mTransform);
    }

    private void PlaceAtStart(SplinePath path, Transform target)
    {
        var position = path.Interpolate(InitialF);
        if (target.Position != position)
        {
            target.Position = position;
        }

        if (SetOrientation)
        {
            var rotation = path.GetOrientationFast(InitialF);
            if (target.Rotation != rotation)
            {
                target.Rotation = rotation;
            }
        }
    }

    public override void Update()
    {
        if (UpdateIn == UpdateTiming.Update)
        {
            Move(GameTime.DeltaTime);
        }
    }

    public override void LateUpdate()
    {
        if (UpdateIn == UpdateTiming.LateUpdate)
        {
            Move(GameTime.DeltaTime);
        }
    }

    public override void FixedUpdate()
    {
        if (UpdateIn == UpdateTiming.FixedUpdate)
        {
            Move(GameTime.DeltaTime);
        }
    }

    private void Move(float dt)
    {
        var path = Spline;
        if (path is null || !path.IsInitialized)
        {
            return;
        }

        int direction = Forward ? 1 : -1;
        float amount = Speed * dt;
        System.Numerics.Vector3 position;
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

        var target = mTransform ?? Transform;
        target.Position = position;
        if (SetOrientation)
        {
            target.Rotation = path.GetOrientationFast(mTF);
        }

        Forward = direction >= 0;
    }
}
