using System.Numerics;
using Splashdown.Engine.Input;
using Splashdown.Engine.Timing;
using Splashdown.Game.Ride.Race;

namespace Splashdown.Tests.Race;

public class RaceRivalPaceTests
{
    private static float[] RivalTimes(int slide, Action<RaceFixture>? each, out bool[] touched)
    {
        using var f = new RaceFixture(slide);
        f.ChooseTouch();
        bool done = f.RunUntil(() => f.Field.Riders.Skip(1).All(r => r.Finished), f.Ctx.Level.SlidePath.Length * 1.3f + 40f,
            () => each?.Invoke(f));
        Assert.True(done, "the rivals did not all reach the pool");
        touched = f.Field.Riders.Select(r => r.TouchedByPlayer).ToArray();
        return f.Field.Riders.Select(r => r.FinishTime).ToArray();
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    public void A_rivals_time_is_the_same_whatever_the_player_does(int slide)
    {
        // One player sits still in the trough; the other holds the right half of the screen all
        // the way, meets other barriers, fails and waits on the fail panel while the rivals ride on.
        var still = RivalTimes(slide, null, out var touchedStill);
        var right = RivalTimes(slide, f =>
        {
            f.T.Runtime.Input.ClearTouches();
            f.T.Runtime.Input.AddTouch(new Vector2(1100f, 300f));
        }, out var touchedRight);

        int compared = 0;
        for (int i = 1; i < still.Length; i++)
        {
            // A bump is the one way the player can change a rival's race; the rest must match exactly.
            if (touchedStill[i] || touchedRight[i]) continue;
            Assert.Equal(still[i], right[i]);
            compared++;
        }
        Assert.True(compared >= 2, $"only {compared} rivals kept clear of the player in both races");
    }

    [Fact]
    public void While_the_fail_panel_holds_the_game_still_the_rivals_ride_on()
    {
        using var f = new RaceFixture(2);
        f.ChooseTouch();
        f.RunFor(8f);
        var fail = f.Ctx.Level.Rider.GetComponent<Splashdown.Game.Track.Barrier>()!.LevelFail!;
        fail.SetActive(true);
        GameTime.TimeScale = 0f;
        float before = f.Field.Riders[1].Distance, clock = f.Field.Clock;
        f.RunFor(3f);
        Assert.InRange(f.Field.Riders[1].Distance - before, 2.5f, 4f);
        Assert.InRange(f.Field.Clock - clock, 2.9f, 3.1f);
    }

    [Fact]
    public void Nobody_moves_before_the_count_ends_and_everyone_is_off_on_go()
    {
        using var f = new RaceFixture(1);
        f.RunFor(2f); // the steering choice still waits
        f.ChooseTouch();
        f.RunFor(2.9f);
        Assert.False(f.Ctx.Start.Gone);
        Assert.Equal("1", f.Ctx.Start.Count!.Text);
        Assert.Equal(0f, f.Ctx.Level.Walker.Speed);
        var start = f.Field.Riders.Select(r => r.Distance).ToArray();
        Assert.Equal(new[] { 0f, 0f, 0f, 1.1f, 1.1f, 1.1f }, start);
        f.RunFor(0.3f);
        Assert.True(f.Ctx.Start.Gone);
        Assert.Equal("GO!", f.Ctx.Start.Count.Text);
        f.RunFor(1f);
        Assert.All(f.Field.Riders, r => Assert.True(r.Distance > 0.9f, r.Name + " did not set off"));
    }
}
