/*
 * Builds the card for one daily stage: title, slide name, the letters of its word, the coin reward
 * and the ride button. The panel's Build calls StageCard once per stage and adds each result to
 * its Clock and DailyChallange1 lists in stage order. Each card is returned hidden, and pressing
 * its ride button asks the shared launcher to play that stage.
 */
using System.Globalization;
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Track.Daily;

namespace Splashdown.Game.Scenes;

public static partial class DailyPanel
{
    /// <summary>The hidden card of one stage: its day, slide, word, reward and ride button.</summary>
    private static SceneObject StageCard(Transform card, DailyStage stage, DailyStageLauncher launcher, MainMenuSounds sounds)
    {
        string day = stage.Number.ToString(CultureInfo.InvariantCulture);
        // All stage cards share this position, so they are meant to be shown one at a time.
        var plate = UiKit.Plate(card, "Stage" + day, new Color32(226, 242, 255), UiKit.Bottom, new Vector2(964f, 300f),
            new Vector2(0f, -30f), 24f);
        plate.Outline = UiKit.Sky;
        plate.OutlineWidth = 3f;
        var t = plate.Transform;

        UiKit.Label(t, "Title", "TODAY: STAGE " + day, 40f, UiKit.TopLeft, new Vector2(560f, 50f), new Vector2(30f, 18f),
            UiKit.Ink, TextAlign.Left, bold: true);
        // The slide's name is read from the level data, so renaming the level changes this text as
        // well.
        string slide = LevelLibrary.Load(stage.Level).Level.Name;
        UiKit.Label(t, "Slide", "Ride \"" + slide + "\" and collect the letters:", 26f, UiKit.TopLeft, new Vector2(600f, 36f),
            new Vector2(30f, 74f), UiKit.SoftInk, TextAlign.Left);
        // Tiles 72 wide start every 84, so the third (i = 2) begins at 30 + 168 = 198. Seven
        // letters end at 606; an eighth would end at 690 and run into the ride button, whose left
        // edge is at 648.
        for (int i = 0; i < stage.Word.Length; i++)
        {
            var tile = UiKit.Plate(t, "Letter" + (i + 1), LetterColors.At(i), UiKit.TopLeft, new Vector2(72f, 72f),
                new Vector2(30f + i * 84f, 124f), 18f);
            tile.Outline = Color32.White;
            tile.OutlineWidth = 3f;
            var letter = UiKit.Label(tile.Transform, "Char", stage.Word[i].ToString(), 48f, UiKit.Center, new Vector2(72f, 72f),
                Vector2.Zero, Color32.White, bold: true);
            letter.Shadow = true;
        }

        var reward = UiKit.Group(t, "Reward", UiKit.BottomLeft, new Vector2(420f, 56f), new Vector2(30f, -22f));
        UiKit.Label(reward.Transform, "Caption", "FINISH FOR", 26f, UiKit.Left, new Vector2(160f, 44f), Vector2.Zero,
            UiKit.SoftInk, TextAlign.Left, bold: true);
        UiKit.Icon(reward.Transform, "Coin", "coin", UiKit.Left, new Vector2(48f, 48f), new Vector2(164f, 0f));
        // Stage numbers start at 1 and the reward index at 0, so stage 1 reads entry 0, just as
        // the day tiles do.
        UiKit.Label(reward.Transform, "Amount", Coins(DailyRewards.Coins(stage.Number - 1)), 36f, UiKit.Left,
            new Vector2(200f, 50f), new Vector2(222f, 0f), UiKit.Ink, TextAlign.Left, bold: true);

        // The click handler captures this plain number instead of the whole stage object.
        int number = stage.Number;
        UiKit.Button(t, "PlayStage" + day, "RIDE", "play", UiKit.Leaf, UiKit.Right, new Vector2(280f, 120f),
            new Vector2(-36f, 10f), sounds.Click(() => launcher.PlayStage(number)), 52f);
        plate.SceneObject.SetActive(false);
        return plate.SceneObject;
    }
}
