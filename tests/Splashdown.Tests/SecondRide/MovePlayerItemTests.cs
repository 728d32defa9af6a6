/*
 * Checks what each item on the slide does to the rider, the pace, the sounds and the stored coins.
 * Riding builds a SecondRideRig and runs one frame, so the mover has started before a test touches
 * anything. Touch delivers a tagged object to the rider, and Seconds or Frames then advances game
 * time past the delayed effects. Many waits are 1.02 s, one 0.02 s frame beyond a full second.
 */
using System.Numerics;
using Splashdown.Engine.Timing;

namespace Splashdown.Tests.SecondRide;

public class MovePlayerItemTests
{
    /// <summary>
    /// The beforeStart callback changes the scene ahead of the first frame, for setup the mover
    /// should find when it starts. The caller owns the returned rig and must dispose it.
    /// </summary>
    private static SecondRideRig Riding(int player = 1, Action<SecondRideRig>? beforeStart = null)
    {
        var rig = new SecondRideRig(beforeStart, player);
        rig.Frames(1);
        return rig;
    }

    [Fact]
    public void A_coin_is_hidden_not_destroyed_counted_in_coin_and_shown_at_the_next_step()
    {
        using var rig = Riding();
        var coin = rig.Touch("coins");

        Assert.False(coin.ActiveSelf);
        Assert.False(coin.IsDestroyed);
        // The object's tag is coins but the stored key is coin; the next line guards against
        // mixing them up.
        Assert.Equal(1, rig.T.Store.GetInt("coin"));
        Assert.Equal(0, rig.T.Store.GetInt("coins"));
        Assert.Contains("coinaudio", rig.Played);
        // The count is stored at once, but the label is refreshed only when a frame runs.
        rig.Frames(1);
        Assert.Equal("1", rig.Mover.coin!.Text);
    }

    [Theory]
    [InlineData(1, "hurtaudio")]
    [InlineData(2, "hurtaudio1")]
    public void Three_hits_take_the_hearts_in_order_and_the_third_fails_the_run(int player, string voice)
    {
        using var rig = Riding(player);
        var girlOrJasper = player == 1 ? rig.GirlAnimator : rig.JasperAnimator;

        var first = rig.Touch("Die");
        Assert.True(first.IsDestroyed);
        Assert.Equal(new[] { false, true, true }, rig.Hearts);
        Assert.Equal(0f, rig.Speed);
        Assert.True(girlOrJasper.GetBool("hurt"));
        Assert.Equal(1, rig.Played.Count(n => n == voice));
        // The hurt pose and the stop both last one second. The pace then returns as 0.03.
        rig.Seconds(1.02f);
        Assert.False(girlOrJasper.GetBool("hurt"));
        Assert.Equal(0.03f, rig.Speed);

        // Each hit waits for the previous recovery, so the hearts and voices are counted for
        // separate hits.
        rig.Touch("Die");
        Assert.Equal(new[] { false, false, true }, rig.Hearts);
        Assert.False(rig.Shown("LevelFail"));
        rig.Seconds(1.02f);

        rig.Touch("Die");
        Assert.Equal(new[] { false, false, false }, rig.Hearts);
        Assert.True(rig.Shown("LevelFail"));
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.Equal(3, rig.Played.Count(n => n == voice));
        Assert.Contains("overaudio", rig.Played);
        Assert.Equal(3, rig.Mover.HitsTaken);

        // The third hit set the time scale to 0, and the recovery runs on game time, so even five
        // seconds do not bring the pace back.
        rig.Seconds(5f); // frozen: the recovery waits
        Assert.Equal(0f, rig.Speed);
    }

