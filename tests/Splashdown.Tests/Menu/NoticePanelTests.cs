/*
 * Checks the panel that tells the player about saving trouble. Two notices are queued on the
 * runtime before the menu starts, then frames are run through the loading screen, and each
 * dismissal, one by button and one by key, must bring up the next notice or close the panel.
 * Starting the menu again at the end shows that a dismissed notice has left the queue.
 */
using Splashdown.Engine.Input;
using Splashdown.Engine.UI;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.Menu;

public sealed class NoticePanelTests
{
    [Fact]
    public void Waiting_notices_show_on_the_menu_after_loading_one_at_a_time_until_each_is_dismissed()
    {
        using var f = new MenuFixture();
        f.T.Runtime.Notices.Post(new Notice("SAVE DAMAGED", "Your saved progress was damaged.", "/data/prefs.db.damaged-1"));
        f.T.Runtime.Notices.Post(new Notice("NOT SAVING", "Your progress cannot be saved right now.", "/data/prefs.db"));
        f.Start();
        f.T.RunFrames(60);
        Assert.False(f.Shown("NoticePanel")); // not over the loading screen

        f.T.RunFrames(MenuFixture.LoadingFrames);
        Assert.True(f.Shown("NoticePanel"));
        Assert.Equal(["SAVE DAMAGED", "Your saved progress was damaged.", "/data/prefs.db.damaged-1"], Texts(f));

        f.Press(NoticePanel.OkButtonName);
        Assert.Equal("NOT SAVING", Texts(f)[0]);
        // Enter must work like the OK button; two frames are run so that the key press is handled
        // before the panel is looked for.
        f.Tap(Key.Enter);
        f.T.RunFrames(2);
        Assert.False(f.Shown("NoticePanel"));
        Assert.Equal(0, f.T.Runtime.Notices.Count);
        Assert.True(f.CanPress("Play") || f.CanPress("waitforPolicy"));

        // Told once: the next visit of the menu has nothing to show.
        f.Start();
        f.T.RunFrames(MenuFixture.LoadingFrames + 2);
        Assert.False(f.Shown("NoticePanel"));
    }

    /// <summary>
    /// Reads title, message and path in the order in which the notice is constructed, so the result
    /// compares directly with the posted values.
    /// </summary>
    private static string[] Texts(MenuFixture f)
    {
        var card = f.Find("NoticePanel").Transform.Find("Card")!;
        return
        [
            card.Find("Ribbon")!.Find("Title")!.SceneObject.GetComponent<UiText>()!.Text,
            card.Find("Message")!.SceneObject.GetComponent<UiText>()!.Text,
            card.Find("Where")!.Find("Path")!.SceneObject.GetComponent<UiText>()!.Text,
        ];
    }
}
