/*
 * Checks the race rules on riders built in memory, with no race scene loaded: who bumps whom, how
 * long a bumped rival stays slow, what a finishing place earns, and how the field is ranked. Each
 * test sets up riders or stored values, calls a rule directly and reads the outcome from the
 * rider's fields, the callback or the order array. The reward test also opens a TestRuntime before
 * it touches Prefs.
 */
using Splashdown.Engine.Store;
using Splashdown.Game.Ride.Race;

namespace Splashdown.Tests.Race;

public class RaceRulesTests
{
    /// <summary>
    /// The landed argument sets two fields: 0 leaves the rider still racing, while 2 makes it
    /// Finished with Place 2.
    /// </summary>
    private static RaceRider Rider(float distance, float angle, bool player = false, int landed = 0) =>
        new(player ? "You" : "R", Splashdown.Engine.Rendering.Color32.White, player)
        {
            Distance = distance, Angle = angle, Finished = landed > 0, Place = landed,
        };

    [Theory]
    [InlineData(10f, 0f, 10.4f, 10f, true)]   // close behind, a little to the left
    [InlineData(10f, 5f, 10f, -5f, true)]     // side by side
    [InlineData(10f, 0f, 10.8f, 0f, false)]   // in line but too far apart along the slide
    [InlineData(10f, -15f, 10.2f, 15f, false)] // level but on either side of the trough
    public void Riders_meet_when_close_along_and_across(float d1, float a1, float d2, float a2, bool meet)
    {
        var riders = new[] { Rider(d1, a1, player: true), Rider(d2, a2) };
        var bumps = new RaceBumps(2);
        int seen = 0;
        bumps.Resolve(riders, 0.02f, (_, _) => seen++);
        Assert.Equal(meet ? 1 : 0, seen);
        Assert.Equal(meet, riders[1].TouchedByPlayer);
    }

    [Fact]
    public void A_bump_pushes_the_two_apart_and_slows_the_one_behind_once_per_meeting()
    {
        var behind = Rider(20f, -4f);
        var ahead = Rider(20.3f, 4f);
        // The leader is listed first on purpose: the expected (1, 0) shows that behind and ahead
        // come from distance, 20 against 20.3, not from array order.
        var riders = new[] { ahead, behind };
        var bumps = new RaceBumps(2);
        (int Behind, int Ahead)? seen = null;
        bumps.Resolve(riders, 0.02f, (b, a) => seen = (b, a));
        Assert.Equal((1, 0), seen);
        Assert.True(behind.PushSpeed < 0f, "the rider on the left is pushed further left");
        Assert.True(ahead.PushSpeed > 0f);
        Assert.Equal(RaceBumps.SlowSeconds, behind.SlowLeft);
        Assert.Equal(0f, ahead.SlowLeft);

        seen = null;
        // Same RaceBumps and same riders, so what was remembered of the first meeting carries into
        // this step.
        bumps.Resolve(riders, 0.02f, (b, a) => seen = (b, a));
        Assert.Null(seen); // still touching: the same meeting
    }

    [Fact]
    public void A_bumped_rival_is_slower_for_a_moment_and_then_back_to_its_own_pace()
    {
        var course = TestCourse();
        var profile = RivalRoster.Rivals[2];
        var rider = Rider(5f, 0f);
        var walker = new RivalWalker(profile, course, 1, 0f);
        rider.SlowLeft = RaceBumps.SlowSeconds;
        walker.Step(rider, 0.02f);
        Assert.Equal(profile.Pace * RaceBumps.SlowFactor, walker.Speed, 4);
        // Forty steps of 0.02 s are 0.8 s, and only the walker runs here, so its own steps must
        // use up the slow-down.
        for (int i = 0; i < 40; i++) walker.Step(rider, 0.02f);
        Assert.Equal(profile.Pace, walker.Speed, 4);
    }

    [Theory]
    [InlineData(1, 0, 100, 1)]
    [InlineData(2, 0, 50, 2)]
    [InlineData(3, 0, 25, 3)]
    [InlineData(4, 0, 0, 4)]
    [InlineData(6, 0, 0, 6)]
    [InlineData(2, 1, 50, 1)] // a worse place keeps the best
    [InlineData(1, 3, 100, 1)]
    public void The_reward_and_the_best_place_for_each_place(int place, int bestBefore, int coins, int bestAfter)
    {
        using var t = new TestRuntime();
        Prefs.SetInt("coins", 40);
        // With 0 no record is written, so any first result becomes the best, even sixth.
        if (bestBefore > 0) Prefs.SetInt("racebest7", bestBefore);
        Assert.Equal(coins, RaceReward.Grant(7, place));
        Assert.Equal(40 + coins, Prefs.GetInt("coins"));
        Assert.Equal(bestAfter, Prefs.GetInt("racebest7"));
        Assert.Equal(0, Prefs.GetInt("racebest6"));
        Assert.Equal(0, Prefs.GetInt("unlockstatus"));
    }

    [Fact]
    public void The_order_puts_landed_riders_first_by_arrival_then_the_rest_by_distance()
    {
        var riders = new[]
        {
            Rider(30f, 0f, player: true), Rider(55f, 0f), Rider(60f, 0f, landed: 2),
            Rider(10f, 0f), Rider(60f, 0f, landed: 1), Rider(31f, 0f),
        };
        var order = new int[6];
        RaceStandings.Sort(riders, order);
        // Riders 4 and 2 are both at 60, so arrival separates them; then come 55, 31, 30 and 10.
        // The player is fifth, as places count from 1.
        Assert.Equal(new[] { 4, 2, 1, 5, 0, 3 }, order);
        Assert.Equal(5, RaceStandings.PlaceOf(order, 0));
    }

    private static RaceCourse TestCourse()
    {
        var path = new Splashdown.Engine.Splines.SplinePath();
        path.Initialize(new[] { new System.Numerics.Vector3(0, 10, 0), new System.Numerics.Vector3(0, 5, -30),
            new System.Numerics.Vector3(0, 0, -60) });
        // The points lie on one straight descent of about 60.8 units, and the empty item list
        // leaves nothing on it to affect the pace.
        return new RaceCourse(path, Array.Empty<Splashdown.Game.Content.Levels.LevelItem>(), path.Length - 0.5f);
    }
}
