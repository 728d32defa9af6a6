using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Engine.Physics;

namespace Splashdown.Game.Ride.Cameras;

/// <summary>
/// Drag to orbit the camera round a target. The angles are a camera operator's: a positive pitch
/// looks down from above, a positive yaw swings clockwise seen from above. This engine's forward is
/// −Z, so its Euler angles turn the other way on both axes; they are negated on the way in and out.
/// </summary>
public sealed class OrbitView : Behaviour
{
    /// <summary>Drag sensitivity is taken per 0.02 s, whatever the frame rate.</summary>
    private const float DragStep = 0.02f;

    public Transform? target;
    public float distance = 10f;
    public float xSpeed = 250f;
    public float ySpeed = 120f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;

    private float x;
    private float y;

    /// <summary>Current yaw, degrees.</summary>
    public float Yaw => x;

    /// <summary>Current pitch, degrees; positive looks down.</summary>
    public float Pitch => y;

    public override void Start()
    {
        var angles = Transform.EulerAngles;
        // Read back as −180..180, so a view that starts looking a little up is not taken for one
        // nearly all the way round, which the first drag would clamp to the top limit.
        x = -Signed(angles.Y);
        y = -Signed(angles.X);
        var body = GetComponent<Rigidbody>();
        if (body != null)
        {
            body.AngularVelocity = Vector3.Zero;
            body.MaxAngularVelocity = 0f;
        }
    }

    public override void LateUpdate()
    {
        // The primary pointer button: the mouse's left button, or a finger on a phone.
        if (target == null || !GameInput.PointerHeld) return;

        x += GameInput.GetAxis("Mouse X") * xSpeed * DragStep;
        y -= GameInput.GetAxis("Mouse Y") * ySpeed * DragStep;
        y = ClampAngle(y, yMinLimit, yMaxLimit);

        var rotation = EulerAngles.ToQuaternion(new Vector3(-y, -x, 0f));
        // Behind the target along the view: the view looks down −Z, so "behind" is +Z.
        var position = Vector3.Transform(new Vector3(0f, 0f, distance), rotation) + target.Position;
        Transform.Rotation = rotation;
        Transform.Position = position;
    }

    /// <summary>Brings an angle past a full turn back by one turn, then limits it to the range.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