    [Fact]
    public void With_neither_rider_shown_hits_and_the_end_play_no_voice_and_set_no_bool_but_still_run()
    {
        // Player 0 keeps the scene's own rider, the girl, so she must be hidden as well to leave
        // nobody shown.
        using var rig = Riding(player: 0, beforeStart: r => r["girl"].SetActive(false));
        rig.Touch("Die");
        Assert.Equal(new[] { false, true, true }, rig.Hearts);
        Assert.Equal(0f, rig.Speed);
        rig.Seconds(1.02f);
        Assert.Equal(0.03f, rig.Speed);

        rig.Touch("End");
        rig.Seconds(2.3f);
        Assert.True(rig.Shown("LevelComplete"));
        Assert.DoesNotContain(rig.Played, n => n.StartsWith("hurt") || n.StartsWith("terrific"));
        Assert.False(rig.GirlAnimator.GetBool("hurt") || rig.GirlAnimator.GetBool("fall"));
        Assert.False(rig.JasperAnimator.GetBool("hurt") || rig.JasperAnimator.GetBool("fall"));
    }

    [Fact]
    public void The_lean_follows_the_tilt_in_radians_and_freezes_for_a_second_after_a_hit()
    {
        using var rig = Riding();
        rig.Runtime.Input.Acceleration = new Vector3(1f, 0f, -1f);
        rig.Frames(1);
        // The lean is half the sideways tilt, in radians: 1 gives 0.5, and -0.4 gives -0.2 further
        // down.
        Assert.Equal(0.5f, Lean(rig), 3);

        rig.Touch("Die");
        // The tilt changes during the freeze. At 0.9 s the old lean still holds, and at 1.1 s the
        // new one has taken over.
        rig.Runtime.Input.Acceleration = new Vector3(-0.4f, 0f, -1f);
        rig.Seconds(0.9f);
        Assert.Equal(0.5f, Lean(rig), 3);
        rig.Seconds(0.2f);
        Assert.Equal(-0.2f, Lean(rig), 3);
    }

    /// <summary>
    /// The root starts turned by 1 radian about Y, and a single frame has to bring it back to no
    /// rotation.
    /// </summary>
    [Fact]
    public void The_rig_root_is_held_straight_every_frame()
    {
        using var rig = Riding();
        rig["player"].Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        rig.Frames(1);
        Assert.Equal(Quaternion.Identity, rig["player"].Transform.LocalRotation);
    }

    [Fact]
    public void A_second_magnet_does_not_make_the_first_last_longer()
    {
        using var rig = Riding();
        var magnet = rig.Touch("Magnet");
        Assert.True(magnet.IsDestroyed);
        Assert.True(rig.Mover.MagnetActive);
        Assert.Contains("amazing", rig.Played);
        // The first magnet runs for ten seconds. The second comes at 6 s, the check at 9.9 s still
        // finds it active, and at 10.02 s it is over. A restarted timer would have lasted until 16
        // s.
        rig.Seconds(6f);
        rig.Touch("Magnet");
        rig.Seconds(3.9f);
        Assert.True(rig.Mover.MagnetActive);
        rig.Seconds(0.12f);
        Assert.False(rig.Mover.MagnetActive);
    }

    [Fact]
    public void The_magnet_pulls_coins_within_one_unit_at_four_units_a_second_taken_ones_too()
    {
        var coins = new Splashdown.Engine.Core.SceneObject[3];
        using var rig = Riding(beforeStart: r =>
        {
            r.Follower.Speed = 0f;
            // The coins start 50 units or more away and without triggers, so they are neither
            // pulled nor collected before the test positions them.
            for (int i = 0; i < coins.Length; i++) coins[i] = r.Place("coins", new Vector3(50f + i, 0f, 0f), trigger: false, wake: false);
        });
        rig.Touch("Magnet");
        var p1 = rig["player1"].Transform.Position;
        var (near, far, taken) = (coins[0], coins[1], coins[2]);
        // Positions are set only after the magnet is active and p1 is known, so each distance is
        // exact when the counted frames begin.
        near.Transform.Position = p1 + new Vector3(0.9f, 0f, 0f);
        far.Transform.Position = p1 + new Vector3(-1.1f, 0f, 0f);
        taken.Transform.Position = p1 + new Vector3(0f, 0f, 0.7f);
        taken.SetActive(false); // as the rider leaves a coin it took

        rig.Frames(5);
        // Five frames at 4 units a second move a coin 5 * 4 * 0.02 = 0.4 units: 0.9 becomes 0.5
        // and the hidden coin's 0.7 becomes 0.3. The one at 1.1 is out of range and stays.
        Assert.Equal(0.9f - 5 * 4f * 0.02f, Vector3.Distance(near.Transform.Position, p1), 3);
        Assert.Equal(1.1f, Vector3.Distance(far.Transform.Position, p1), 3);
        Assert.Equal(0.7f - 5 * 4f * 0.02f, Vector3.Distance(taken.Transform.Position, p1), 3);
    }

