/*
 * Checks how held keys become a lean, first as exact angles on the rig and then by steering the
 * registered ride to the pool. The angles follow from a steering value between -1 and 1 that moves
 * by 0.1 a frame towards the held side, or back to 0 on release; the lean is half that value in
 * radians. Tilt sets the same value directly, without easing. Lean reads the result back from the
 * cube.
 */
using System.Numerics;
using Splashdown.Engine.Input;
using Splashdown.Game.Ride.SelfContained;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.SecondRide;

/// <summary>Left/Right and A/D lean the second ride's rider, like the tilt does.</summary>
public sealed class TwinRideKeyLeanTests
{
    private static float Lean(SecondRideRig rig)
    {
        // For a turn about z alone, Z is the sine and W the cosine of half the angle, so twice
        // their arctangent is the signed lean in radians.
        var q = rig["cube"].Transform.LocalRotation;
        return 2f * MathF.Atan2(q.Z, q.W);
    }

    private static void Tilt(SecondRideRig rig, float x) => rig.Runtime.Input.Acceleration = new Vector3(x, 0f, -1f);

    [Theory]
    [InlineData(Key.Right, 0.5f)]
    [InlineData(Key.D, 0.5f)]
    [InlineData(Key.Left, -0.5f)]
    [InlineData(Key.A, -0.5f)]
    public void A_held_key_eases_into_a_full_lean_and_back_upright_on_release(Key key, float full)
    {
        using var rig = new SecondRideRig();
        rig.Frames(1);
        rig.Runtime.Input.SetKey(key, true);
        rig.Frames(5);
        // Five frames at 0.1 bring the steering value to 0.5, which is half the full lean: 0.25
        // radians.
        Assert.Equal(full * 0.5f, Lean(rig), 3);
        rig.Frames(10);
        Assert.Equal(full, Lean(rig), 3);

        rig.Runtime.Input.SetKey(key, false);
        rig.Frames(2);
        // Release eases back at the same rate: after two frames the value is 0.8 and the lean 0.4.
        Assert.Equal(full * 0.8f, Lean(rig), 3);
        rig.Frames(20);
        Assert.Equal(0f, Lean(rig), 3);
    }

    [Fact]
    public void The_keys_take_over_from_where_the_tilt_stood_and_hand_back_once_the_tilt_moves()
    {
        using var rig = new SecondRideRig();
        Tilt(rig, 0.6f);
        rig.Frames(1);
        Assert.Equal(0.3f, Lean(rig), 3);

        rig.Runtime.Input.SetKey(Key.Left, true);
        rig.Frames(1);
        // The key starts from the tilt's 0.6, not from 0: one frame to the left gives 0.5, and so
        // a lean of 0.25.
        Assert.Equal(0.5f * (0.6f - 0.1f), Lean(rig), 3);
        rig.Frames(30);
        rig.Runtime.Input.SetKey(Key.Left, false);
        rig.Frames(30);
        Assert.Equal(0f, Lean(rig), 3); // the pointer still rests where it was: the rider stays upright

        Tilt(rig, -0.2f);
        rig.Frames(1);
        // The moved tilt counts in full within one frame: -0.2 gives -0.1.
        Assert.Equal(-0.1f, Lean(rig), 3);
    }

    [Fact]
    public void Both_sides_held_together_keep_the_rider_upright_and_a_hit_still_freezes_the_lean()
    {
        using var rig = new SecondRideRig();
        rig.Frames(1);
        rig.Runtime.Input.SetKey(Key.Left, true);
        rig.Runtime.Input.SetKey(Key.D, true);
        rig.Frames(20);
        Assert.Equal(0f, Lean(rig), 3);

        rig.Runtime.Input.SetKey(Key.Left, false);
        rig.Frames(20);
        rig.Touch("Die");
        rig.Runtime.Input.SetKey(Key.D, false);
        rig.Runtime.Input.SetKey(Key.A, true);
        rig.Seconds(0.9f);
        // The 45 frames are more than the 20 needed to swing from one side to the other, so a lean
        // still at 0.5 shows that the hit holds it.
        Assert.Equal(0.5f, Lean(rig), 3);
    }

    [Fact]
    public void The_registered_ride_can_be_steered_to_the_pool_on_the_keys_alone()
    {
        using var t = new TestRuntime();
        GameScenes.Register(t.Runtime);
        t.Store.SetInt("Level", 5);
        t.Runtime.LoadSceneNow(SecondRideScene.Name);
        var ride = t.Runtime.FindWithTag("Player")!.GetComponent<MovePlayer>()!;
        var rider = ride.player!.Transform;
        var input = t.Runtime.Input;
        for (int frame = 0; frame < 90 * 50 && !ride.LevelComplete!.ActiveSelf && !ride.LevelFail!.ActiveSelf; frame++)
        {
            TwinRideDriver.Steer(t, rider);
            // The driver answers with a tilt. Its sign is read and the tilt set upright again
            // before the frame runs, so that the keys alone steer.
            float lean = input.Acceleration.X;
            input.Acceleration = new Vector3(0f, 0f, -1f);
            input.SetKey(Key.Right, lean > 0f);
            input.SetKey(Key.Left, lean < 0f);
            t.RunFrames(1, 0.02f);
        }

        Assert.True(ride.LevelComplete!.ActiveSelf);
        // A ride can reach the pool with hearts lost, so the hit count is checked as well.
        Assert.Equal(0, ride.HitsTaken);
    }
}
