/*
 * Tests the moving scenery beside the slide: coaster trains on a closed track, a switch for the
 * park, a spinner and objects that drop again and again. Each test builds a small scene, runs
 * frames of a sixtieth of a second and checks position, clip or speed. For the drops, random
 * numbers are replaced at two levels: a fake source shows which ranges are asked for, and a fake
 * generator under the real source shows that both ends of a range can be reached.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Splines;
using Splashdown.Game.Track.Decorations;

namespace Splashdown.Tests.Decorations;

public class DecorationTests
{
    /// <summary>
    /// A closed square with corners ten units apart, shared by the trains of both coaster tests.
    /// </summary>
    private static readonly SplinePath Ring = new(new[]
    {
        new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, -10f), new Vector3(0f, 0f, -10f),
    }, closed: true);

    /// <summary>
    /// Hangs a train under the coaster and gives the same clip list to the animation and to the
    /// CoasterTrain that moves along the track.
    /// </summary>
    private static ClipAnimation Train(SceneObject coaster, string name, params TrackClip[] clips)
    {
        var train = new SceneObject(name, coaster.Transform);
        var animation = train.AddComponent<ClipAnimation>();
        var list = clips.ToList();
        CoasterTrain.AddClips(animation, list);
        train.AddComponent(new CoasterTrain { track = Ring, clips = list });
        return animation;
    }

    [Fact]
    public void A_coaster_clip_that_comes_to_its_end_starts_again_in_the_next_frame()
    {
        using var t = new TestRuntime();
        ClipAnimation train = null!;
        t.LoadScene(() =>
        {
            var coaster = new SceneObject("Coaster");
            train = Train(coaster, "achterbahn_zug1", new TrackClip("fahren_loop", 1f, 0f, 1f));
            coaster.AddComponent<RideAchterbahn>();
        });
        int restarts = 0;
        float last = 0f;
        for (int frame = 0; frame < 200; frame++)
        {
            t.RunFrames(1);
            Assert.True(train.IsPlaying("fahren_loop"));
            // The clip time only falls when the clip starts over, so each fall is one restart.
            if (train.ClipTime < last) restarts++;
            last = train.ClipTime;
        }

        // 200 frames are 3.33 seconds, in which a clip of one second ends three times. The check
        // inside the loop rules out a frame with nothing playing.
        Assert.Equal(3, restarts);
    }

    [Fact]
    public void The_looping_trains_lead_in_then_loop_a_third_of_the_track_apart()
    {
        using var t = new TestRuntime();
        ClipAnimation[] trains = null!;
        t.LoadScene(() =>
        {
            var coaster = new SceneObject("Looping");
            // The lead-ins keep the loop's speed: the loop covers the track in 3 s, "init1" covers
            // two thirds in 2 s and "init2" one third in 1 s.
            var loop = new TrackClip("fahren_loop", 3f, 0f, 1f);
            trains = new[]
            {
                Train(coaster, "loopingbahn_zug1", loop),
                Train(coaster, "loopingbahn_zug2", loop, new TrackClip("init1", 2f, 1f / 3f, 1f)),
                Train(coaster, "loopingbahn_zug3", loop, new TrackClip("init2", 1f, 2f / 3f, 1f)),
            };
            coaster.AddComponent<RideLoopingBahn>();
        });
        t.RunFrames(1);
        Assert.Equal(new[] { "fahren_loop", "init1", "init2" }, trains.Select(a => a.CurrentClip));

        t.RunFrames(150); // 2.5 s: train 3 done with its lead-in after 1 s, train 2 after 2 s
        Assert.Equal(new[] { "fahren_loop", "fahren_loop", "fahren_loop" }, trains.Select(a => a.CurrentClip));
        // After about 2.5 s train 1 is at 2.5 / 3 = 0.83 of the track. Train 3 has looped for 1.5
        // s and is at 0.5, train 2 for 0.5 s and is at 0.17.
        Assert.True(Vector3.Distance(trains[0].Transform.LocalPosition, Where(Ring, Fraction(trains[0], 3f))) < 0.05f);
        // Train 1 leads train 3 by a third and train 2 by two thirds.
        Assert.Equal(Fraction(trains[0], 3f), Wrap(Fraction(trains[2], 3f) + 1f / 3f), 2);
        Assert.Equal(Fraction(trains[0], 3f), Wrap(Fraction(trains[1], 3f) + 2f / 3f), 2);
    }

    /// <summary>
    /// Share of the clip already played, from 0 up to but not including 1.
    /// </summary>
    private static float Fraction(ClipAnimation a, float seconds) => a.ClipTime / seconds % 1f;
    private static float Wrap(float f) => f % 1f;

    /// <summary>
    /// SampleFrame takes a distance along the path, so the share is multiplied by its length.
    /// </summary>
    private static Vector3 Where(SplinePath path, float fraction)
    {
        path.SampleFrame(fraction * path.Length, out var p, out _, out _, out _);
        return p;
    }

    [Fact]
    public void The_park_scenery_comes_on_when_the_scene_starts()
    {
        using var t = new TestRuntime();
        SceneObject park = null!, l1 = null!;
        t.LoadScene(() =>
        {
            park = new SceneObject("Park");
            l1 = new SceneObject("L1");
            park.SetActive(false);
            l1.SetActive(false);
            // The switch sits on an object of its own, because the hidden park could not run a
            // component to show itself.
            new SceneObject("Switch").AddComponent(new ActivePark { Park = park, L1 = l1 });
        });
        t.RunFrames(1);
        Assert.True(park.ActiveSelf && l1.ActiveSelf);
    }

    [Fact]
    public void The_spinner_spins_up_about_its_forward_axis_to_its_body_s_limit()
    {
        using var t = new TestRuntime();
        Rigidbody body = null!;
        t.LoadScene(() =>
        {
            var wheel = new SceneObject("Wheel");
            // Turned by 0.7 radians so that the wheel's forward differs from the world's; spinning
            // about a fixed world axis would fail.
            wheel.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
            body = wheel.AddComponent(new Rigidbody { UseGravity = false, MaxAngularVelocity = 2f, AngularDrag = 0.5f });
            wheel.AddComponent<setpos>();
        });
        var forward = body.Transform.Forward;
        t.RunFrames(120);

        // After two seconds the speed has to sit at the limit of 2 in spite of the drag.
        Assert.Equal(2f, body.AngularVelocity.Length(), 3);
        Assert.True(Vector3.Dot(Vector3.Normalize(body.AngularVelocity), body.Transform.Forward) > 0.999f);
        Assert.True(Vector3.Dot(forward, body.Transform.Forward) > 0.999f); // spinning about it keeps it
    }

    /// <summary>Draws the low end, then the high end, in turn.</summary>
    private sealed class Extremes : IRandomSource
    {
        private int _calls;
        public int Range(int min, int maxExclusive) => min;
        /// <summary>
        /// Three calls give the low end, the next three the high end. A drop draws three floats, so
        /// the first drop is all low and the second all high; a change in the number of draws would
        /// break this pattern.
        /// </summary>
        public float Range(float min, float max) => _calls++ % 6 < 3 ? min : max;
    }

    [Fact]
    public void With_the_defaults_every_drop_starts_twenty_to_forty_high_over_the_square_five_each_way()
    {
        using var t = new TestRuntime(random: new Extremes());
        RespawnController drop = null!;
        t.LoadScene(() => drop = new SceneObject("Ball").AddComponent<RespawnController>());
        t.RunFrames(1);
        // The object has no Rigidbody and so does not fall, which allows an exact comparison.
        Assert.Equal(new Vector3(-5f, 20f, -5f), drop.Transform.Position);
        // Acts at once, with no frame needed in between.
        drop.Respawn();
        Assert.Equal(new Vector3(5f, 40f, 5f), drop.Transform.Position);
    }

    /// <summary>A generator that gives the lowest or the highest of whatever range it is asked for.</summary>
    private sealed class EndOfRange(bool top) : Random
    {
        /// <summary>
        /// The upper bound is exclusive, so the highest whole number is one below it.
        /// </summary>
        public override int Next(int minValue, int maxValue) => top ? maxValue - 1 : minValue;
        public override double NextDouble() => top ? 0.99999 : 0.0;
    }

    [Theory]
    [InlineData(false, 1f, 12f, -3f)]
    [InlineData(true, 5f, 35f, 6f)]
    public void The_game_s_own_draws_reach_both_ends_of_a_drop_s_lopsided_ranges(bool top, float x, float y, float z)
    {
        // The real source runs on the fake generator, so its own scaling is under test. The
        // rectangle's X and width give x from 1 to 5, its Y and height give z from -3 to 6.
        using var t = new TestRuntime(random: new SystemRandomSource(new EndOfRange(top)));
        RespawnController drop = null!;
        t.LoadScene(() => drop = new SceneObject("Ball").AddComponent(new RespawnController
        {
            StartingMinHeight = 12f,
            StartingMaxHeight = 35f,
            StartingRange = new System.Drawing.RectangleF(1f, -3f, 4f, 9f),
        }));
        t.RunFrames(1);
        // Compared exactly, so a high draw must reach the end itself: 12 + 23 * 0.99999 would be
        // 34.99977 and fail.
        Assert.Equal(new Vector3(x, y, z), drop.Transform.Position);
    }

    [Fact]
    public void Seeded_draws_spread_over_a_lopsided_range_and_never_leave_it()
    {
        var source = new SystemRandomSource(99);
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            float v = source.Range(12f, 35f);
            low = MathF.Min(low, v);
            high = MathF.Max(high, v);
        }
        // 20000 draws over a range of 23 put about 43 in each outer strip of 0.05, so an even
        // spread cannot reasonably miss one.
        Assert.InRange(low, 12f, 12.05f);
        Assert.InRange(high, 34.95f, 35f);
        // A range of no width returns its one value.
        Assert.Equal(-2f, source.Range(-2f, -2f));
    }

    [Fact]
    public void Landing_on_the_respawn_collider_starts_a_new_drop_from_rest_and_other_colliders_change_nothing()
    {
        using var t = new TestRuntime();
        RespawnController drop = null!;
        Rigidbody body = null!;
        t.LoadScene(() =>
        {
            var water = new SceneObject("Water");
            // Both boxes are 40 wide and centred on the origin, so a drop within five units each
            // way must pass the ledge and reach the water. As triggers they do not stop the ball.
            var landing = water.AddComponent(new BoxCollider { Size = new Vector3(40f, 1f, 40f), IsTrigger = true });
            var ledge = new SceneObject("Ledge");
            ledge.Transform.Position = new Vector3(0f, 10f, 0f);
            ledge.AddComponent(new BoxCollider { Size = new Vector3(40f, 0.5f, 40f), IsTrigger = true });
            var ball = new SceneObject("Ball");
            body = ball.AddComponent(new Rigidbody());
            ball.AddComponent(new SphereCollider { Radius = 0.3f });
            drop = ball.AddComponent(new RespawnController { RespawnCollider = landing });
        });
        t.RunFrames(1);
        Assert.InRange(drop.Transform.Position.Y, 20f, 40f);

        // It falls through the ledge untouched, down to the water, and only there starts again.
        float lowest = float.MaxValue, previous = drop.Transform.Position.Y;
        bool again = false;
        for (int frame = 0; frame < 60 * 4 && !again; frame++)
        {
            t.RunFrames(1);
            float y = drop.Transform.Position.Y;
            // Falling only lowers y, so a rise of more than 5 in one frame can only be a new drop.
            again = y > previous + 5f;
            // The frame of the jump is left out, so lowest holds how far down the ball got before
            // it.
            if (!again) lowest = MathF.Min(lowest, y);
            previous = y;
        }

        Assert.True(again);
        // The water's top is at 0.5 and the ball's radius 0.3, so contact begins near 0.8. A
        // restart at the ledge would have left lowest near 10.
        Assert.True(lowest < 1f);
        // The lower bound is 19 and not 20, to leave room for falling within the frame of the
        // restart.
        Assert.InRange(drop.Transform.Position.Y, 19f, 40f);
        Assert.True(body.Velocity.Y > -0.5f); // from rest, not as fast as it landed
    }
}
