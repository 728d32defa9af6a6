using System.Collections;
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride;

/// <summary>
/// The one design both slide walkers share: wait until the path is ready, place the object at the
/// start, then move it once per pass of the chosen timing. Other behaviours steer the ride only
/// through <see cref="Speed"/>; the walker knows nothing of the game. The two walkers differ only
/// in how they keep their place (relative position, or distance in world units).
/// </summary>
public abstract class SplineWalkerBase : Behaviour
{
    public SplinePath? Spline;
    public ClampMode Clamping = ClampMode.Clamp;
    public bool SetOrientation = true;
    public bool FastInterpolation;
    public float Speed;
    public bool Forward = true;
    public UpdateTiming UpdateIn = UpdateTiming.Update;

    private Transform? mTransform;

    /// <summary>+1 walking toward the path's end, −1 toward its start.</summary>
    public int Dir
    {
        get => Forward ? 1 : -1;
        set => Forward = value >= 0;
    }

    /// <summary>Resets the kept place to the scene's start value.</summary>
    protected abstract void ResetPlace();

    /// <summary>The relative position of the start value on the path.</summary>
    protected abstract float StartTF(SplinePath path);

    /// <summary>Advances the kept place by <paramref name="amount"/> and returns the new position
    /// and relative position.</summary>
    protected abstract Vector3 Advance(SplinePath path, ref int direction, float amount, out float tf);

    public override void Start() => StartRoutine(WaitForPathThenPlace());

    // The direction lives only in Forward, so a negative speed from the scene is folded away here,
    // once; a value written later by another behaviour is taken as it is.
    private IEnumerator WaitForPathThenPlace()
    {
        ResetPlace();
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
        float t0 = StartTF(path);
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
        var position = Advance(path, ref direction, Speed * dt, out float tf);

        var target = mTransform ?? Transform;
        target.Position = position;
        if (SetOrientation)
        {
            target.Rotation = path.GetOrientationFast(tf);
        }

        Forward = direction >= 0;
    }
}
