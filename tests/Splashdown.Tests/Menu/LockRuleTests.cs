/*
 * Checks how lockmanager turns the stored "unlockstatus" into open and locked level buttons, on a
 * small screen built in code instead of the real menu. BuildScreen leaves the first button open;
 * the component then opens what the store allows during the single frame each test runs. A stored
 * value therefore has to be in place before that frame.
 */
using Splashdown.Engine.Core;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress;

namespace Splashdown.Tests.Menu;

public class LockRuleTests
{
    [Theory]
    // stored "unlockstatus" (null: absent), open levels
    [InlineData(null, 1)]
    [InlineData(-3, 1)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(7, 8)]
    [InlineData(14, 15)]
    [InlineData(15, 15)]
    [InlineData(99, 15)]
    public void Levels_open_up_to_one_past_the_completed_level(int? unlockstatus, int openLevels)
    {
        using var t = new TestRuntime();
        // For null the key is left out of the store altogether, which must act like 0.
        if (unlockstatus is int u) t.Store.SetInt("unlockstatus", u);
        lockmanager locks = null!;
        t.LoadScene(() => locks = BuildScreen(15));
        t.RunFrames(1);

        for (int k = 0; k < 15; k++)
        {
            // The stored value is the last completed level and one more is open: 7 opens eight
            // buttons, k from 0 to 7. Values below 0 act as 0, and 14 or more opens all 15.
            bool open = k < openLevels;
            Assert.Equal(open, locks.buttons[k].Interactable);
            Assert.Equal(!open, locks.locks[k].ActiveSelf);
        }
    }

    [Fact]
    public void The_rule_never_locks_what_the_screen_set_up_open()
    {
        using var t = new TestRuntime();
        lockmanager locks = null!;
        t.LoadScene(() =>
        {
            // Nothing is stored, so the rule itself would open the first button alone; the fourth
            // is opened by hand and has to stay open.
            locks = BuildScreen(4);
            locks.buttons[3].Interactable = true;
            locks.locks[3].SetActive(false);
        });
        t.RunFrames(1);
        Assert.True(locks.buttons[3].Interactable);
        Assert.False(locks.buttons[2].Interactable);
    }

    [Fact]
    public void A_locked_button_takes_no_press()
    {
        using var t = new TestRuntime();
        t.Store.SetInt("unlockstatus", 1);
        t.LoadScene(() => BuildScreen(15));
        t.RunFrames(1);
        Assert.NotNull(t.Runtime.Ui.FindShownButton("SelectLevel2"));
        // The third button is on the screen but locked, and FindShownButton leaves it out, so a
        // press by name cannot reach it.
        Assert.Null(t.Runtime.Ui.FindShownButton("SelectLevel3"));
    }

    /// <summary>Level 1 open; every other button locked under its lock image, as the screen is set up.</summary>
    private static lockmanager BuildScreen(int count)
    {
        var panel = new SceneObject("LevelSelection");
        panel.AddComponent<UiRect>().Fill();
        var rule = panel.AddComponent<lockmanager>();
        for (int k = 0; k < count; k++)
        {
            var button = new SceneObject($"SelectLevel{k + 1}", panel.Transform);
            button.AddComponent<UiRect>().Place(new(0, 0), new(50, 50), new(60 * k, 0));
            var b = button.AddComponent<UiButton>();
            b.Interactable = k == 0;
            var lockImage = new SceneObject("Lock", button.Transform);
            lockImage.AddComponent<UiRect>().Fill();
            lockImage.AddComponent<UiImage>().Icon = "lock";
            lockImage.SetActive(k != 0);
            // A button and its lock image are added together, so index k means the same level in
            // both lists.
            rule.buttons.Add(b);
            rule.locks.Add(lockImage);
        }
        return rule;
    }
}
