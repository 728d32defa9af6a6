using System.Numerics;
using Splashdown.Desktop.Audio;
using Splashdown.Desktop.Input;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine.Rendering;

namespace Splashdown.Tests.Desktop;

/// <summary>The window's arithmetic that needs no window: input mapping, sample conversion, flow, culling.</summary>
public class WindowMappingTests
{
    [Fact]
    public void Every_keyboard_key_of_the_game_has_its_device_key_and_the_pad_keys_have_none()
    {
        var mapped = KeyMap.Keys.Select(k => k.Game).ToHashSet();
        foreach (var key in Enum.GetValues<Splashdown.Engine.Input.Key>())
            Assert.True(mapped.Contains(key) != key.ToString().StartsWith("Pad"), key.ToString());
        Assert.Contains((Splashdown.Engine.Input.Key.D7, Raylib_cs.KeyboardKey.Seven), KeyMap.Keys);
        Assert.Contains((Splashdown.Engine.Input.Key.J, Raylib_cs.KeyboardKey.J), KeyMap.Keys);
    }

    [Theory]
    [InlineData(0f, 1280, -1f)]
    [InlineData(640f, 1280, 0f)]
    [InlineData(1280f, 1280, 1f)]
    [InlineData(960f, 1280, 0.5f)]
    [InlineData(-50f, 1280, -1f)]   // pointer left of the window
    [InlineData(5000f, 1280, 1f)]   // and right of it
    [InlineData(100f, 0, 0f)]       // a window with no width yet
    public void Tilt_follows_the_pointer_across_the_window_clamped(float x, int width, float expected) =>
        Assert.Equal(expected, PointerMapping.TiltFromPointer(x, width), 3);

    [Theory]
    [InlineData(0.05f, 300f, 0.5f)]    // a resting stick leaves the pointer in charge
    [InlineData(-0.6f, 300f, -0.6f)]   // a moved stick wins
    [InlineData(1.4f, 300f, 1f)]
    public void Tilt_takes_the_stick_only_when_it_is_moved(float stickX, float pointerX, float expected) =>
        Assert.Equal(expected, PointerMapping.Tilt(pointerX, 400, stickX), 3);

    [Theory]
    [InlineData(false, false, 0f, 0f)]
    [InlineData(true, false, 0f, -1f)]
    [InlineData(false, true, 0.9f, 1f)]
    [InlineData(true, true, 0.9f, 0f)]    // both keys cancel, and still beat the stick
    [InlineData(false, false, -0.7f, -0.7f)]
    [InlineData(false, false, 0.1f, 0f)]  // inside the dead zone
    public void Horizontal_axis_prefers_keys_then_a_moved_stick(bool left, bool right, float stick, float expected) =>
        Assert.Equal(expected, PointerMapping.HorizontalAxis(left, right, stick), 3);

    [Fact]
    public void Touches_are_measured_from_the_bottom_and_keys_touch_the_middle_of_their_half()
    {
        Assert.Equal(new Vector2(100, 620), PointerMapping.TouchFromPointer(new Vector2(100, 100), 720));
        Assert.Equal(new Vector2(320, 360), PointerMapping.TouchForHalf(false, 1280, 720));
        Assert.Equal(new Vector2(960, 360), PointerMapping.TouchForHalf(true, 1280, 720));
    }

