/*
 * Rides whole slides frame by frame and keeps the worst values of the chase camera: how far the
 * rider strays from the view's axis, how near and far it gets, how fast the view turns and how
 * abruptly that turning changes. The limits are checked only after the ride, so the line written
 * to the output shows every measure even when one fails. Measuring goes on for a few seconds past
 * the end of the path, to take in the fall into the pool.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;
using Splashdown.Game.Progress;
using Splashdown.Game.Scenes;
using Xunit.Abstractions;

namespace Splashdown.Tests.Levels;

/// <summary>The chase camera over whole rides: the rider always in the middle of the view, the view never shaking.</summary>
public class LevelCameraTests(ITestOutputHelper output)
{
    private const float Frame = 1f / 60f;
    /// <summary>Seconds after the end trigger: the glide, the tumble and the splash into the pool.</summary>
    private const float Afterwards = 6f;

    [Theory]
    [InlineData(1)]  // gentle bends
    [InlineData(12)] // three steep drops
    [InlineData(15)] // a coil, a tunnel and drops
    public void The_camera_keeps_the_rider_in_view_and_turns_smoothly_from_start_to_pool(int level)
    {
        using var t = new TestRuntime();
        mainmenumanager.levelnum = level;
        LevelSceneContext ctx = null!;
        t.LoadScene(() => ctx = LevelScene.BuildScene(), index: 1, name: "Level");
        t.RunFrames(1);
        // With the barriers off, nothing they do can cut the ride short.
        foreach (var barrier in t.Runtime.FindAllWithTag("Barrier")) barrier.SetActive(false);
        // A level can open almost stopped while it waits for a steering choice, so time is set to
        // full speed here.
        GameTime.TimeScale = 1f;
        t.RunFrames(2);

        var camera = ctx.Camera.Transform;
        var model = ctx.CabPlayer.Transform;
        float worstOffAxis = 0f, worstTurn = 0f, worstWobble = 0f, nearest = float.MaxValue, farthest = 0f;
        var previousForward = camera.Forward;
        float previousTurn = 0f;
        float ended = -1f;
        // Time budget in frames: a second for each unit of slide plus 20 s. A slide of 100 units
        // gets 120 s, about 7200 frames.
        int frames = (int)((ctx.SlidePath.Length + 20f) / Frame);
        for (int i = 0; i < frames; i++)
        {
            t.RunFrames(1);
            var toRider = model.Position - camera.Position;
            float offAxis = Degrees(camera.Forward, toRider);
            float turn = Degrees(previousForward, camera.Forward);
            worstOffAxis = MathF.Max(worstOffAxis, offAxis);
            worstTurn = MathF.Max(worstTurn, turn);
            // Compares this frame's turn with the last one: going from 1.0° to 1.4° counts as
            // 0.4°. A steady bend therefore scores low and a shaking view high.
            worstWobble = MathF.Max(worstWobble, MathF.Abs(turn - previousTurn));
            nearest = MathF.Min(nearest, toRider.Length());
            farthest = MathF.Max(farthest, toRider.Length());
            previousForward = camera.Forward;
            previousTurn = turn;

            // Set once, when the walker is within 0.01 of the path's end. It stays at -1 until
            // then, which is also how a ride that never arrives is recognised.
            if (ended < 0f && ctx.SlidePath.TFToDistance(ctx.Walker.TF) >= ctx.SlidePath.Length - 0.01f) ended = GameTime.Time;
            if (ended >= 0f && GameTime.Time - ended > Afterwards) break;
        }

        output.WriteLine($"level {level}: rider at most {worstOffAxis:0.0}° off the view's axis, {nearest:0.00}..{farthest:0.00} away; " +
            $"view turns at most {worstTurn:0.00}° a frame, its turning changes by at most {worstWobble:0.000}° a frame");
        Assert.True(ended >= 0f, "the ride never reached the pool");
        Assert.InRange(worstOffAxis, 0f, 20f);
        Assert.InRange(nearest, 1.5f, 10f);
        Assert.InRange(farthest, 1.5f, 6f);
        // 2.5° a frame is 150° a second at this frame rate.
        Assert.InRange(worstTurn, 0f, 2.5f);
        Assert.InRange(worstWobble, 0f, 0.5f);
    }

    /// <summary>
    /// Rounding can push the cosine of two nearly equal directions just past 1, where Acos gives
    /// NaN, hence the clamp. Neither vector may have zero length, as it could not be normalized.
    /// </summary>
    private static float Degrees(Vector3 a, Vector3 b)
    {
        float cos = Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * (180f / MathF.PI);
    }
}
