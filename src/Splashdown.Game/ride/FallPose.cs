using System.Numerics;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride;

/// <summary>
/// Plays the rider's "fall" animation: when the animator's bool "fall" is set the rider's models
/// tumble forward head over heels off the end of the slide, with a little hop, and come round
/// upright to land sitting in the tube in the pool. Only "fall" is handled here, and the models
/// are only written while the tumble is under way or being undone, so no other pose is fought over.
/// </summary>
public sealed class FallPose : Behaviour
{
    public const float TumbleSeconds = 1.3f;
    public const float HopHeight = 0.5f;

    /// <summary>The animator whose "fall" bool drives the pose (the rider's).</summary>
    public Animator? animator;
    /// <summary>The models that tumble (the tube rider and the skateboard rider).</summary>
    public Transform[] models = Array.Empty<Transform>();
    /// <summary>The point each model turns about, in the model's own space: the seated figure's middle.</summary>
    public Vector3 pivot = new(0f, 0.35f, 0f);

    private Quaternion[] _restRotation = Array.Empty<Quaternion>();
    private Vector3[] _restPosition = Array.Empty<Vector3>();
    private float _progress;

    /// <summary>0 before the tumble .. 1 once it has come round.</summary>
    public float Progress => _progress;

    public override void Start()
    {
        animator ??= SceneObject.GetComponent<Animator>();
        _restRotation = new Quaternion[models.Length];
        _restPosition = new Vector3[models.Length];
        for (int i = 0; i < models.Length; i++)
        {
            _restRotation[i] = models[i].LocalRotation;
            _restPosition[i] = models[i].LocalPosition;
        }
    }

    public override void LateUpdate()
    {
        if (animator == null) return;
        float before = _progress;
        float step = GameTime.DeltaTime / TumbleSeconds;
        _progress = animator.GetBool("fall") ? MathF.Min(1f, _progress + step) : MathF.Max(0f, _progress - step);
        if (_progress != before) Pose(_progress);
    }

    private void Pose(float t)
    {
        // Slow off the lip, fast over the top, easing into the landing.
        float eased = t * t * (3f - 2f * t);
        // Forward is -Z, so pitching the head toward it is a negative turn about +X.
        var tumble = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.Tau * eased);
        var turnedPivot = pivot - Vector3.Transform(pivot, tumble) + new Vector3(0f, HopHeight * MathF.Sin(MathF.PI * t), 0f);
        int n = Math.Min(models.Length, _restRotation.Length);
        for (int i = 0; i < n; i++)
        {
            models[i].LocalRotation = _restRotation[i] * tumble;
            models[i].LocalPosition = _restPosition[i] + Vector3.Transform(turnedPivot, _restRotation[i]);
        }
    }
}
