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
            "Today's stage is done. See you tomorrow!");
        banners.Mission = Banner(root.Transform, "MissionBanner", UiKit.Grape, "trophy", "MISSION COMPLETE!",
            "A new mission is waiting.");
        var reward = Banner(root.Transform, "rewardbanner", UiKit.Sun, "gift", "REWARD PAID!",
            "It is in your balance.");
        UiKit.RoundButton(reward.Transform, "falsereward", "close", UiKit.Cherry, UiKit.Right, 56f, new Vector2(-16f, 0f),
            sounds.Click(banners.falsereward));
        banners.rewardbanner = reward;
        return banners;
    }

    private static SceneObject Banner(Transform root, string name, Color32 color, string icon, string title, string line)
    {
        // Top right under the balances: clear of the menu's title and of the panels' ribbons' middle.
        var plate = UiKit.Plate(root, name, color, UiKit.TopRight, new Vector2(540f, 88f), new Vector2(-20f, 94f), 28f);
        plate.Outline = Color32.White;
        plate.OutlineWidth = 4f;
        plate.Shadow = true;
        UiKit.Icon(plate.Transform, "Icon", icon, UiKit.Left, new Vector2(64f, 64f), new Vector2(14f, 0f));
        var heading = UiKit.Label(plate.Transform, "Title", title, 32f, UiKit.TopLeft, new Vector2(380f, 42f),
            new Vector2(92f, 8f), Color32.White, TextAlign.Left, bold: true);
        heading.Shadow = true;
        UiKit.Label(plate.Transform, "Line", line, 20f, UiKit.TopLeft, new Vector2(400f, 28f), new Vector2(94f, 50f),
            Color32.White, TextAlign.Left);
        plate.SceneObject.SetActive(false);
        return plate.SceneObject;
    }
}