    /// <summary>
    /// The voice depends on the rider only for Bucket; bucketspeedup plays haha for both.
    /// </summary>
    [Theory]
    [InlineData("Bucket", 1, "haha")]
    [InlineData("Bucket", 2, "amazing1")]
    [InlineData("bucketspeedup", 1, "haha")]
    [InlineData("bucketspeedup", 2, "haha")]
    public void A_bucket_splashes_for_one_then_three_seconds_and_sets_the_pace_back(string tag, int player, string voice)
    {
        using var rig = Riding(player);
        var bucket = rig.Touch(tag);

        Assert.True(bucket.IsDestroyed);
        Assert.Contains(voice, rig.Played);
        Assert.True(rig.Shown("rain") && rig.Shown("waterdroplets"));
        Assert.Equal(0.03f, rig.Speed);
        rig.Seconds(1.02f);
        Assert.False(rig.Shown("rain"));
        Assert.True(rig.Shown("waterdroplets"));
        // The total is now 3.06 s, so the droplets' three seconds count from the touch and not
        // from the end of the rain.
        rig.Seconds(2.04f);
        Assert.False(rig.Shown("waterdroplets"));
    }

    [Fact]
    public void A_ball_is_knocked_four_units_along_its_own_forward_axis()
    {
        using var rig = Riding();
        rig.Follower.Speed = 0f;
        var ball = rig.Place("ball", rig.Seat.Transform.Position);
        // A quarter turn makes the ball's forward differ from the world's, so a push along a fixed
        // world axis would fail.
        ball.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var before = ball.Transform.Position;
        rig.Frames(1);

        Assert.Equal(before + ball.Transform.Forward * 4f, ball.Transform.Position);
        Assert.False(ball.IsDestroyed);
    }

    [Fact]
    public void A_hit_in_a_slow_zone_stops_then_recovers_and_the_zone_sets_the_pace_again_after_thirty_seconds()
    {
        using var rig = Riding();
        rig.Touch("slowdown");
        Assert.Equal(0.02f, rig.Speed);
        rig.Seconds(5f);
        rig.Touch("Die");
        Assert.Equal(0f, rig.Speed);
        rig.Seconds(1.02f);
        Assert.Equal(0.03f, rig.Speed);

        // The hand-set 0.5 is a marker that reveals when something writes the pace again. At 5 +
        // 1.02 + 23.8 = 29.82 s it is untouched, and at 30.12 s the zone's timer, counted from its
        // own touch, has replaced it with 0.03.
        rig.Follower.Speed = 0.5f;
        rig.Seconds(23.8f);
        Assert.Equal(0.5f, rig.Speed);
        rig.Seconds(0.3f);
        Assert.Equal(0.03f, rig.Speed);
    }

    /// <summary>
    /// A turn by angle a about Z has Z = sin(a/2) and W = cos(a/2), so twice their Atan2 gives back
    /// a with its sign. This holds only while the cube turns about Z alone.
    /// </summary>
    private static float Lean(SecondRideRig rig)
    {
        var q = rig["cube"].Transform.LocalRotation;
        return 2f * MathF.Atan2(q.Z, q.W);
    }
}
