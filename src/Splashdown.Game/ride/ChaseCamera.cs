using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride;

/// <summary>
/// Rides behind and above the rider, looking a little ahead down the slide, and leans into the
/// curves. The camera sits at a fixed offset from the rider, so it never falls behind at boost
/// speed; only the offset's direction is smoothed, and it follows the path's lie a few units ahead
/// rather than the rider's own rotation, so steering and the tumble at the end cannot shake it.
/// Past the path's end (the glide into the pool) it keeps the last heading and follows the rider.
/// </summary>
public sealed class ChaseCamera : Behaviour
{
    /// <summary>The rider's pivot, on the pipe's axis.</summary>
    public Transform? Target;
    /// <summary>The walker carrying the rig: where it is on which path.</summary>
    public SplineWalker? Walker;
    public float Distance = 3.4f;
    public float Height = 1.5f;
    /// <summary>How far down the path the view direction is taken from.</summary>
    public float LookAhead = 4f;
    /// <summary>How far below the pivot the camera aims: the rider sits in the trough under it.</summary>
    public float AimDrop = 0.75f;
    /// <summary>Rate per second at which the view turns toward the path's new direction.</summary>
    public float Turning = 3.5f;
    public float MaxLeanDegrees = 12f;
    /// <summary>Lean for each degree the path turns over the next <see cref="LookAhead"/> × 2 units.</summary>
    public float LeanPerTurnDegree = 0.35f;
    public float Leaning = 2.5f;

    private Vector3 _heading;
    private float _lean;
    private bool _placed;

    /// <summary>The current roll into the curve, degrees, positive for a right-hand bend.</summary>
    public float Lean => _lean;

    public override void LateUpdate()
    {
        if (Target is null)
        {
            return;
        }

        var anchor = Target.Position;
        PathAhead(anchor, out var wanted, out float turn);
        float dt = GameTime.DeltaTime;
        if (!_placed)
        {
            _heading = wanted;
            _lean = LeanFor(turn);
            _placed = true;
        }
        else if (dt > 0f)
        {
            _heading = Vector3.Normalize(Vector3.Lerp(_heading, wanted, 1f - MathF.Exp(-Turning * dt)));
            _lean += (LeanFor(turn) - _lean) * (1f - MathF.Exp(-Leaning * dt));
        }

        var position = anchor - _heading * Distance + Vector3.UnitY * Height;
        var aim = anchor + _heading * (LookAhead * 0.5f) - Vector3.UnitY * AimDrop;
        var look = aim - position;
        if (look.LengthSquared() < 1e-6f)
        {
            return;
        }

        look = Vector3.Normalize(look);
        var right = Vector3.Cross(look, Vector3.UnitY);
        right = right.LengthSquared() > 1e-6f ? Vector3.Normalize(right) : Vector3.UnitX;
        var level = Vector3.Cross(right, look);
        float lean = _lean * (MathF.PI / 180f);
        var up = level * MathF.Cos(lean) + right * MathF.Sin(lean);
        Transform.Position = position;
        Transform.Rotation = Transform.LookRotation(look, up);
    }

    /// <summary>Puts the camera straight into place on the next update, with no easing from where it was.</summary>
    public void Snap() => _placed = false;

    private float LeanFor(float turnDegrees) =>
        Math.Clamp(turnDegrees * LeanPerTurnDegree, -MaxLeanDegrees, MaxLeanDegrees);

    // The direction from the rider to the path a little ahead, and how far (degrees, right positive)
    // the path turns over the stretch after: the camera leans into what is coming.
    private void PathAhead(Vector3 anchor, out Vector3 direction, out float turnDegrees)
    {
        direction = _placed ? _heading : Walker?.Transform.Forward ?? -Vector3.UnitZ;
        turnDegrees = 0f;
        var path = Walker?.Spline;
        if (Walker is null || path is null || !path.IsInitialized)
        {
            return;
        }

        float length = path.Length;
        float here = path.TFToDistance(Walker.TF);
        path.SampleFrame(length, out var endPoint, out var endTangent, out _, out _);
        var ahead = PointAlong(path, here + LookAhead, length, endPoint, endTangent);
        if (here >= length - 0.01f)
        {
            // Gliding off the end: keep looking the way the slide left off.
            ahead = anchor + endTangent * LookAhead;
        }

        var toAhead = ahead - anchor;
        if (toAhead.LengthSquared() > 1e-4f)
        {
            direction = Vector3.Normalize(toAhead);
        }

        path.SampleFrame(MathF.Min(here, length), out _, out var now, out _, out _);
        path.SampleFrame(MathF.Min(here + LookAhead * 2f, length), out _, out var later, out _, out _);
        turnDegrees = SignedHeadingChange(now, later);
    }

    private static Vector3 PointAlong(Engine.Splines.SplinePath path, float distance, float length, Vector3 endPoint, Vector3 endTangent)
    {
        if (distance <= length)
        {
            path.SampleFrame(distance, out var point, out _, out _, out _);
            return point;
        }

        return endPoint + endTangent * (distance - length);
    }

    // Seen from above, positive when the path bends to the right (clockwise).
    private static float SignedHeadingChange(Vector3 from, Vector3 to)
    {
        var a = new Vector2(from.X, from.Z);
        var b = new Vector2(to.X, to.Z);
        if (a.LengthSquared() < 1e-6f || b.LengthSquared() < 1e-6f)
        {
            return 0f;
        }

        float cross = a.X * b.Y - a.Y * b.X;
        float dot = Vector2.Dot(a, b);
        return MathF.Atan2(cross, dot) * (180f / MathF.PI);
    }
}
