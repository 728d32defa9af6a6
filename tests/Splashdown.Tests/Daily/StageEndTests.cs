/*
 * Tests what touching a stage's end does: the flag and coins it gives by calendar day, the state
 * it leaves behind, and the text on the end panel. The Days table feeds both the payout test and
 * the label test, so the panel cannot promise a sum other than the one paid. The day comes from
 * LetterRig's clock, not from a stage number.
 */
using Splashdown.Engine.Core;
using Splashdown.Engine.UI;
using Splashdown.Game.Track.Daily;

namespace Splashdown.Tests.Daily;

public class StageEndTests
{
    private sealed class Stage
    {
        public SceneObject End = null!;
        public SceneObject Hidden = null!;
        public activatestartingcgharachter Starter = null!;

        /// <summary>
        /// Has to be called from the rig's build callback, so that its objects belong to the scene
        /// being loaded.
        /// </summary>
        public static Stage In(LetterRig rig)
        {
            var stage = new Stage();
            var main = new SceneObject("DailyStage");
            stage.Starter = main.AddComponent<activatestartingcgharachter>();
            stage.Hidden = new SceneObject("Finish marker");
            stage.End = rig.Trigger("DailyFinish");
            // The object to hide is kept apart from the trigger, so the end stays active and can
            // be touched again.
            stage.End.AddComponent(new dailychallangecomplete { thischar = stage.Hidden, main = main });
            return stage;
        }
    }

    public static TheoryData<int, string?, int> Days() => new()
    {
        { 0, "daily1", 300 }, { 1, "daily2", 500 }, { 2, "daily3", 1000 }, { 3, "daily4", 1500 },
        { 4, "daily5", 2000 }, { 5, "daily6", 2500 }, { 6, "daily7", 3000 }, { 7, "daily8", 4000 },
        { 8, null, 0 }, { 20, null, 0 }, { -1, null, 0 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void Finishing_on_a_day_sets_that_days_flag_and_pays_its_coins(int dayIndex, string? flag, int coins)
    {
        Stage stage = null!;
        using var rig = new LetterRig(dayIndex, r => stage = Stage.In(r));
        // Starting with 7 coins shows that the reward is added to the purse and does not replace
        // it.
        rig.T.Store.SetInt("coins", 7);

        rig.Touch(stage.End);

        Assert.Equal(7 + coins, rig.Get("coins"));
        // Reads as ("daily" + n == flag) ? 1 : 0. With a null flag all eight must stay 0.
        for (int n = 1; n <= 8; n++) Assert.Equal("daily" + n == flag ? 1 : 0, rig.Get("daily" + n));
        // The end of a stage is the same whether or not the day had one.
        Assert.False(stage.Hidden.ActiveSelf);
        // The starter is disabled and the banner flag set even on days such as 8, 20 or -1 that
        // pay nothing.
        Assert.False(stage.Starter.Enabled);
        Assert.Equal(1, dailychallangecomplete.daily);
    }

    [Theory]
    [MemberData(nameof(Days))]
    public void The_end_panel_says_what_the_finish_paid_that_day(int dayIndex, string? flag, int coins)
    {
        UiText label = null!;
        SceneObject panel = null!;
        using var rig = new LetterRig(dayIndex, r =>
        {
            panel = new SceneObject("Complete");
            label = new SceneObject("Reward", panel.Transform).AddComponent<UiText>();
            panel.AddComponent(new DailyRewardLabel { label = label });
            // Hidden during the build, so the label gets its text only when the panel opens, as
            // after a real finish.
            panel.SetActive(false);
        });

        panel.SetActive(true);
        rig.T.RunFrames(1, LetterRig.Step);

        Assert.Equal(flag == null ? DailyRewardLabel.NoReward : "+" + coins + " coins", label.Text);
    }

    [Fact]
    public void A_second_finish_on_the_same_day_pays_again()
    {
        Stage stage = null!;
        using var rig = new LetterRig(0, r => stage = Stage.In(r));

        rig.Touch(stage.End);
        // Touch takes the rider away afterwards, so this is a new contact. It pays another 300,
        // while the flag just stays 1.
        rig.Touch(stage.End);

        Assert.Equal(600, rig.Get("coins"));
        Assert.Equal(1, rig.Get("daily1"));
    }

    [Fact]
    public void A_new_stage_scene_clears_a_banner_still_due()
    {
        dailychallangecomplete.daily = 1;
        // Loading the stage and running its first frame, both done by the rig's constructor, must
        // reset the static flag.
        using var rig = new LetterRig(0, r => Stage.In(r));

        Assert.Equal(0, dailychallangecomplete.daily);
    }
}
