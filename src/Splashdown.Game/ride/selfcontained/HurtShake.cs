using System.Numerics;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride.SelfContained;

/// <summary>
/// The "hurt" animation of a second-ride rider: while its animator's bool "hurt" is set the model
/// wobbles from side to side, and eases back upright once it is cleared. Only this object's own
/// rotation is written, so the tilt above it and the fall pose below it are left alone.
/// </summary>
public sealed class HurtShake : Behaviour
{
    public Animator? animator;
    public float degrees = 14f;
    public float wobblesPerSecond = 5f;

    private float _amount;
    private float _clock;

    public override void LateUpdate()
    {
        if (animator == null) return;
        float dt = GameTime.DeltaTime;
        float before = _amount;
        _amount = animator.GetBool("hurt") ? MathF.Min(1f, _amount + dt * 8f) : MathF.Max(0f, _amount - dt * 4f);
        _clock += dt;
        if (_amount == 0f && before == 0f) return;
        float angle = degrees * _amount * MathF.Sin(_clock * MathF.Tau * wobblesPerSecond) * (MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }
}
