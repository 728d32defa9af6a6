/*
 * Checks how steering turns touches and tilt readings into the rider's roll, and how the level
 * waits for a steering scheme. The scheme tests build a ride through Steering, put touches or an
 * acceleration into the runtime's input, run frames of a known length and read the roll back as a
 * signed angle. Expected rolls come from an aim angle and the share of the way eased in one frame,
 * which is speed times frame time, held to the whole way. The chooser test builds its own rig,
 * because there the choice is made by a button click and not by setting the flags.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;
using Splashdown.Game.Ride;

namespace Splashdown.Tests.Ride;

public class SteeringTests
{
    /// <summary>
    /// Euler angles can read back as 0 to 360, so a right-hand roll of -22.5 may arrive as 337.5;
    /// 337.5 - 360 gives -22.5 again. Exactly 180 stays positive.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
    private static float Roll(RideRig rig) => Signed(rig.Ctx.Rider.Transform.EulerAngles.Z);

    /// <summary>
    /// The flags are static and are set only after one frame has run, so the Start methods are over
    /// before the test's choice goes in. Both flags are written on each call, which keeps a choice
    /// left by an earlier test from leaking in. The caller owns the rig and disposes it.
    /// </summary>
    private static RideRig Steering(bool touch, bool tilt)
    {
        var rig = new RideRig();
        rig.Frames(1); // Starts
        choosecontrol.touch = touch;
        choosecontrol.tilt = tilt;
        return rig;
    }

    /// <summary>
    /// A 0.1 s frame at 2 per second covers 0.2 of the way from level to 22.5, so the expected roll
    /// is 4.5 on the left and -4.5 on the right. The pair 639.5 and 640 pins down which side owns
    /// the boundary.
    /// </summary>
    [Theory]
    [InlineData(0f, 22.5f)]      // left edge: aims left, a positive roll
    [InlineData(639.5f, 22.5f)]  // just left of the middle
    [InlineData(640f, -22.5f)]   // exactly the middle counts as right
    [InlineData(1279f, -22.5f)]
    public void A_touch_aims_by_the_half_it_is_on(float x, float target)
    {
        using var rig = Steering(touch: true, tilt: false);
        rig.Runtime.Input.AddTouch(new Vector2(x, 300f));
        rig.T.RunFrames(1, 0.1f);
        Assert.Equal(target * 0.2f, Roll(rig), 3); // touch eases at 2 per second
    }

    /// <summary>
    /// The second finger lies on the right half, so a roll of +4.5 shows that it had no say. With
    /// the fingers gone the aim is 0 and one more frame takes off a fifth: 4.5 × 0.8 = 3.6.
    /// </summary>
    [Fact]
    public void Only_the_first_finger_decides_and_no_finger_eases_back_to_level()
    {
        using var rig = Steering(touch: true, tilt: false);
        rig.Runtime.Input.AddTouch(new Vector2(100f, 300f));
        rig.Runtime.Input.AddTouch(new Vector2(1200f, 300f));
        rig.T.RunFrames(1, 0.1f);
        Assert.Equal(4.5f, Roll(rig), 3);
        rig.Runtime.Input.ClearTouches();
        rig.Runtime.Input.Acceleration = new Vector3(1f, 0, 0); // ignored under touch steering
        rig.T.RunFrames(1, 0.1f);
        Assert.Equal(4.5f * 0.8f, Roll(rig), 3);
    }

    /// <summary>
    /// The aim is -30° times the sideways reading, so 0.5 gives -15 and -1 gives 30. Third row: 2 ×
    /// 0.1 = 0.2 of the way to 30 is 6. Second row: 6 × 0.3333 is just under 2, and without the
    /// limit the roll would overshoot to about -30.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 6f, 0.1f, -9f)]     // aims at -15°, eases 6 × 0.1 of the way
    [InlineData(0.5f, 6f, 0.3333f, -15f)] // the step is limited to the whole way
    [InlineData(-1f, 2f, 0.1f, 6f)]       // tiltSpeed is the scene's, not touch's 2
    [InlineData(0f, 6f, 0.1f, 0f)]
    public void Tilt_follows_the_accelerometer_at_tiltSpeed(float accelX, float tiltSpeed, float frame, float roll)
    {
        using var rig = Steering(touch: false, tilt: true);
        rig.Get<MovePlayer1>().tiltSpeed = tiltSpeed;
        rig.Runtime.Input.Acceleration = new Vector3(accelX, 0.2f, -1f);
        rig.T.RunFrames(1, frame);
        Assert.Equal(roll, Roll(rig), 3);
    }

    /// <summary>
    /// One good frame and three bad ones make four easing steps, hence the power of 4: 0.4 to the
    /// fourth is 0.0256, leaving the roll at about -14.62. Had the aim dropped to level after the
    /// first frame, the roll would have turned back toward 0.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_reading_that_is_not_a_number_is_ignored_with_one_message(float bad)
    {
        using var rig = Steering(touch: false, tilt: true);
        rig.Runtime.Input.Acceleration = new Vector3(0.5f, 0, 0);
        rig.T.RunFrames(1, 0.1f);
        rig.Runtime.Input.Acceleration = new Vector3(bad, 0, 0);
        rig.T.RunFrames(3, 0.1f);
        // The last good reading, 0.5, stands in: the roll keeps easing toward -15° (0.4 of the way left each frame).
        Assert.Equal(-15f + 15f * MathF.Pow(0.4f, 4), Roll(rig), 2);
        // Three bad frames in a row may write just one line between them.
        Assert.Single(Splashdown.Engine.Diagnostics.Log.Lines, l => l.Text.Contains("tilt reading of", StringComparison.Ordinal));
    }

    /// <summary>
    /// The frame is long enough to finish the easing, so the roll equals the aim itself. With a
    /// reading of 0.5 the plain aim is -15; 200 doubles it to -30, while 50 halves it to -7.5 and
    /// invert flips that to 7.5.
    /// </summary>
    [Theory]
    [InlineData(100, 0, -15f)]
    [InlineData(200, 0, -30f)]
    [InlineData(50, 1, 7.5f)]   // half as sensitive, and turned round
    public void Sensitivity_scales_and_invert_turns_round_the_steering(int sensitivity, int invert, float roll)
    {
        using var rig = Steering(touch: false, tilt: true);
        var settings = Splashdown.Game.Progress.Settings.PlayerSettings.Current;
        settings.Set(Splashdown.Game.Progress.Settings.SettingKeys.SteerSensitivity, sensitivity);
        settings.Set(Splashdown.Game.Progress.Settings.SettingKeys.SteerInvert, invert);
        rig.Runtime.Input.Acceleration = new Vector3(0.5f, 0.2f, -1f);
        rig.T.RunFrames(1, 0.3333f);
        Assert.Equal(roll, Roll(rig), 3);
    }

    /// <summary>
    /// A strong tilt and a finger on the left half are both present for 20 frames, so a roll still
    /// at 10 means that neither input reached it and that nothing eased it back to level.
    /// </summary>
    [Fact]
    public void With_steering_off_the_roll_is_not_written()
    {
        using var rig = Steering(touch: false, tilt: false);
        rig.Ctx.Rider.Transform.EulerAngles = new Vector3(0, 0, 10f);
        rig.Runtime.Input.Acceleration = new Vector3(1f, 0, 0);
        rig.Runtime.Input.AddTouch(new Vector2(10f, 10f));
        rig.Frames(20);
        Assert.Equal(10f, Roll(rig), 3);
    }

    /// <summary>
    /// Pitch and yaw are set on PlayerCube and read back from the rider's world angles, so a
    /// steering step that wrote all three angles would wipe out the 12 and 30. The roll is 0.6 of
    /// the way to -15, which is -9.
    /// </summary>
    [Fact]
    public void Only_the_world_roll_is_written_and_the_screen_stays_awake()
    {
        using var rig = Steering(touch: false, tilt: true);
        Assert.False(Platform.ScreenMaySleep);
        rig.Ctx.PlayerCube.Transform.EulerAngles = new Vector3(12f, 30f, 0f);
        rig.Runtime.Input.Acceleration = new Vector3(0.5f, 0, 0);
        rig.T.RunFrames(1, 0.1f);
        var e = rig.Ctx.Rider.Transform.EulerAngles;
        Assert.Equal(12f, e.X, 2);
        Assert.Equal(30f, e.Y, 2);
        Assert.Equal(-9f, Signed(e.Z), 2);
    }

    /// <summary>
    /// The scale has to be 0.001 after the starts even though another Start sets it to 1, so this
    /// guards the order in which the two write it. The queued click is handled in the next frame,
    /// which runs even at scale 0, and the choice must set one flag, clear the other and hide the
    /// panel.
    /// </summary>
    [Theory]
    [InlineData("Touch")]
    [InlineData("Tilt")]
    public void The_level_waits_at_a_thousandth_until_a_scheme_is_chosen(string button)
    {
        // The run flow's start sets full speed; it is made before the chooser, as in the level scene.
        using var rig = new RideRig(chooser: true, beforeRig: () => new SceneObject("LevelManager").AddComponent<FullSpeedAtStart>());
        rig.Frames(2);
        Assert.Equal(0.001f, GameTime.TimeScale);
        GameTime.TimeScale = 0f; // paused meanwhile: the choice still resumes play
        rig.Runtime.Ui.QueueClick(rig.Runtime.Ui.FindShownButton(button)!);
        rig.Frames(1);
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.Equal(button == "Touch", choosecontrol.touch);
        Assert.Equal(button == "Tilt", choosecontrol.tilt);
        Assert.False(rig.Shown("choosecontrolpannal"));
    }

    private sealed class FullSpeedAtStart : Behaviour
    {
        public override void Start() => GameTime.TimeScale = 1f;
    }
}
