using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress.Missions;

namespace Splashdown.Game.Scenes;

public static partial class MissionsPanel
{
    /// <summary>Over every menu screen and the loading panel, so a banner due on arrival is seen.</summary>
    public const int BannerSortOrder = 40;

    /// <summary>The menu's banners along the top: a finished daily stage, a granted mission and the
    /// reward after either. They leave the screen below them pressable.</summary>
    public static showmissionbanner BuildBanners(MainMenuSounds sounds)
    {
        var root = UiKit.Canvas("Banners", BannerSortOrder);
        var banners = root.AddComponent<showmissionbanner>();
        banners.DailyBanner = Banner(root.Transform, "DailyBanner", UiKit.Sky, "calendar", "STAGE COMPLETE!",
            "Done for today. See you tomorrow!", closable: false);
        banners.Mission = Banner(root.Transform, "MissionBanner", UiKit.Grape, "trophy", "MISSION COMPLETE!",
            "A new mission is waiting.", closable: false);
        var reward = Banner(root.Transform, "rewardbanner", UiKit.Sun, "gift", "REWARD PAID!",
            "It is in your balance.", closable: true);
        UiKit.RoundButton(reward.Transform, "falsereward", "close", UiKit.Cherry, UiKit.Right, 44f, new Vector2(-10f, 0f),
            sounds.Click(banners.falsereward));
        banners.rewardbanner = reward;
        return banners;
    }

    private static SceneObject Banner(Transform root, string name, Color32 color, string icon, string title, string line,
        bool closable)
    {
        // In the top row, between the corner's back button and the balances: every menu screen
        // leaves that strip free, where lower down a banner would lie over the panels' ribbons and
        // the outfit tabs (the reward banner comes back every two seconds, so it would never clear).
        var plate = UiKit.Plate(root, name, color, UiKit.TopLeft, BannerSize, new Vector2(124f, 20f), 24f);
        plate.Outline = Color32.White;
        plate.OutlineWidth = 3f;
        plate.Shadow = true;
        UiKit.Icon(plate.Transform, "Icon", icon, UiKit.Left, new Vector2(44f, 44f), new Vector2(10f, 0f));
        float textWidth = BannerSize.X - 74f - (closable ? 50f : 0f);
        var heading = UiKit.Label(plate.Transform, "Title", title, 22f, UiKit.TopLeft, new Vector2(textWidth, 30f),
            new Vector2(62f, 5f), Color32.White, TextAlign.Left, bold: true);
        heading.Shadow = true;
        UiKit.Label(plate.Transform, "Line", line, 15f, UiKit.TopLeft, new Vector2(textWidth, 22f), new Vector2(62f, 35f),
            Color32.White, TextAlign.Left);
        plate.SceneObject.SetActive(false);
        return plate.SceneObject;
    }

    private static readonly Vector2 BannerSize = new(312f, 62f);
}
