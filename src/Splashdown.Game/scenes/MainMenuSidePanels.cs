/*
 * Builds the missions and daily-challenge panels from one shared layout. The two public methods
 * supply only the texts, colour, icon and back action, and the private Build turns them into a
 * canvas with a back button and a card. Both panels are returned inactive and use the same sort
 * order, so the menu decides when each is shown.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The missions and daily-challenge panels. They open and close from the menu; their own content
/// lands on the card's body later.
/// </summary>
public static class MainMenuSidePanels
{
    public static SceneObject BuildMissions(Progress.mainmenumanager menu, MainMenuSounds sounds) =>
        Build("MissionPannal", "MISSIONS", UiKit.Grape, "trophy",
            "New missions are on their way!\nKeep riding and collecting.", "BackFromMissions", sounds.Click(menu.BackFromMissions));

    public static SceneObject BuildDailyChallenge(Progress.mainmenumanager menu, MainMenuSounds sounds) =>
        Build("dailychallange", "DAILY CHALLENGE", UiKit.Sky, "calendar",
            "A new stage every day,\nwith coins for every stage you clear.\nComing soon!", "backfromdailychallange",
            sounds.Click(menu.backfromdailychallange));

    /// <summary>
    /// The back action arrives already wrapped by sounds.Click, so it is passed to the button
    /// unchanged. The backOperation string names the button object after the menu method it calls;
    /// keep the two in step when renaming.
    /// </summary>
    private static SceneObject Build(string name, string title, Color32 color, string icon, string message,
        string backOperation, Action back)
    {
        var root = UiKit.Canvas(name, 10);
        UiKit.RoundButton(root.Transform, backOperation, "back", UiKit.Cherry, UiKit.TopLeft, 84f, new Vector2(24f, 24f), back);
        var card = UiKit.CardBox(root.Transform, "Card", new Vector2(820f, 500f), UiKit.Center, new Vector2(0f, 40f));
        UiKit.Ribbon(card.Transform, title, color, 480f);
        UiKit.Icon(card.Transform, "Icon", icon, UiKit.Center, new Vector2(140f, 140f), new Vector2(0f, -70f));
        UiKit.Label(card.Transform, "Body", message, 34f, UiKit.Center, new Vector2(740f, 150f), new Vector2(0f, 90f), UiKit.SoftInk);
        root.SetActive(false);
        return root;
    }
}
