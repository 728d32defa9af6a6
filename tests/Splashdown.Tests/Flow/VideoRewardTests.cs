/*
 * Times the rewards of the video buttons on the level complete and level fail panels. A press pays
 * about 28 seconds later, each press has its own wait, and the balance text follows the store one
 * frame behind. The two panels differ when the scene is left early: the complete panel's reward is
 * lost, the fail panel's key is kept. The fail panel also stops game time, so those tests step
 * whole frames of FlowFixture.Frame, fifty to the second, to measure real time.
 */
using Splashdown.Engine.Store;

namespace Splashdown.Tests.Flow;

public class VideoRewardTests
{
    /// <summary>
    /// The first frame lets the level start before its panel is switched on, and the second lets
    /// the panel settle before a click.
    /// </summary>
    private static FlowFixture AtLevelComplete()
    {
        var f = new FlowFixture(2);
        f.Run(1);
        f.Complete.SetActive(true);
        f.Run(1);
        return f;
    }

    [Theory]
    [InlineData("GetCoins", "coins", 100, "LevelCompletePannal/CoinsBalance/Value")]
    [InlineData("GetEnergyDrinks", "bottle", 1, "LevelCompletePannal/BottlesBalance/Value")]
    [InlineData("GetKey", "keys", 1, "LevelCompletePannal/KeysBalance/Value")]
    public void A_video_button_pays_its_reward_28_s_later_and_the_balance_shows_it_the_next_frame(
        string button, string key, int amount, string balance)
    {
        using var f = AtLevelComplete();
        // Starting from 7 shows that the reward is added to the balance and does not replace it.
        Prefs.SetInt(key, 7);
        f.Click(button);
        f.RunFor(27.9f);
        Assert.Equal(7, Prefs.GetInt(key));
        Assert.Equal("7", f.TextOf(balance).Text);
        // The two waits add up to 28.02 s, so the payment is pinned between 27.9 s and that
        // moment.
        f.RunFor(0.12f);
        Assert.Equal(7 + amount, Prefs.GetInt(key));
        f.Run(1);
        Assert.Equal((7 + amount).ToString(), f.TextOf(balance).Text);
    }

    [Fact]
    public void Two_presses_within_28_s_pay_twice()
    {
        using var f = AtLevelComplete();
        f.Click("GetCoins");
        f.RunFor(10f);
        f.Click("GetCoins");
        // This is 28.1 s after the first press but only 18.1 s after the second, so one reward has
        // arrived. Ten more seconds bring the other.
        f.RunFor(18.1f);
        Assert.Equal(100, Prefs.GetInt("coins"));
        f.RunFor(10f);
        Assert.Equal(200, Prefs.GetInt("coins"));
    }

    [Fact]
    public void Leaving_the_scene_before_28_s_forfeits_the_reward()
    {
        using var f = AtLevelComplete();
        f.Click("GetKey");
        f.RunFor(5f);
        f.Click("Home");
        // 45 s after the press in all, far beyond the point where the key would have been paid.
        f.RunFor(40f);
        Assert.Equal(0, Prefs.GetInt("keys"));
    }

    [Fact]
    public void The_fail_panel_offers_a_key_video_and_shows_the_key_count_next_to_the_revive()
    {
        using var f = new FlowFixture(2);
        f.Run(1);
        Prefs.SetInt("keys", 2);
        f.Fail.SetActive(true);
        Engine.Timing.GameTime.TimeScale = 0f;
        f.Run(2);
        Assert.Equal("2", f.TextOf("LevelFail/Card/Owned/Value").Text);
        f.Click("GetKey");
        f.Click("SaveMe");
        f.RunFor(28.1f);
        Assert.Equal(2, Prefs.GetInt("keys")); // 2 − 1 spent + 1 from the video
        f.Run(1);
        Assert.Equal("2", f.TextOf("LevelFail/Card/Owned/Value").Text);
    }

    private static FlowFixture FailedWithNoKeys()
    {
        var f = new FlowFixture(2);
        f.Run(1);
        f.Fail.SetActive(true);
        Engine.Timing.GameTime.TimeScale = 0f; // the fail panel freezes the game
        f.Run(2);
        return f;
    }

    [Fact]
    public void A_key_video_on_the_frozen_fail_panel_pays_after_28_real_seconds()
    {
        using var f = FailedWithNoKeys();
        f.Click("GetKey");
        // 1350 frames make 27 s, with nothing paid yet. The next 60 frames reach 28.2 s.
        f.T.RunFrames(27 * 50, FlowFixture.Frame);
        Assert.Equal(0, Prefs.GetInt("keys"));
        f.T.RunFrames(60, FlowFixture.Frame);
        Assert.Equal(1, Prefs.GetInt("keys"));
        f.Run(1);
        Assert.Equal("1", f.TextOf("LevelFail/Card/Owned/Value").Text);
        f.T.RunFrames(60 * 50, FlowFixture.Frame);
        Assert.Equal(1, Prefs.GetInt("keys")); // once
    }

    [Theory]
    [InlineData("Restart")]
    [InlineData("Home")]
    public void A_key_earned_on_the_fail_panel_is_kept_through_the_scene_change_after_it(string button)
    {
        using var f = FailedWithNoKeys();
        f.Click("GetKey");
        f.T.RunFrames(5 * 50, FlowFixture.Frame);
        f.Click(button);
        // The scene changes 5 s into the wait, and by 29 s the key has to be in the store.
        f.T.RunFrames(24 * 50, FlowFixture.Frame);
        Assert.Equal(1, Prefs.GetInt("keys"));
    }
}
