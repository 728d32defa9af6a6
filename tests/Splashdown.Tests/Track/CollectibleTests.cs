/*
 * Touches pickups in a RideRig and checks what they leave behind in the settings store, the
 * on-screen counters, the heart icons, the effects and the sounds. A pickup feeds two stored
 * numbers, a lasting balance and a count for the current run. Hearts work against barriers through
 * the static Barrier.hurt, which a hit raises and a heart lowers. Tests run one frame before they
 * set up values, because starting the scene resets some of them. Timed effects are checked just
 * before and just after they are due to end.
 */
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.UI;
using Splashdown.Game.Track;
using Barrier = Splashdown.Game.Track.Barrier;
using Splashdown.Tests.Ride;

namespace Splashdown.Tests.Track;

public class CollectibleTests
{
    /// <summary>
    /// The kind is not always the balance's name: "key" is banked under "keys".
    /// </summary>
    [Theory]
    [InlineData("coins", "coins", "currentcoin", "CoinCounter")]
    [InlineData("bottle", "bottle", "currentbottle", "BottleCounter")]
    [InlineData("key", "keys", "currentkeys", "KeyCounter")]
    public void A_pickup_adds_one_to_balance_and_run_and_shows_the_run(string kind, string balance, string run, string counter)
    {
        using var rig = new RideRig();
        rig.Frames(1); // the key clears its run count when the scene starts
        // Balance and run start from different numbers, so a mix-up shows: they must end at 8 and
        // 3, and the counter must read 3, the run.
        rig.T.Store.SetInt(balance, 7);
        rig.T.Store.SetInt(run, 2);
        var item = rig.Touch(kind);
        rig.Frames(1);
        var taken = item.CompareTag(kind) ? item : item.Transform.Children[0].SceneObject; // a row's first coin
        Assert.False(taken.ActiveSelf);
        Assert.Equal(8, rig.T.Store.GetInt(balance));
        Assert.Equal(3, rig.T.Store.GetInt(run));
        Assert.Equal("3", rig.Find(counter).Transform.Find("Value")!.SceneObject.GetComponent<UiText>()!.Text);
    }

    [Theory]
    [InlineData("coins", "coins", "currentcoin")]
    [InlineData("bottle", "bottle", "currentbottle")]
    [InlineData("key", "keys", "currentkeys")]
    public void A_pickup_at_the_top_of_the_integer_range_stays_there(string kind, string balance, string run)
    {
        using var rig = new RideRig();
        rig.Frames(1);
        // Covers both sides of the limit. The balance is already full, where a plain addition
        // would wrap round to a negative number; the run is one short and must land exactly on the
        // maximum.
        rig.T.Store.SetInt(balance, int.MaxValue);
        rig.T.Store.SetInt(run, int.MaxValue - 1);
        rig.Touch(kind);
        rig.Frames(1);
        Assert.Equal(int.MaxValue, rig.T.Store.GetInt(balance));
        Assert.Equal(int.MaxValue, rig.T.Store.GetInt(run));
    }

    [Fact]
    public void Every_pickup_and_hit_is_heard()
    {
        using var rig = new RideRig();
        rig.Frames(1);
        foreach (var kind in new[] { "coins", "bottle", "key", "heart", "Magnet", "SkateBoard", "speedup", "Barrier", "Bucket" })
        {
            // All kinds share one rig, so the list is emptied before each touch; otherwise the
            // first sound would pass for the rest.
            rig.Runtime.Audio.PlayedClipNames.Clear();
            rig.Touch(kind);
            Assert.True(rig.Runtime.Audio.PlayedClipNames.Count > 0, kind + " made no sound");
            rig.Seconds(2.5f); // out of the barrier's stop and the board's change-overs
            // The time scale is static and outlives a touch, so it is put back for the next kind's
            // frames to run at normal pace.
            Splashdown.Engine.Timing.GameTime.TimeScale = 1f;
        }
    }

