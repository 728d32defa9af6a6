using System.Globalization;
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress;
using Splashdown.Game.Track.Daily;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The daily-challenge panel: a tile for each of the eight days with its coins, ticked once that
/// day's stage is finished, and below them the stage of the day with its slide, its word and the
/// button that rides it. The calendar shows the stage; when no day has one, a note shows instead.
/// </summary>
public static partial class DailyPanel
{
    public const string Name = "dailychallange";
    private static readonly Vector2 CardSize = new(1040f, 560f);
    private const float TileSpacing = 122f;

    public static SceneObject Build(mainmenumanager menu, MainMenuSounds sounds)
    {
        var root = UiKit.Canvas(Name, 10);
        UiKit.RoundButton(root.Transform, "backfromdailychallange", "back", UiKit.Cherry, UiKit.TopLeft, 84f,
            new Vector2(24f, 24f), sounds.Click(menu.backfromdailychallange));
        var card = UiKit.CardBox(root.Transform, "Card", CardSize, UiKit.Center, new Vector2(0f, 40f));
        UiKit.Ribbon(card.Transform, "DAILY CHALLENGE", UiKit.Sky, 520f);

        var ticks = root.AddComponent<challange1complete>();
        var finished = root.AddComponent<complete1>();
        var marks = new DailyTileMarks();
        for (int day = 1; day <= DailyKeys.StageCount; day++)
        {
            var (tick, reward) = DayTile(card.Transform, day, marks);
            ticks.TickImage.Add(tick);
            finished.daily.Add(reward);
        }
        root.AddComponent(marks);

        // Under the stage cards, so it only shows when the calendar has no stage to put over it.
        UiKit.Label(card.Transform, "NoStage", "No stage is open today.\nThe challenge runs for eight days from your first visit.",
            28f, UiKit.Bottom, new Vector2(900f, 120f), new Vector2(0f, -110f), UiKit.SoftInk);

        var launcher = root.AddComponent(new DailyStageLauncher { Loading = menu.Loading });
        var clock = root.AddComponent<Clock>();
        var holder = root.AddComponent<DailyChallange1>();
        for (int stage = 1; stage <= DailyKeys.StageCount; stage++)
        {
            var stageObject = StageCard(card.Transform, DailyStages.Get(stage), launcher, sounds);
            clock.dailychallanges.Add(stageObject);
            holder.DailyChallange.Add(stageObject);
        }
        root.SetActive(false);
        return root;
    }

    /// <summary>Day <paramref name="day"/>'s tile; gives back its hidden tick and the reward line
    /// that a finished day hides.</summary>
    private static (SceneObject Tick, SceneObject Reward) DayTile(Transform card, int day, DailyTileMarks marks)
    {
        float x = (day - 1 - (DailyKeys.StageCount - 1) * 0.5f) * TileSpacing;
        var tile = UiKit.Plate(card, "Day" + day, UiKit.Well, UiKit.Top, new Vector2(110f, 128f), new Vector2(x, 66f), 20f);
        tile.Outline = new Color32(200, 220, 245);
        tile.OutlineWidth = 2f;
        marks.Tiles.Add(tile);
        marks.Names.Add(UiKit.Label(tile.Transform, "Name", "DAY " + day.ToString(CultureInfo.InvariantCulture), 24f, UiKit.Top,
            new Vector2(104f, 32f), new Vector2(0f, 8f), UiKit.Ink, bold: true));
        // The day's reward, big in the middle of the tile, with its amount underneath.
        marks.Icons.Add(UiKit.Icon(tile.Transform, "RewardIcon", "coin", UiKit.Center, new Vector2(46f, 46f),
            new Vector2(0f, -2f)).SceneObject);
        var reward = UiKit.Group(tile.Transform, "Reward", UiKit.Bottom, new Vector2(104f, 40f), new Vector2(0f, -10f));
        UiKit.Icon(reward.Transform, "Coin", "coin", UiKit.Left, new Vector2(30f, 30f), new Vector2(4f, 0f));
        UiKit.Label(reward.Transform, "Amount", Coins(DailyRewards.Coins(day - 1)), 22f, UiKit.Right, new Vector2(70f, 32f),
            new Vector2(-2f, 0f), UiKit.Ink, TextAlign.Right, bold: true);
        var tick = UiKit.Icon(tile.Transform, "Tick", "check", UiKit.Center, new Vector2(64f, 64f), new Vector2(0f, 6f), UiKit.Leaf).SceneObject;
        tick.SetActive(false);
        return (tick, reward);
    }

    private static string Coins(int coins) => coins.ToString("N0", CultureInfo.InvariantCulture);
}
