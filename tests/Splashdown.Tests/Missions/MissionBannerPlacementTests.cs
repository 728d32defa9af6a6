/*
 * Checks that the menu's banners do not lie over anything the player must press or read. For each
 * screen, a banner is switched on, the UI is laid out again, and the banner's box is compared with
 * the drawn buttons and ribbons before it is hidden for the next one.
 */
using Splashdown.Engine.Core;
using Splashdown.Engine.UI;
using Splashdown.Tests.Menu;

namespace Splashdown.Tests.Missions;

public class MissionBannerPlacementTests
{
    /// <summary>
    /// Each row lists the presses that lead from the main menu to a screen; the empty row is the
    /// main menu itself.
    /// </summary>
    public static TheoryData<string[]> Screens() => new()
    {
        new string[0],
        new[] { "Play" },
        new[] { "Play", "SelectCharachter" },
        new[] { "Missions" },
        new[] { "DailyChallange" },
        new[] { "OpenRace" },
    };

    // The reward banner comes back every two seconds once paid, so where it lies it stays: it must
    // cover no button and no panel's ribbon on any menu screen.
    [Theory]
    [MemberData(nameof(Screens))]
    public void The_banners_lie_clear_of_every_button_and_ribbon(string[] presses)
    {
        using var f = new MenuFixture();
        f.T.Store.SetInt("PrivacyPolicy", 1);
        f.StartAndWaitOutLoading();
        foreach (var press in presses) f.Press(press);

        foreach (var name in new[] { "DailyBanner", "MissionBanner", "rewardbanner" })
        {
            var banner = f.Find(name);
            banner.SetActive(true);
            // Boxes and the draw list must be brought up to date after the banner is switched on
            // and before either is read.
            f.T.Runtime.Ui.Layout();
            var box = banner.GetComponent<UiRect>()!.Box;
            foreach (var rect in f.T.Runtime.Ui.DrawList)
            {
                // A banner's own parts lie within it by design, so they are left out of the
                // comparison.
                if (IsInside(rect.SceneObject, banner)) continue;
                bool matters = rect.SceneObject.GetComponent<UiButton>() != null || rect.SceneObject.Name == "Ribbon";
                if (matters) Assert.False(Overlap(box, rect.Box), $"{name} covers {rect.SceneObject.Name}");
            }
            banner.SetActive(false);
        }
    }

    /// <summary>
    /// Walks up the parents starting with the object itself, so the banner counts as inside itself.
    /// </summary>
    private static bool IsInside(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.SceneObject == root) return true;
        return false;
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch do not overlap: a box ending at 100
    /// is clear of one starting at 100.
    /// </summary>
    private static bool Overlap(UiBox a, UiBox b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
