/*
 * Checks the orbiting and the drifting camera by playing frames in a test runtime and reading back
 * transforms. Orbiting and Drifting each build a small scene and hand its parts to a test, which
 * then sets input, runs frames and asserts on position, angle or speed. Input set on the runtime
 * takes effect only when frames run afterwards, so the order of those calls matters. The caller
 * owns the returned runtime and disposes it through a using declaration.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Game.Ride.Cameras;

namespace Splashdown.Tests.Cameras;

public class CameraTests
{
    /// <summary>
    /// The camera starts 10 units from the target straight along +Z, so yaw and pitch both begin at
    /// 0 and the expected angles are simply the degrees dragged. The one frame run here lets the
    /// component start before any drag.
    /// </summary>
    private static (TestRuntime T, OrbitView Orbit, Transform Target) Orbiting()
    {
        var t = new TestRuntime();
        OrbitView orbit = null!;
        Transform target = null!;
        t.LoadScene(() =>
        {
            target = new SceneObject("Target").Transform;
            target.Position = new Vector3(1f, 2f, 3f);
            var camera = new SceneObject("Camera");
            camera.Transform.Position = new Vector3(1f, 2f, 13f);
            orbit = camera.AddComponent(new OrbitView { target = target });
        });
        t.RunFrames(1);
        return (t, orbit, target);
    }

    /// <summary>
    /// Leaves the pointer held on return, so a test that wants a release must clear PointerHeld
    /// itself. The deltas are window pixels; 20 of them make the 2 units of mouse movement used in
    /// the angle sums.
    /// </summary>
    private static void Drag(TestRuntime t, float pixelsX, float pixelsY, int frames)
    {
        // The movement is the frame's own, so it is given again before every frame.
        t.Runtime.Input.PointerHeld = true;
        for (int i = 0; i < frames; i++)
        {
            t.Runtime.Input.PointerDelta = new Vector2(pixelsX, pixelsY);
            t.RunFrames(1);
        }
    }

    [Fact]
    public void A_drag_orbits_the_camera_round_the_target_at_its_distance_looking_at_it()
    {
        var (t, orbit, target) = Orbiting();
        using var _ = t;
        Drag(t, 20f, 0f, 3); // Mouse X 2 a frame: 2 × 250 × 0.02 = 10 degrees a frame

        Assert.Equal(30f, orbit.Yaw, 3);
        var camera = orbit.Transform;
        Assert.Equal(10f, Vector3.Distance(camera.Position, target.Position), 3);
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(target.Position - camera.Position)) > 0.9999f);
        // Clockwise seen from above: from behind the target (+Z) toward its left (−X).
        Assert.True(camera.Position.X < target.Position.X);
    }

    [Fact]
    public void Releasing_the_pointer_freezes_the_orbit_where_it_is()
    {
        var (t, orbit, _) = Orbiting();
        using var __ = t;
        Drag(t, 20f, 0f, 2);
        var held = orbit.Transform.Position;
        t.Runtime.Input.PointerHeld = false;
        // The pointer keeps moving here, so an orbit that ignored PointerHeld would leave the 20
        // degrees gained from two dragged frames.
        for (int i = 0; i < 5; i++)
        {
            t.Runtime.Input.PointerDelta = new Vector2(50f, 50f);
            t.RunFrames(1);
        }
        Assert.Equal(held, orbit.Transform.Position);
        Assert.Equal(20f, orbit.Yaw, 3);
    }

    [Theory]
    [InlineData(100f, 80f)] // the pointer moving down the window raises the camera
    [InlineData(-100f, -20f)]
    public void The_pitch_stops_at_its_limits(float pixelsY, float pitch)
    {
        var (t, orbit, target) = Orbiting();
        using var _ = t;
        // Thirty frames of 100 pixels push far beyond either limit, so the result is the limit
        // itself. At distance 10 the height is 10 × sin(pitch): about 9.85 at 80 degrees and −3.42
        // at −20.
        Drag(t, 0f, pixelsY, 30);
        Assert.Equal(pitch, orbit.Pitch, 3);
        float height = orbit.Transform.Position.Y - target.Position.Y;
        Assert.Equal(10f * MathF.Sin(pitch * MathF.PI / 180f), height, 3);
    }

    /// <summary>
    /// One full turn is removed before limiting: −400 + 360 = −40 and 400 − 360 = 40. Limiting
    /// first would give −90 and 90 instead.
    /// </summary>
    [Theory]
    [InlineData(-400f, -40f)]
    [InlineData(400f, 40f)]
    [InlineData(10f, 10f)]
    [InlineData(-370f, -10f)]
    public void Clamp_angle_folds_a_turn_past_a_full_one_then_limits(float angle, float clamped)
    {
        Assert.Equal(clamped, OrbitView.ClampAngle(angle, -90f, 90f), 3);
    }

    /// <summary>
    /// Runs no frame, unlike Orbiting, so a test controls the very first one and its length. The
    /// camera's odd local offset of (3, 3, 3) lets a test see that starting the rig replaces it.
    /// </summary>
    private static (TestRuntime T, CameraMove Move, SceneObject Camera) Drifting(float speed)
    {
        var t = new TestRuntime();
        CameraMove move = null!;
        SceneObject camera = null!;
        t.LoadScene(() =>
        {
            var rig = new SceneObject("Rig");
            camera = new SceneObject("Camera", rig.Transform);
            camera.Transform.LocalPosition = new Vector3(3f, 3f, 3f);
            move = rig.AddComponent(new CameraMove { moveSpeed = speed, mainCamera = camera });
        });
        return (t, move, camera);
    }

    [Fact]
    public void The_rig_drifts_along_its_forward_axis_and_its_camera_starts_looking_back_and_down()
    {
        var (t, move, camera) = Drifting(2f);
        using var _ = t;
        // Sixty frames give 59 moves of 2 × 0.02 = 0.04, which puts the rig at Z = −2.36.
        t.RunFrames(60, 0.02f);

        Assert.Equal(Vector3.Zero, camera.Transform.LocalPosition);
        Assert.True(camera.Transform.Forward.Z > 0.9f && camera.Transform.Forward.Y < -0.2f);
        // One physics step a frame, each moving by the smoothed frame time of 0.02 s.
        Assert.Equal(new Vector3(0f, 0f, -2f * 0.02f * 59), move.Transform.Position, new Vec3Near(1e-3f));
    }

    [Fact]
    public void View_one_keeps_the_drift_speed_and_view_two_always_drifts_backwards_at_twenty()
    {
        var (t, move, camera) = Drifting(3f);
        using var _ = t;
        t.RunFrames(2, 0.02f);
        t.Runtime.Input.SetKey(Key.A, true);
        t.RunFrames(1, 0.02f);
        t.Runtime.Input.SetKey(Key.A, false);
        Assert.Equal(3f, move.moveSpeed);
        Assert.Equal(new Vector3(-8f, 2f, 0f), camera.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, 2f, 10f), move.Transform.Position);

        // A speed that is neither the old 3 nor −20 shows that the second view overwrites whatever
        // was set.
        move.moveSpeed = 7f;
        t.Runtime.Input.SetKey(Key.S, true);
        t.RunFrames(1, 0.02f);
        t.Runtime.Input.SetKey(Key.S, false);
        Assert.Equal(-20f, move.moveSpeed);
        t.RunFrames(10, 0.02f);
        // Ten steps of 20 × 0.02 cover 4 units, so a bound of 3 leaves room for a step more or
        // less.
        Assert.True(move.Transform.Position.Z > 10f + 3f); // backwards: forward is −Z
    }

    [Fact]
    public void A_key_pressed_in_a_frame_without_a_physics_step_still_changes_the_view()
    {
        var (t, move, _) = Drifting(0f);
        using var __ = t;
        t.RunFrames(1, 0.02f);
        t.Runtime.Input.SetKey(Key.S, true);
        t.RunFrames(1, 0.005f); // too short for a step
        t.Runtime.Input.SetKey(Key.S, false);
        // The speed is still unchanged although the key is already up, so the press has to be
        // remembered until the next physics step applies it.
        Assert.Equal(0f, move.moveSpeed);
        t.RunFrames(1, 0.02f);
        Assert.Equal(-20f, move.moveSpeed);
    }

    private sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must therefore share a hash code, which
        /// only a constant can guarantee.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
