/*
 * Turns forces and torques into motion once per physics step. AddForce and AddTorque only add to
 * pending velocity changes; Integrate, called from PhysicsWorld.Step before triggers are detected,
 * folds them into the velocities, applies gravity, drag and the spin limit, then moves the
 * transform. Pending changes are cleared by each Integrate call, so a lasting force must be added
 * again for every step.
 */
using System.Numerics;
using Splashdown.Engine.Core;

namespace Splashdown.Engine.Physics;

/// <summary>
/// A minimal rigid body: velocity under gravity and drag, spin under torque, drag and a speed limit.
/// A kinematic body is moved by its behaviours and only takes part in trigger detection.
/// </summary>
public sealed class Rigidbody : Component
{
    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public Vector3 Velocity { get; set; }
    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }
    public float Mass { get; set; } = 1f;
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public float MaxAngularVelocity { get; set; } = 7f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }

    /// <summary>
    /// Already in velocity units: mass and step time are applied when the push is added, so
    /// changing Mass afterwards does not alter it.
    /// </summary>
    private Vector3 _pendingVelocity;
    private Vector3 _pendingAngular;

    /// <summary>
    /// An Impulse of 10 on mass 2 adds 5 to the velocity, while VelocityChange adds the full 10.
    /// The floor on mass keeps a zero mass from dividing by zero.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        _pendingVelocity += mode switch
        {
            ForceMode.Force => force / Math.Max(Mass, 1e-6f) * Timing.Clockwork.FixedStep,
            ForceMode.Acceleration => force * Timing.Clockwork.FixedStep,
            ForceMode.Impulse => force / Math.Max(Mass, 1e-6f),
            _ => force,
        };

    /// <summary>Torque about world axes; the body is treated as a unit sphere of its mass.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        _pendingAngular += mode switch
        {
            ForceMode.Force => torque / Math.Max(Mass, 1e-6f) * Timing.Clockwork.FixedStep,
            ForceMode.Acceleration => torque * Timing.Clockwork.FixedStep,
            ForceMode.Impulse => torque / Math.Max(Mass, 1e-6f),
            _ => torque,
        };

    /// <summary>
    /// Takes torque about the body's own axes and turns it to world axes using the rotation at the
    /// time of the call.
    /// </summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    internal void Integrate(float dt)
    {
        if (IsKinematic || !SceneObject.ActiveInHierarchy)
        {
            // Dropped rather than kept, so pushes gathered while kinematic or hidden do not burst
            // out later. The velocities themselves stay as they were.
            _pendingVelocity = _pendingAngular = Vector3.Zero;
            return;
        }
        var v = Velocity + _pendingVelocity;
        if (UseGravity) v += Gravity * dt;
        // The clamp makes a very large drag stop the body instead of reversing it: drag 100 with
        // dt 0.02 would otherwise give a factor of -1.
        v *= Math.Clamp(1f - Drag * dt, 0f, 1f);
        Velocity = v;

        var w = AngularVelocity + _pendingAngular;
        w *= Math.Clamp(1f - AngularDrag * dt, 0f, 1f);
        float speed = w.Length();
        // Scales the whole vector, so the limit slows the spin without tilting its axis.
        if (speed > MaxAngularVelocity && speed > 0f) w *= MaxAngularVelocity / speed;
        AngularVelocity = w;
        _pendingVelocity = _pendingAngular = Vector3.Zero;

        Transform.Position += v * dt;
        float angle = w.Length() * dt;
        // Skips a spin too small to matter; normalizing a zero vector would put NaN into the
        // rotation.
        if (angle > 1e-9f)
        {
            var spin = Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle);
            // The spin is on the left because its axis is in world space; swapping the factors
            // would turn about the body's own axes. Normalizing stops rounding drift from building
            // up.
            Transform.Rotation = Quaternion.Normalize(spin * Transform.Rotation);
        }
    }

    internal override void OnRegistered(Runtime runtime) => runtime.Physics.Add(this);
    internal override void OnUnregistered(Runtime runtime) => runtime.Physics.Remove(this);
}
