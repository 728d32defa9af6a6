using System.Numerics;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride;

/// <summary>
/// Plays the rider's "fall" animation: while the animator's bool "fall" is set the rider's models
/// tumble forward, head first, into the pool; when it clears they roll back upright. Only "fall" is
/// handled here ("hurt" has its own pose), and the models are only written while the tumble is under
/// way, so the other pose is never fought over.
/// </summary>
public sealed class FallPose : Behaviour
{
    public const float TumbleDegrees = 115f;
    public const float TumbleSeconds = 0.9f;

    /// <summary>The animator whose "fall" bool drives the pose (the rider's).</summary>
    public Animator? animator;
    /// <summary>The models that tumble (the tube rider and the skateboard rider).</summary>
    public Transform[] models = Array.Empty<Transform>();

    private Quaternion[] _rest = Array.Empty<Quaternion>();
    private float _progress;

    /// <summary>0 upright .. 1 fully tumbled.</summary>
    public float Progress => _progress;

    public override void Start()
    {
        animator ??= SceneObject.GetComponent<Animator>();
        _rest = new Quaternion[models.Length];
        for (int i = 0; i < models.Length; i++) _rest[i] = models[i].LocalRotation;
    }

    public override void LateUpdate()
    {
        if (animator == null) return;
        float dt = GameTime.DeltaTime;
        float before = _progress;
        _progress = animator.GetBool("fall")
            ? MathF.Min(1f, _progress + dt / TumbleSeconds)
            : MathF.Max(0f, _progress - dt / (TumbleSeconds * 0.5f));
        if (_progress == before && _progress == 0f) return;
        Pose(_progress);
    }

    private void Pose(float t)
    {
        // Ease out: a quick pitch over the lip that settles as the rider meets the water.
        float eased = 1f - (1f - t) * (1f - t);
        // Forward is -Z, so pitching the head toward it is a negative turn about +X.
        var tumble = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -TumbleDegrees * eased * MathF.PI / 180f);
        int n = Math.Min(models.Length, _rest.Length);
        for (int i = 0; i < n; i++) models[i].LocalRotation = _rest[i] * tumble;
    }
}