    [Fact]
    public void Samples_become_clamped_16_bit_pcm_and_a_valid_wav_image()
    {
        var pcm = PcmConverter.ToPcm16(new[] { 0f, 1f, -1f, 0.5f, 3f, -7f, float.NaN });
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, -32767, 0 }, pcm);

        var wav = PcmConverter.ToWav(pcm, 44100);
        Assert.Equal(44 + pcm.Length * 2, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(44100, BitConverter.ToInt32(wav, 24));
        Assert.Equal(pcm.Length * 2, BitConverter.ToInt32(wav, 40));
        Assert.Equal((short)32767, BitConverter.ToInt16(wav, 46));
    }

    [Fact]
    public void Engine_matrices_reach_raylib_with_the_translation_in_its_last_column()
    {
        var world = Matrix4x4.CreateRotationZ(0.5f) * Matrix4x4.CreateTranslation(1, 2, 3);
        var r = RaylibConvert.ToRaylib(world);
        Assert.Equal(new Vector4(1, 2, 3, 1), new Vector4(r.M14, r.M24, r.M34, r.M44));
        // Raylib multiplies column vectors: M * p gives what the engine's p * M gives.
        var p = new Vector3(0.3f, -0.2f, 0.7f);
        var expected = Vector3.Transform(p, world);
        var column = new Vector3(
            r.M11 * p.X + r.M12 * p.Y + r.M13 * p.Z + r.M14,
            r.M21 * p.X + r.M22 * p.Y + r.M23 * p.Z + r.M24,
            r.M31 * p.X + r.M32 * p.Y + r.M33 * p.Z + r.M34);
        Assert.True(Vector3.Distance(expected, column) < 1e-5f);
    }

    [Fact]
    public void Flow_runs_from_the_first_vertex_along_a_ribbon_built_band_by_band()
    {
        // Bands with their own vertices, as the slide's water is built: the seams must be welded.
        var b = new MeshBuilder();
        for (int band = 0; band < 10; band++)
        {
            float z0 = -band * 0.5f, z1 = z0 - 0.5f;
            b.AddFlatQuad(new Vector3(-0.5f, 0, z0), new Vector3(0.5f, 0, z0), new Vector3(0.5f, 0, z1), new Vector3(-0.5f, 0, z1),
                Color32.White);
        }
        var mesh = b.Build("ribbon");
        var flow = FlowCoordinates.Compute(mesh);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            float along = -mesh.Positions[i].Z;
            // shortest paths over the edges: never shorter than straight along, at most the width more
            Assert.InRange(flow[i], along - 1e-4f, along + 1.01f);
        }
        Assert.Equal(0f, flow[0]);
    }

    [Fact]
    public void Frustum_keeps_what_is_in_front_and_drops_what_is_behind_or_beyond_far()
    {
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, 16f / 9f, 0.1f, 100f);
        var frustum = ViewFrustum.FromViewProjection(view * projection);
        Assert.True(frustum.Intersects(new Vector3(0, 0, -10), 1f));
        Assert.False(frustum.Intersects(new Vector3(0, 0, 10), 1f));
        Assert.False(frustum.Intersects(new Vector3(0, 0, -150), 1f));
        Assert.False(frustum.Intersects(new Vector3(50, 0, -10), 1f));
        Assert.True(frustum.Intersects(new Vector3(50, 0, -10), 45f)); // a big mesh poking into view
    }

    // Looking down -Z with a 60° vertical view at 16:9: the top edge is 30° up, the right edge 45.74° across.
    [Theory]
    [InlineData(0f, 0f, 0.01f, true)]       // straight ahead
    [InlineData(180f, 0f, 1.2f, false)]     // behind, even with a wide glow
    [InlineData(0f, 90f, 0.3f, false)]      // overhead: 60° past the top edge
    [InlineData(0f, 90f, 1.1f, true)]       // ... which a 63° glow reaches
    [InlineData(50.74f, 0f, 0.10f, true)]   // 5° past the right edge, reaching 5.7°
    [InlineData(50.74f, 0f, 0.07f, false)]  // ... reaching 4°
    [InlineData(0f, -90f, 1.6f, true)]      // a glow past a right angle reaches everywhere
    public void Frustum_sees_a_patch_of_far_sky_only_when_it_reaches_into_view(float across, float up, float halfAngle, bool seen)
    {
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3, 16f / 9f, 0.1f, 100f);
        var frustum = ViewFrustum.FromViewProjection(view * projection);
        float a = across * MathF.PI / 180f, e = up * MathF.PI / 180f;
        var direction = new Vector3(MathF.Sin(a) * MathF.Cos(e), MathF.Sin(e), -MathF.Cos(a) * MathF.Cos(e));
        Assert.Equal(seen, frustum.MaySee(direction, halfAngle));
    }
}
