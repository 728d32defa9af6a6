/*
 * Builds the missions panel as a hidden card with one page for each possible count of granted
 * missions, plus a trophy page for the full count. Build attaches the managing components and
 * hands ManageMissionSets the pages in ascending order, so a page's list index equals its granted
 * count. Mission pages and the trophy page share one star-row base, and mission data keys are
 * turned into words and icons while the page is built. Layout happens once; live progress reaches
 * a goal row only through the MissionGoalProgress attached to it.
 */
using System.Globalization;
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress;
using Splashdown.Game.Progress.Missions;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The missions panel: one page per number of missions granted, each with nine stars for the
/// way so far, the goals of the mission now to be met with the player's progress toward each, and
/// its reward; the last page is the trophy. The missions are granted when the panel first opens.
/// </summary>
public static partial class MissionsPanel
{
    public const string Name = "MissionPannal";
    private static readonly Vector2 CardSize = new(880f, 560f);
    private static readonly Color32 StarOff = new(120, 130, 160, 110);

    public static SceneObject Build(mainmenumanager menu, MainMenuSounds sounds)
    {
        // Layer 10 draws over the top bar's 5 and stays under the settings panel's 25 and the
        // banners' 40.
        var root = UiKit.Canvas(Name, 10);
        UiKit.RoundButton(root.Transform, "BackFromMissions", "back", UiKit.Cherry, UiKit.TopLeft, 84f,
            new Vector2(24f, 24f), sounds.Click(menu.BackFromMissions));
        var card = UiKit.CardBox(root.Transform, "Card", CardSize, UiKit.Center, new Vector2(0f, 40f));
        UiKit.Ribbon(card.Transform, "MISSIONS", UiKit.Grape, 420f);

        // The evaluation first, so the marking that follows sees the progress it wrote.
        var sets = root.AddComponent<ManageMissionSets>();
        root.AddComponent<ManageMissionSets1>();
        // Index 0 holds the first mission with no star lit, index 3 the fourth mission with three
        // lit. MissionTable.All needs at least MissionCount entries, or this lookup throws while
        // the menu is being built.
        for (int granted = 0; granted < MissionKeys.MissionCount; granted++)
            sets.MissionSets.Add(MissionPage(card.Transform, MissionTable.All[granted], granted));
        // Goes in last, at index MissionCount, the one count that has no further mission to show.
        sets.MissionSets.Add(TrophyPage(card.Transform));
        // Hides the panel as a whole. Each page is also hidden on its own, so showing the root
        // alone gives an empty card until one page is activated too.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Here granted is the number of missions already behind the player, and mission is the next
    /// one, taken from the table at that same index.
    /// </summary>
    private static SceneObject MissionPage(Transform card, Mission mission, int granted)
    {
        var page = Page(card, "MissionSet" + granted, granted);
        UiKit.Label(page.Transform, "Title", "MISSION " + Number(mission.Number) + " OF " + Number(MissionKeys.MissionCount),
            40f, UiKit.Top, new Vector2(700f, 52f), new Vector2(0f, 96f), UiKit.Ink, bold: true);
        // Rows follow the order of the mission's conditions. Four fit: the fourth ends at 162 + 3
        // * 64 + 56 = 410, above the reward plate, which starts at 560 - 54 - 70 = 436. A fifth
        // would run into it.
        for (int i = 0; i < mission.Conditions.Length; i++)
            GoalRow(page.Transform, mission.Conditions[i], i);
        RewardPlate(page.Transform, mission);
        UiKit.Label(page.Transform, "Hint", "Goals met? The reward is paid when you first open Missions after a ride.",
            22f, UiKit.Bottom, new Vector2(820f, 30f), new Vector2(0f, -14f), UiKit.SoftInk);
        return page;
    }

    private static SceneObject TrophyPage(Transform card)
    {
        // Passing the full count as granted lights the whole star row.
        var page = Page(card, "MissionSet" + MissionKeys.MissionCount, MissionKeys.MissionCount);
        UiKit.Icon(page.Transform, "Trophy", "trophy", UiKit.Center, new Vector2(170f, 170f), new Vector2(0f, -10f));
        UiKit.Label(page.Transform, "Title", "ALL MISSIONS COMPLETE!", 46f, UiKit.Center, new Vector2(800f, 60f),
            new Vector2(0f, 120f), UiKit.Grape, bold: true);
        UiKit.Label(page.Transform, "Body", "Every goal met. You are the park's champion!", 28f, UiKit.Center,
            new Vector2(800f, 40f), new Vector2(0f, 172f), UiKit.SoftInk);
        return page;
    }

    /// <summary>A hidden page filling the card, with a star for each mission and the granted ones lit.</summary>
    private static SceneObject Page(Transform card, string name, int granted)
    {
        var page = new SceneObject(name, card);
        // The page takes the card's full size, so children anchored to its top or bottom line up
        // with the card's edges.
        page.AddComponent<UiRect>().Fill();
        const float size = 40f, gap = 54f;
        for (int k = 0; k < MissionKeys.MissionCount; k++)
        {
            // Subtracting half of MissionCount - 1 centres the row for whatever count is set. With
            // nine missions the middle star (k = 4) sits at 0 and the outer ones at -216 and 216.
            // A star is lit while k is below granted, so granted = 3 lights Star1 to Star3.
            UiKit.Icon(page.Transform, "Star" + (k + 1), "star", UiKit.Top, new Vector2(size, size),
                new Vector2((k - (MissionKeys.MissionCount - 1) * 0.5f) * gap, 54f), k < granted ? Color32.White : StarOff);
        }
        page.SetActive(false);
        return page;
    }

    /// <summary>
    /// Lays out one goal line; row counts from 0, while the object names count from 1.
    /// </summary>
    private static void GoalRow(Transform page, MissionCondition condition, int row)
    {
        var plate = UiKit.Plate(page, "Goal" + (row + 1), UiKit.Well, UiKit.Top, new Vector2(720f, 56f),
            new Vector2(0f, 162f + row * 64f), 18f);
        var (label, icon) = Describe(condition);
        UiKit.Icon(plate.Transform, "Icon", icon, UiKit.Left, new Vector2(44f, 44f), new Vector2(12f, 0f));
        UiKit.Label(plate.Transform, "Label", label, 28f, UiKit.Left, new Vector2(420f, 44f), new Vector2(70f, 0f),
            UiKit.Ink, TextAlign.Left);
        // Starts blank and ends 64 units from the right edge, which leaves room for the 40-unit
        // tick placed 14 units in.
        var value = UiKit.Label(plate.Transform, "Progress", "", 26f, UiKit.Right, new Vector2(210f, 44f),
            new Vector2(-64f, 0f), UiKit.SoftInk, TextAlign.Right, bold: true);
        var tick = UiKit.Icon(plate.Transform, "Tick", "check", UiKit.Right, new Vector2(40f, 40f), new Vector2(-14f, 0f), UiKit.Leaf).SceneObject;
        tick.SetActive(false);
        // The component receives the condition with the exact label and tick of this row, so rows
        // need no lookup by name and cannot mix up their progress.
        plate.SceneObject.AddComponent(new MissionGoalProgress { condition = condition, value = value, tick = tick });
    }

    private static void RewardPlate(Transform page, Mission mission)
    {
        var plate = UiKit.Plate(page, "Reward", new Color32(255, 244, 204), UiKit.Bottom, new Vector2(440f, 70f),
            new Vector2(0f, -54f), 24f);
        plate.Outline = UiKit.Sun;
        plate.OutlineWidth = 3f;
        var (what, icon) = RewardOf(mission.RewardKey);
        UiKit.Label(plate.Transform, "Caption", "REWARD", 26f, UiKit.Left, new Vector2(130f, 50f), new Vector2(20f, 0f),
            UiKit.SoftInk, TextAlign.Left, bold: true);
        UiKit.Icon(plate.Transform, "Icon", icon, UiKit.Left, new Vector2(52f, 52f), new Vector2(150f, 0f));
        UiKit.Label(plate.Transform, "Amount", "+" + Number(mission.RewardAmount) + " " + what, 32f, UiKit.Left,
            new Vector2(220f, 50f), new Vector2(212f, 0f), UiKit.Ink, TextAlign.Left, bold: true);
    }

    /// <summary>
    /// Picks wording and icon by the condition's key. Ownership goals leave out the value, and a
    /// key without its own case shows as raw text with a star, so a new kind of goal needs a case
    /// here.
    /// </summary>
    private static (string Label, string Icon) Describe(MissionCondition condition) => condition.Key switch
    {
        ProgressKeys.Coins => ("Have " + Number(condition.Value) + " coins", "coin"),
        ProgressKeys.Bottle => ("Have " + Number(condition.Value) + " energy drinks", "bottle"),
        MissionKeys.Magnet => ("Pick up " + Plural(condition.Value, "magnet"), "magnet"),
        MissionKeys.SkateBoard => ("Pick up " + Plural(condition.Value, "skateboard"), "skateboard"),
        ProgressKeys.BuyStefani => ("Own Stefani", "shirt"),
        ProgressKeys.BuyJasper => ("Own Jasper", "shirt"),
        ProgressKeys.BuyCab2 => ("Own tube 2", "tube"),
        ProgressKeys.BuyCab3 => ("Own tube 3", "tube"),
        ProgressKeys.BuyGoogle2 => ("Own goggles 2", "goggles"),
        _ => (condition.Key, "star"),
    };

    /// <summary>
    /// Any key other than Bottle or Keys is captioned as coins, so a new reward currency needs its
    /// own case.
    /// </summary>
    private static (string What, string Icon) RewardOf(string key) => key switch
    {
        ProgressKeys.Bottle => ("drinks", "bottle"),
        ProgressKeys.Keys => ("keys", "key"),
        _ => ("coins", "coin"),
    };

    /// <summary>
    /// Only 1 is singular: 1 gives "1 magnet", 0 gives "0 magnets". It just adds an s, so it suits
    /// only nouns with a regular plural.
    /// </summary>
    private static string Plural(int count, string noun) => Number(count) + " " + noun + (count == 1 ? "" : "s");

    /// <summary>
    /// The invariant culture keeps the grouping the same on every device: 1500 becomes "1,500".
    /// </summary>
    private static string Number(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
