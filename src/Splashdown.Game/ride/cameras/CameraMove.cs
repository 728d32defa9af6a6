using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride.Cameras;

/// <summary>
/// A camera rig that drifts along its own forward axis, with two preset views: A frames the rig
/// from its left side; S turns the camera to look back along the rig and sends the rig backwards
/// at 20 units a second, so the view flies the way it looks.
/// The presets were framed looking down at the rig; with forward −Z here, a downward pitch and a
/// turn to the right are negative Euler angles, so the preset angles carry that sign.
/// </summary>
public sealed class CameraMove : Behaviour
{
    public const float ViewTwoSpeed = -20f;
    public static readonly Vector3 ViewPosition = new(0f, 2f, 10f);
    public static readonly Vector3 StartAngles = new(-18f, 180f, 0f);
    public static readonly Vector3 SideCameraPosition = new(-8f, 2f, 0f);
    public static readonly Vector3 SideCameraAngles = new(-14f, -90f, 0f);
    public static readonly Vector3 BackCameraAngles = new(-19f, 180f, 0f);

    // How much of each new frame time the smoothed one takes in.
    private const float Smoothing = 0.2f;

    /// <summary>Drift along the rig's forward axis, world units per second.</summary>
    public float moveSpeed;
    /// <summary>The camera, a child of the rig.</summary>
    public SceneObject? mainCamera;

    private float _smoothedFrameTime;
    private bool _hasFrameTime;
    private bool _viewOneAsked;
    private bool _viewTwoAsked;
    private long _keysReadInFrame = -1;

    /// <summary>The frame time the drift uses, smoothed over recent frames.</summary>
    public float SmoothedFrameTime => _smoothedFrameTime;

    public override void Start()
    {
        if (mainCamera == null) return;
        mainCamera.Transform.LocalPosition = Vector3.Zero;
        mainCamera.Transform.LocalEulerAngles = StartAngles;
    }

    public override void FixedUpdate()
    {
        Transform.Position += Transform.Forward * (moveSpeed * _smoothedFrameTime);

        // A press is seen in the frame it happens; a frame with no physics step leaves it to Update
        // to hold over, so no press is lost.
        bool one = _viewOneAsked || GameInput.WasPressed(Key.A);
        bool two = _viewTwoAsked || GameInput.WasPressed(Key.S);
        _viewOneAsked = _viewTwoAsked = false;
        _keysReadInFrame = GameTime.FrameCount;
        if (one) ChangeView01();
        if (two) ChangeView02();
    }

    public override void Update()
    {
        float dt = GameTime.DeltaTime;
        _smoothedFrameTime = _hasFrameTime ? _smoothedFrameTime + (dt - _smoothedFrameTime) * Smoothing : dt;
        _hasFrameTime = true;

        if (_keysReadInFrame == GameTime.FrameCount) return;
        _viewOneAsked |= GameInput.WasPressed(Key.A);
        _viewTwoAsked |= GameInput.WasPressed(Key.S);
    }

    /// <summary>View 1: the rig back at its place, the camera off to its left looking across at it.</summary>
    public void ChangeView01()
    {
        Transform.Position = ViewPosition;
        if (mainCamera == null) return;
        mainCamera.Transform.LocalPosition = SideCameraPosition;
        mainCamera.Transform.LocalEulerAngles = SideCameraAngles;
    }

    /// <summary>View 2: the rig back at its place, the camera on it looking back, drifting backwards.</summary>
    public void ChangeView02()
    {
        Transform.Position = ViewPosition;
        if (mainCamera != null)
        {
            mainCamera.Transform.LocalPosition = Vector3.Zero;
            mainCamera.Transform.LocalEulerAngles = BackCameraAngles;
        }

        moveSpeed = ViewTwoSpeed;
    }
}
