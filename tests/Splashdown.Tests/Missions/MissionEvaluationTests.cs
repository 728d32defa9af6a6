/*
 * Checks which missions ManageMissionSets grants when its panel is first shown, working from plain
 * integers in the store. The tests fill the store through MissionFixture, call Open, which shows
 * the panel and runs one frame, and then read back the mission count, the rewards and the visible
 * pages. The store has to be filled before Open, since the evaluation runs in that first frame.
 * Missions are granted in sequence, and a reward paid by one counts towards the next.
 */
using Splashdown.Engine.Diagnostics;
using Splashdown.Game.Progress.Missions;

namespace Splashdown.Tests.Missions;

public class MissionEvaluationTests
{
    // Store before → "missioncompleted", coins, bottle, keys after, and the one page shown.
    public static TheoryData<string, (string, int)[], int, int, int, int, int> Evaluations() => new()
    {
        { "empty store", new (string, int)[0], 0, 0, 0, 0, 0 },
        { "mission 1", new[] { ("coins", 250), ("bottle", 2), ("Magnet", 1) }, 1, 750, 2, 0, 1 },
        { "1 then 2, 3 short of coins", new[] { ("coins", 250), ("bottle", 2), ("Magnet", 4), ("SkateBoard", 2) }, 2, 750, 4, 0, 2 },
        { "3 needs Stefani", new[] { ("missioncompleted", 2), ("coins", 1000), ("bottle", 4), ("SkateBoard", 12) }, 2, 1000, 4, 0, 2 },
        { "3 pays keys", new[] { ("missioncompleted", 2), ("coins", 1000), ("bottle", 4), ("SkateBoard", 12), ("BuyStefani", 1) },
            3, 1000, 4, 3, 3 },
        { "6's reward carries 7", new[] { ("missioncompleted", 5), ("coins", 45000), ("BuyCab3", 1) }, 7, 60000, 0, 0, 7 },
        { "6 alone without tube 3", new[] { ("missioncompleted", 5), ("coins", 45000) }, 6, 50000, 0, 0, 6 },
        { "only the next mission", new[] { ("missioncompleted", 3), ("coins", 250), ("bottle", 2), ("Magnet", 1) }, 3, 250, 2, 0, 3 },
        { "all nine done", new[] { ("missioncompleted", 9), ("coins", 9000000), ("bottle", 90) }, 9, 9000000, 90, 0, 9 },
    };

    /// <summary>
    /// In the row "6's reward carries 7", 45000 coins plus mission 6's 5000 make 50000, and mission
    /// 7 then adds 10000 for 60000. Without BuyCab3 the chain stops at 6 with 50000.
    /// </summary>
    [Theory]
    [MemberData(nameof(Evaluations))]
    public void The_evaluation_grants_every_mission_met_in_order_and_shows_the_next_page(string story, (string, int)[] before,
        int completed, int coins, int bottle, int keys, int page)
    {
        using var f = new MissionFixture();
        f.Set(before);

        f.Open();

        Assert.True(completed == f.Get("missioncompleted"), story);
        Assert.Equal((coins, bottle, keys), (f.Get("coins"), f.Get("bottle"), f.Get("keys")));
        Assert.Equal(new[] { page }, f.ShownPages());
        // When the row has no "missioncompleted", FirstOrDefault gives a default tuple whose Item2
        // is 0, which stands for no mission granted yet.
        int grantedBefore = before.FirstOrDefault(kv => kv.Item1 == "missioncompleted").Item2;
        // The flag is 1 however many missions were granted: the row that goes from 0 to 2 expects
        // 1 too.
        Assert.Equal(completed > grantedBefore ? 1 : 0, ManageMissionSets.mission);
    }

    [Fact]
    public void Every_mission_of_the_table_can_be_granted_from_the_one_before_and_then_stops_at_nine()
    {
        using var f = new MissionFixture();
        f.Set(("coins", 5000000), ("bottle", 50), ("Magnet", 4), ("SkateBoard", 12), ("BuyStefani", 1), ("BuyJasper", 1),
            ("BuyCab2", 1), ("BuyCab3", 1), ("BuyGoogle2", 1));

        f.Open();

        Assert.Equal(9, f.Get("missioncompleted"));
        // The coin rewards of missions 1, 4, 6, 7, 8 and 9, in that order; missions 2 and 5 pay
        // the bottles and mission 3 the keys.
        Assert.Equal(5000000 + 500 + 1000 + 5000 + 10000 + 20000 + 25000, f.Get("coins"));
        Assert.Equal(50 + 2 + 5, f.Get("bottle"));
        Assert.Equal(3, f.Get("keys"));
    }

    [Fact]
    public void The_magnet_count_goes_to_the_log_as_a_plain_number()
    {
        using var f = new MissionFixture();
        f.Set(("Magnet", 1234));

        f.Open();

        // Compares the whole text, so a thousands separator or a label in the line would fail.
        Assert.Contains(Log.Lines, l => l.Text == "1234");
    }

    [Theory]
    [InlineData(10)] // one past the last page
    [InlineData(12)]
    public void A_count_without_a_page_shows_none(int completed)
    {
        using var f = new MissionFixture();
        f.Set(("missioncompleted", completed));

        f.Open();

        Assert.Empty(f.ShownPages());
        Assert.Equal(completed, f.Get("missioncompleted"));
    }
}
