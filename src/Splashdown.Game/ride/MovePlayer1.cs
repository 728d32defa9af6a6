using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride;

/// <summary>
/// Rolls the rider from the chosen steering input: the roll swings the rider up the pipe's wall,
/// which is what moves it across the slide. Only the world z angle is written, so the heading and
/// pitch the slide walker gives the rig stay untouched.
/// </summary>
public sealed class MovePlayer1 : Behaviour
{
    /// <summary>Touch steering is a fixed push to one side, a little short of a full tilt.</summary>
    private const float TouchInput = 0.75f;

    private float tilt;
    private readonly TiltFilter _tiltReading = new(nameof(MovePlayer1));

    /// <summary>Roll in degrees for a steering input of 1.</summary>
    public float tiltAngle = 30f;
    /// <summary>Easing rate of the roll under tilt steering, per second.</summary>
    public float tiltSpeed = 6f;
    /// <summary>Touch eases at its own rate per second, whatever <see cref="tiltSpeed"/> says; the race
    /// raises it, since there a dodge or a bump has to answer the finger at once.</summary>
    public float touchSpeed = 2f;

    public override void Start() => Platform.ScreenMaySleep = false;

    public override void Update()
    {
        float target = -SteeringInput() * tiltAngle;
        float dt = GameTime.DeltaTime;
        if (choosecontrol.touch) tilt = Lerp(tilt, target, touchSpeed * dt);
        else if (choosecontrol.tilt) tilt = Lerp(tilt, target, tiltSpeed * dt);
        else return; // steering is suspended: the roll holds where it is

        var e = Transform.EulerAngles;
        Transform.EulerAngles = new System.Numerics.Vector3(e.X, e.Y, tilt);
    }

    /// <summary>Shoves the rider <paramref name="angleDegrees"/> round the pipe (positive to the
    /// right), as a bump from another rider does; steering carries on from there.</summary>
    public void Nudge(float angleDegrees)
    {
        tilt -= angleDegrees;
        var e = Transform.EulerAngles;
        Transform.EulerAngles = new System.Numerics.Vector3(e.X, e.Y, tilt);
    }

    /// <summary>The raw input scaled by the player's sensitivity, and turned round if they asked for that.</summary>
    private float SteeringInput()
    {
        var settings = Progress.Settings.PlayerSettings.Current;
        float s = RawInput() * settings.SteerSensitivity;
        return settings.SteerInvert ? -s : s;
    }

    private float RawInput()
    {
        if (!choosecontrol.touch) return _tiltReading.Read(GameInput.Acceleration.X);
        if (GameInput.TouchCount == 0) return 0f;
        // Only the first finger decides; a finger exactly on the middle counts as the right half.
        return GameInput.GetTouch(0).Position.X < Screen.Width / 2f ? -TouchInput : TouchInput;
    }

    private static float Lerp(float a, float b, float k) => a + (b - a) * Math.Clamp(k, 0f, 1f);
}
