/*
 * Checks ManageMissionSets1, which sets a "showed" flag in the store for the next mission but
 * grants nothing. It shares the fixture's panel with ManageMissionSets, so each test first opens
 * the panel on a count where that evaluation has nothing to grant. Only then does it store the
 * values under test and run more frames.
 */
using Splashdown.Game.Progress.Missions;
using Splashdown.Tests.Menu;

namespace Splashdown.Tests.Missions;

public class MissionMarkingTests
{
    [Theory]
    [InlineData(50000, 0)]
    [InlineData(100000, 1)]
    public void Mission_six_is_marked_only_at_ten_times_its_coin_goal(int coins, int showed)
    {
        var store = new CountingStore();
        using var f = new MissionFixture(store);
        // Opened on a count of 6 first, so the evaluation itself grants nothing here.
        f.Set(("missioncompleted", 6));
        f.Open();
        f.Set(("missioncompleted", 5), ("coins", coins));

        // Five frames with one expected write show that the marking does not write again once the
        // flag is set.
        f.T.RunFrames(5);

        Assert.Equal(showed, f.Get("showed6"));
        Assert.Equal(showed, store.WritesOf("showed6"));
        Assert.Equal((5, coins), (f.Get("missioncompleted"), f.Get("coins")));
        Assert.Equal(0, ManageMissionSets1.mission);
    }

    [Fact]
    public void The_last_mission_is_marked_too()
    {
        using var f = new MissionFixture();
        f.Set(("missioncompleted", 9));
        f.Open();
        f.Set(("missioncompleted", 8), ("coins", 5000000), ("bottle", 50));

        f.T.RunFrames(2);

        Assert.Equal(1, f.Get("showed9"));
        Assert.Equal(8, f.Get("missioncompleted"));
    }

    [Fact]
    public void The_marking_writes_only_the_next_missions_flag_and_never_one_already_set()
    {
        var store = new CountingStore();
        using var f = new MissionFixture(store);
        f.Set(("missioncompleted", 9));
        f.Open();
        f.Set(("missioncompleted", 0), ("coins", 5000000), ("bottle", 50), ("Magnet", 4), ("showed1", 1));

        f.T.RunFrames(3);

        // This single write is the test's own Set above; the marking added none.
        Assert.Equal(1, store.WritesOf("showed1"));
        // The coins and bottles also meet missions 5 and 9, yet neither is marked, because the
        // count of 0 makes mission 1 the next.
        for (int n = 2; n <= 9; n++) Assert.Equal(0, store.WritesOf("showed" + n));
        Assert.Equal(0, f.Get("missioncompleted"));
    }
}
