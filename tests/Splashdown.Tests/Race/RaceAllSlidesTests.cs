/*
 * Runs a whole race on every slide the level tests list, with a player who never steers, and logs
 * a line of results per slide. The player's barriers are cleared first, since nobody steers round
 * them.
 */
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Ride.Race;
using Splashdown.Tests.Levels;
using Xunit.Abstractions;

namespace Splashdown.Tests.Race;

public class RaceAllSlidesTests(ITestOutputHelper output)
{
    [Theory]
    [MemberData(nameof(LevelFileTests.AllLevels), MemberType = typeof(LevelFileTests))]
    public void A_player_who_does_not_steer_finishes_with_every_rival_in_the_pool_and_places_1_to_6_given_once(int slide)
    {
        using var f = new RaceFixture(slide);
        f.ClearPlayersBarriers();
        Assert.True(f.RaceToTheEnd(), $"slide {slide}: {f.Field.FinishedCount} of 6 reached the pool");
        var places = f.Field.Riders.Select(r => r.Place).OrderBy(p => p).ToArray();
        // Sorted places equal to 1 to 6 rule out both a shared place and a missing one.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, places);
        // WalkerOf may give null for a rider, whose hit and misjudgement counts are then left out.
        var line = string.Join(", ", f.Field.Riders.Select((r, i) =>
            $"{r.Name} {r.Place} {r.FinishTime:0.0}s" + (f.Field.WalkerOf(i) is { } w ? $" hit{w.BarrierHits} mis{w.Misjudged}" : "") + $" b{r.Bumps}"));
        output.WriteLine($"slide {slide,2} ({f.Ctx.Level.SlidePath.Length:0} u, {f.Field.Course!.Barriers.Count} barriers): {line}");
    }
}