    [Fact]
    public void Two_drinks_within_a_second_end_the_sparkle_a_second_after_the_first()
    {
        using var rig = new RideRig();
        rig.Frames(1);
        rig.Touch("bottle");
        Assert.True(rig.Shown("bottlemagic"));
        rig.Seconds(0.5f);
        rig.Touch("bottle");
        // 0.96 s after the first drink, just short of its end. The three frames below lead to 1.02
        // s, and the last wait to 1.62 s, past the 1.5 s at which the second drink's own second is
        // up.
        rig.Seconds(0.46f);
        Assert.True(rig.Shown("bottlemagic"));
        rig.Frames(3); // one second after the first
        Assert.False(rig.Shown("bottlemagic"));
        rig.Seconds(0.6f); // the second drink's call finds it off already
        Assert.False(rig.Shown("bottlemagic"));
        Assert.Equal(2, rig.T.Store.GetInt("currentbottle"));
    }

    [Theory]
    [InlineData(0, -1)] // full health: no icon, the heart is banked below zero
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]  // after a revival: the third icon comes back
    [InlineData(4, 3)]
    public void A_heart_gives_back_the_icon_of_the_last_hit(int hurt, int hurtAfter)
    {
        using var rig = new RideRig();
        rig.Frames(1);
        // Count and icons are set by hand to the same state, with the first "hurt" icons off, so
        // no run has to be failed to get there.
        Barrier.hurt = hurt;
        var hearts = rig.Get<heart>().hearts;
        for (int i = 0; i < hearts.Length; i++) hearts[i]!.SetActive(i >= hurt);
        rig.Touch("heart");
        Assert.Equal(hurtAfter, Barrier.hurt);
        for (int i = 0; i < hearts.Length; i++)
            Assert.Equal(i >= hurt || i == hurt - 1, hearts[i]!.ActiveSelf);
        Assert.True(rig.Shown("heartparticle"));
        rig.Seconds(2.02f);
        Assert.False(rig.Shown("heartparticle"));
    }

    [Fact]
    public void A_heart_at_full_health_absorbs_the_next_barrier()
    {
        using var rig = new RideRig();
        rig.Frames(1);
        // Takes the count from 0 to -1, so the barrier only brings it back to 0: no icon goes out
        // and the run does not fail.
        rig.Touch("heart");
        rig.Touch("Barrier");
        Assert.Equal(0, Barrier.hurt);
        Assert.All(rig.Get<heart>().hearts, h => Assert.True(h!.ActiveSelf));
        Assert.False(rig.Shown("LevelFail"));
    }

    [Theory]
    [InlineData("keyrandom", "key", true)]
    [InlineData("keyrandom1", "key", true)]
    [InlineData("keyrandom2", "key", false)]
    [InlineData("heartrandom", "heart", false)]
    public void A_random_item_is_there_only_on_a_draw_of_2(string kind, string item, bool logsDraw)
    {
        // Tries each value from 0 to 4, the numbers below the upper end of the range (0, 5) that
        // the item must ask for.
        for (int draw = 0; draw < 5; draw++)
        {
            // The draw is scripted before the rig exists, and each value gets a rig of its own, as
            // the item decides once the scene runs.
            var random = new ScriptedRandom(draw);
            using var rig = new RideRig(random);
            var holder = rig.Place(kind, 20f);
            rig.Frames(1);
            // The holder stays and its child is switched off, not removed, so the tag can be
            // checked for losing draws too.
            var target = holder.Transform.Children[0].SceneObject;
            Assert.Equal(item, target.Tag);
            Assert.Equal(draw == 2, target.ActiveSelf);
            Assert.Contains((0, 5), random.IntRanges);
            // Compares the whole line, so a longer message that happens to contain the digit does
            // not count as the logged draw.
            Assert.Equal(logsDraw, Log.Lines.Any(l => l.Text == draw.ToString()));
        }
    }
}
