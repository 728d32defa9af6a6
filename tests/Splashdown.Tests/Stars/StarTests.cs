/*
 * Checks how a run's stars are counted, stored and shown. The first tests call StarRules,
 * LevelCoins and BestStars with plain values; the panel tests drive a FlowFixture through a whole
 * run. Those follow one order: StarsOf gives the panel's slides known coins, Run starts play, the
 * coin count is written to Prefs, and Finish ends the run. After that the award, the lit colours
 * and the stored best can be read. The best lives in Prefs under "beststars" plus the level
 * number.
 */
using System.Numerics;
using Splashdown.Engine.Store;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Progress.Stars;
using Splashdown.Game.Scenes;
using Splashdown.Tests.Flow;

namespace Splashdown.Tests.Stars;

public class StarTests
{
    /// <summary>
    /// The coin star compares collected with offered at 80%: 8 of 10 reaches it, while 3 of 4 is
    /// 75% and does not. The stars are independent, so the row with one revive and all 10 coins
    /// still earns two: finishing and coins.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 50, 50, 0)]  // not finished: nothing, whatever was collected
    [InlineData(true, 0, 8, 10, 3)]    // exactly 80%
    [InlineData(true, 0, 7, 10, 2)]    // just under
    [InlineData(true, 1, 10, 10, 2)]   // a revive costs the second star
    [InlineData(true, 2, 0, 10, 1)]    // finishing alone
    [InlineData(true, 0, 4, 5, 3)]
    [InlineData(true, 0, 3, 4, 2)]     // 75%
    [InlineData(true, 0, 0, 0, 3)]     // a level without coins cannot withhold the coin star
    [InlineData(true, 0, 12, 10, 3)]   // more than offered (a replayed pickup) still counts
    public void A_run_earns_a_star_for_finishing_one_without_a_revive_and_one_for_80_percent_of_the_coins(
        bool finished, int revives, int collected, int offered, int expected)
    {
        Assert.Equal(expected, StarRules.Earn(finished, revives, collected, offered).Count);
    }

    [Fact]
    public void The_coins_offered_are_every_coin_of_every_row_before_the_end()
    {
        // Coins sit at start plus index times spacing, and one exactly at the end, 50, still
        // counts. The first row gives 5, 6.2, 7.4 and 8.6, so all 4 count; the bottle adds
        // nothing.
        var items = new[]
        {
            new LevelItem("coins", 5f, 0f, 4, 1.2f),
            new LevelItem("bottle", 6f, 0f),
            new LevelItem("coins", 10f, 0f, 0),          // a row of none still makes one coin
            new LevelItem("coins", 48f, 0f, 5, 1f),      // 48, 49, 50 on the slide; 51, 52 past its end
            new LevelItem("coins", 44f, 0f, 5, 2f),      // 44, 46, 48, 50 on the slide; 52 past its end
        };
        var data = LevelFallback.Level with { Items = items };
        Assert.Equal(4 + 1 + 3 + 4, LevelCoins.Offered(data, 50f));
    }

    [Fact]
    public void Every_shipped_level_offers_coins()
    {
        // The offered count depends on where each level's course ends, so real level data is
        // loaded here instead of the fallback level.
        for (int level = 1; level <= 15; level++)
        {
            var (data, course) = LevelLibrary.Load(level);
            // An upper bound that ignores the end of the slide. Math.Max mirrors the rule that a
            // row with count 0 still makes one coin.
            int all = data.Items.Where(i => i.Kind == "coins").Sum(i => Math.Max(1, i.Count));
            int offered = LevelCoins.Offered(data, course.Length - LevelSlideBuilder.EndTriggerDepth);
            Assert.True(offered > 0, "level " + level);
            Assert.True(offered <= all, "level " + level);
        }
    }

    [Fact]
    public void The_complete_panel_shows_the_runs_stars_keeps_the_best_and_celebrates_only_a_new_best()
    {
        // Ten coins from 2 to 11, so the coin star needs 8 of them.
        var data = LevelFallback.Level with { Items = new[] { new LevelItem("coins", 2f, 0f, 10, 1f) } };
        using var f = new FlowFixture(levelnum: 4);
        var stars = StarsOf(f, data);

        f.Run(2);
        // First run: 9 of 10 coins and no revive.
        Prefs.SetInt("currentcoin", 9);
        Finish(f);
        // The three flags are finishing, no revive and coins, in that order; 9 of 10 is 90%.
        Assert.Equal(new StarAward(true, true, true), stars.Award);
        Assert.True(stars.IsNewBest);
        Assert.True(f.Shown(LevelPanels.NewBestName));
        Assert.Equal(3, Prefs.GetInt("beststars4"));
        Assert.All(stars.stars, s => Assert.Equal(RunStars.Lit, s.Color));

        // Replay: a revive and 2 coins earn one star; the best stays 3 and nothing is celebrated.
        f.Click("Restart");
        f.Run(2);
        // Restart reloads the scene, so the panel fetched for the first run is stale and the
        // slides must be set up again.
        stars = StarsOf(f, data);
        // One key is put in stock before the revive, which is made by showing the fail panel and
        // clicking SaveMe.
        Prefs.SetInt("keys", 1);
        f.Fail.SetActive(true);
        f.Click("SaveMe");
        Prefs.SetInt("currentcoin", 2);
        Finish(f);
        // Finishing earns its star, the revive costs the second, and 2 of 10 coins is 20%, short
        // of the third.
        Assert.Equal(new StarAward(true, false, false), stars.Award);
        Assert.False(stars.IsNewBest);
        Assert.False(f.Shown(LevelPanels.NewBestName));
        Assert.Equal(3, Prefs.GetInt("beststars4"));
        Assert.Equal(new[] { RunStars.Lit, RunStars.Unlit, RunStars.Unlit }, stars.stars.Select(s => s.Color));
        Assert.All(stars.best, s => Assert.Equal(RunStars.Lit, s.Color));
        // The best is kept under the level's own number, so level 4 leaves its neighbour's entry
        // unset.
        Assert.Equal(0, Prefs.GetInt("beststars3"));
    }

