/*
 * Builds the menu's three banners on a canvas of their own and hands them to a showmissionbanner
 * component on that canvas. BuildBanners creates the component first, then assigns each finished
 * banner to its field, and returns the component rather than the root object. The private Banner
 * method gives all three the same plate, icon and two lines of text, and leaves each one hidden.
 */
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
        // The canvas itself stays active; only the banners on it start hidden.
        var root = UiKit.Canvas("Banners", BannerSortOrder);
        var banners = root.AddComponent<showmissionbanner>();
        banners.DailyBanner = Banner(root.Transform, "DailyBanner", UiKit.Sky, "calendar", "DAILY STAGE COMPLETE!",
            "Well ridden! Come back tomorrow for the next one.");
        banners.Mission = Banner(root.Transform, "MissionBanner", UiKit.Grape, "trophy", "MISSION COMPLETE!",
            "A new mission is waiting for you.");
        var reward = Banner(root.Transform, "rewardbanner", UiKit.Sun, "gift", "REWARD PAID!",
            "It is in your balance up top.");
        // Only the reward banner gets a close button. Its negative x moves it 18 inward from the
        // right edge, and its handler is a method of the component created above.
        UiKit.RoundButton(reward.Transform, "falsereward", "close", UiKit.Cherry, UiKit.Right, 60f, new Vector2(-18f, 0f),
            sounds.Click(banners.falsereward));
        banners.rewardbanner = reward;
        return banners;
    }

    private static SceneObject Banner(Transform root, string name, Color32 color, string icon, string title, string line)
    {
        // Every banner takes the same place at the top, so two active at once would cover each
        // other.
        var plate = UiKit.Plate(root, name, color, UiKit.Top, new Vector2(640f, 104f), new Vector2(0f, 96f), 30f);
        plate.Outline = Color32.White;
        plate.OutlineWidth = 4f;
        plate.Shadow = true;
        // The icon spans 16 to 96 from the left edge, which is why the texts start at 108 and 110.
        UiKit.Icon(plate.Transform, "Icon", icon, UiKit.Left, new Vector2(80f, 80f), new Vector2(16f, 0f));
        var heading = UiKit.Label(plate.Transform, "Title", title, 38f, UiKit.TopLeft, new Vector2(440f, 48f),
            new Vector2(108f, 10f), Color32.White, TextAlign.Left, bold: true);
        heading.Shadow = true;
        UiKit.Label(plate.Transform, "Line", line, 22f, UiKit.TopLeft, new Vector2(460f, 32f), new Vector2(110f, 60f),
            Color32.White, TextAlign.Left);
        plate.SceneObject.SetActive(false);
        return plate.SceneObject;
    }
}
