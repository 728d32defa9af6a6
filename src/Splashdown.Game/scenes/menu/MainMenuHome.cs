using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The menu itself: the game's name over the pool, the big play button between the missions and the
/// daily challenge, and the privacy notice lying over it all until the player accepts it.
/// </summary>
public static class MainMenuHome
{
    public static SceneObject Build(mainmenumanager menu, MainMenuSounds sounds, Action? openSettings = null)
    {
        var root = UiKit.Canvas("MainMenu", 10);
        MenuFront.Title(root, 96f, UiKit.Sky, 420f, "THE WATER-SLIDE PARK", 30f);
        var buttons = MenuFront.ButtonRow(root, sounds,
            new MenuFront.RowButton("Missions", "MISSIONS", "trophy", menu.Missions), menu.Play,
            new MenuFront.RowButton("DailyChallange", "DAILY", "calendar", menu.DailyChallange));
        UiKit.RoundButton(root.Transform, "PolicyLink", "info", UiKit.Pill, UiKit.BottomLeft, 64f, new Vector2(20f, -20f),
            sounds.Click(menu.PolicyLink));
        UiKit.Button(root.Transform, "OpenSecondRide", "TWIN SLIDES", "star", UiKit.Cherry, UiKit.TopLeft,
            new Vector2(260f, 64f), new Vector2(56f, 290f), sounds.Click(RideLinks.OpenSecondRide), 24f);
        // the gear for the settings, beside the policy button
        if (openSettings != null)
            UiKit.RoundButton(root.Transform, "OpenSettings", "gear", UiKit.Pill, UiKit.BottomLeft, 64f,
                new Vector2(96f, -20f), sounds.Click(openSettings));
        var version = UiKit.Label(root.Transform, "Version", "v" + GameVersion.Text, 20f, UiKit.BottomRight,
            new Vector2(220f, 28f), new Vector2(-16f, -8f), new Color32(255, 255, 255, 200), TextAlign.Right);
        version.Shadow = true;
        menu.menuBtns = buttons;
        root.SetActive(false);
        return root;
    }

    /// <summary>The privacy notice, as the menu's last child: children draw in order, so it must
    /// come after every button added to the menu (the race's too) to lie over them all.</summary>
    public static void AddPrivacyNotice(mainmenumanager menu, MainMenuSounds sounds)
    {
        if (menu.MainMenu != null) menu.privacy = BuildPrivacyNotice(menu.MainMenu, menu, sounds);
    }

    private static SceneObject BuildPrivacyNotice(SceneObject root, mainmenumanager menu, MainMenuSounds sounds)
    {
        var notice = new SceneObject("Privacy", root.Transform);
        var rect = notice.AddComponent<UiRect>().Fill();
        rect.BlocksInput = true;
        var dim = notice.AddComponent<UiPanel>();
        dim.Color = UiKit.Dim;
        dim.CornerRadius = 0f;
        var card = UiKit.CardBox(notice.Transform, "Card", new Vector2(700f, 420f), UiKit.Center, new Vector2(0f, 20f));
        UiKit.Ribbon(card.Transform, "YOUR PRIVACY", UiKit.Sky, 440f);
        UiKit.Icon(card.Transform, "Icon", "info", UiKit.Top, new Vector2(64f, 64f), new Vector2(0f, 64f), UiKit.Sky);
        UiKit.Label(card.Transform, "Message",
            "Your progress is saved on this computer.\nThe ads and analytics in this game are\nsimulated and stay on your machine.\nPlease read and accept our privacy policy.",
            28f, UiKit.Center, new Vector2(640f, 160f), new Vector2(0f, 20f), UiKit.SoftInk);
        UiKit.Button(card.Transform, "PolicyLink", "READ POLICY", "info", UiKit.Sky, UiKit.Bottom, new Vector2(290f, 84f),
            new Vector2(-160f, -28f), sounds.Click(menu.PolicyLink), 28f);
        var accept = UiKit.Button(card.Transform, "waitforPolicy", "ACCEPT", "check", UiKit.Leaf, UiKit.Bottom, new Vector2(290f, 84f),
            new Vector2(160f, -28f), sounds.Click(menu.waitforPolicy), 32f);
        accept.FocusFirst = true;
        return notice;
    }
}