    /// <summary>
    /// Levels 1 and 15 are the two ends of the 15 slides. A lookup one too low or one too high
    /// would leave the array at one of them.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(1, 8, true)]
    [InlineData(15, 2, false)]
    [InlineData(15, 8, true)]
    public void The_first_and_the_last_level_weigh_the_coins_against_their_own_slide(int level, int coins, bool coinStar)
    {
        var data = LevelFallback.Level with { Items = new[] { new LevelItem("coins", 2f, 0f, 10, 1f) } };
        using var f = new FlowFixture(levelnum: level);
        var stars = StarsOf(f, data);
        f.Run(2);
        Prefs.SetInt("currentcoin", coins);

        Finish(f);

        Assert.Equal(new StarAward(true, true, coinStar), stars.Award);
    }

    /// <summary>
    /// The best row shows the larger of the stored best and this run. With 2 stored, a revived run
    /// with 9 of 10 coins earns 2 as well: a tie lights two stars but is no new best.
    /// </summary>
    [Theory]
    // best stored before, revived, run coins of 10 → lit stars of the best row, new best
    [InlineData(0, true, 2, 1, true)]
    [InlineData(0, false, 2, 2, true)]
    [InlineData(2, true, 9, 2, false)]
    [InlineData(1, false, 9, 3, true)]
    [InlineData(3, false, 2, 3, false)]
    public void The_best_row_lights_one_star_per_star_of_the_best_after_this_run(int storedBest, bool revived, int coins,
        int bestLit, bool newBest)
    {
        var data = LevelFallback.Level with { Items = new[] { new LevelItem("coins", 2f, 0f, 10, 1f) } };
        using var f = new FlowFixture(levelnum: 5);
        var stars = StarsOf(f, data);
        Prefs.SetInt("beststars5", storedBest);
        f.Run(2);
        if (revived)
        {
            Prefs.SetInt("keys", 1);
            f.Fail.SetActive(true);
            f.Click("SaveMe");
        }
        Prefs.SetInt("currentcoin", coins);

        Finish(f);

        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < bestLit ? RunStars.Lit : RunStars.Unlit), stars.best.Select(s => s.Color));
        Assert.Equal(bestLit, Prefs.GetInt("beststars5"));
        Assert.Equal(newBest, stars.IsNewBest);
        Assert.Equal(newBest, f.Shown(LevelPanels.NewBestName));
    }

    /// <summary>
    /// The clamp applies on reading only. A stored -4 reads as 0, so 3 beats it and is written; a
    /// stored 99 reads as 3, so 3 does not beat it and the raw 99 stays.
    /// </summary>
    [Theory]
    [InlineData(-4, 0)]
    [InlineData(2, 2)]
    [InlineData(99, 3)]
    public void A_hand_edited_best_reads_within_0_to_3_and_a_real_run_can_still_beat_it(int stored, int read)
    {
        using var t = new TestRuntime();
        t.Store.SetInt("beststars7", stored);
        Assert.Equal(read, BestStars.Get(7));
        Assert.Equal(read < 3, BestStars.Record(7, 3));
        Assert.Equal(read < 3 ? 3 : stored, Prefs.GetInt("beststars7"));
    }

    // The fixture's panel with every level offering the coins of data; a reload makes a new panel.
    private static RunStars StarsOf(FlowFixture f, LevelData data)
    {
        // Hidden objects are included because the complete panel is fetched before the run has
        // ended.
        var stars = f.Complete.GetComponentInChildren<RunStars>(includeHidden: true)!;
        // All 15 slides share the same data, so any level number can be tested. The straight
        // course is 100 long, which leaves a coin row from 2 to 11 far from its end.
        stars.slides = Enumerable.Range(0, 15)
            .Select(_ => new LevelSlide { Data = data, Course = new LevelCourse(new[] { Vector3.Zero, -Vector3.UnitZ * 100f }, 100f, []) })
            .ToArray();
        return stars;
    }

    /// <summary>
    /// Ends the touch and lets the game run on for 5.1 before requiring the complete panel, so
    /// callers read an award that has already been made.
    /// </summary>
    private static void Finish(FlowFixture f)
    {
        f.TouchEnd();
        f.RunFor(5.1f);
        Assert.True(f.Shown(LevelPanels.CompleteName));
    }
}
