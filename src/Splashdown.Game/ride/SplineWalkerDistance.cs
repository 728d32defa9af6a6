using System.Collections;
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride;

/// <summary>
/// Carries its object along a path like <see cref="SplineWalker"/>, but keeps its place as a
/// distance in world units from the path's start and always advances by world distance.
/// </summary>
public sealed class SplineWalkerDistance : Behaviour
{
    public SplinePath? Spline;
    public ClampMode Clamping = ClampMode.Clamp;
    public bool SetOrientation = true;
    public bool FastInterpolation;
    /// <summary>Start place, world units along the path.</summary>
    public float InitialDistance;
    /// <summary>World units per second.</summary>
    public float Speed;
    public bool Forward = true;
    public UpdateTiming UpdateIn = UpdateTiming.Update;

    private float mDistance;
    private Transform? mTransform;

    /// <summary>The current place, world units from the path's start.</summary>
    public float Distance
    {
        get => mDistance;
        set => mDistance = value;
    }

    /// <summary>+1 walking toward the path's end, −1 toward its start.</summary>
    public int Dir
    {
        get => Forward ? 1 : -1;
        set => Forward = value >= 0;
    }

    public override void Start() => StartRoutine(WaitForPathThenPlace());

    private IEnumerator WaitForPathThenPlace()
    {
        mDistance = InitialDistance;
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
        float t0 = path.DistanceToTF(InitialDistance);
        var position = path.Interpolate(t0);
        if (target.Position != position)
        {
            target.Position = position;
        }

        if (SetOrientation)
        {
            var rotation = path.GetOrientationFast(t0);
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
        float t = path.DistanceToTF(mDistance);
        float amount = Speed * dt;
        Vector3 position = FastInterpolation
            ? path.MoveByFast(ref t, ref direction, amount, Clamping)
            : path.MoveBy(ref t, ref direction, amount, Clamping);
        mDistance = path.TFToDistance(t);

        var target = mTransform ?? Transform;
        target.Position = position;
        if (SetOrientation)
        {
            target.Rotation = path.GetOrientationFast(t);
        }

        Forward = direction >= 0;
    }
}
