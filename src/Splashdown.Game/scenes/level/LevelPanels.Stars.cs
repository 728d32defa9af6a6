/*
 * Lays out the star row of the complete card and fills in the RunStars component that drives it.
 * CompletePanel calls StarsRow while building the card; the manager, icons, badge and sound are
 * set here, but the slides arrive only later from LevelFlowWiring.Wire.
 */
using System.Numerics;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Content.Sounds;
using Splashdown.Game.Ride;

namespace Splashdown.Game.Scenes;

public static partial class LevelPanels
{
    public const string NewBestName = "NewBest";

    /// <summary>The complete card's stars: the run's three across the top, the level's best to their
    /// left and a "NEW BEST!" badge to their right.</summary>
    private static RunStars StarsRow(Transform card, LevelManager manager)
    {
        var stars = card.SceneObject.AddComponent(new RunStars { manager = manager });
        // Array order is left to right. The middle star is larger but starts higher, and 54 + 76 /
        // 2 equals 62 + 60 / 2, so all three centres line up at 92.
        stars.stars = new[]
        {
            UiKit.Icon(card, "Star1", "star", UiKit.Top, new Vector2(60f, 60f), new Vector2(-80f, 62f)),
            UiKit.Icon(card, "Star2", "star", UiKit.Top, new Vector2(76f, 76f), new Vector2(0f, 54f)),
            UiKit.Icon(card, "Star3", "star", UiKit.Top, new Vector2(60f, 60f), new Vector2(80f, 62f)),
        };
        var bestWell = UiKit.Plate(card, "Best", UiKit.Well, UiKit.TopLeft, new Vector2(170f, 84f), new Vector2(34f, 56f), 20f);
        UiKit.Label(bestWell.Transform, "BestLabel", "BEST", 22f, UiKit.Top, new Vector2(150f, 28f), new Vector2(0f, 6f),
            UiKit.SoftInk, bold: true);
        stars.best = new UiImage[3];
        // The offsets come out as -44, 0 and 44, which leaves 4 between icons 40 wide.
        for (int i = 0; i < 3; i++)
            stars.best[i] = UiKit.Icon(bestWell.Transform, "BestStar" + (i + 1), "star", UiKit.Bottom, new Vector2(40f, 40f),
                new Vector2((i - 1) * 44f, -8f));

        var badge = UiKit.Plate(card, NewBestName, UiKit.Cherry, UiKit.TopRight, new Vector2(190f, 60f), new Vector2(-34f, 66f), 30f);
        badge.Outline = Color32.White;
        badge.OutlineWidth = 3f;
        badge.Shadow = true;
        var text = UiKit.Label(badge.Transform, "Text", "NEW BEST!", 30f, UiKit.Center, new Vector2(180f, 50f),
            color: Color32.White, bold: true);
        text.Shadow = true;
        // BadgePulse looks for a UiText on its own object, so it goes on the text and not on the
        // plate.
        text.SceneObject.AddComponent<BadgePulse>();
        badge.SceneObject.SetActive(false);
        stars.newBest = badge.SceneObject;
        // The sound has its own object under the card, so hiding the badge does not switch it off.
        var cheer = new SceneObject("NewBestSound", card);
        stars.cheer = cheer.AddComponent(new AudioSource { Clip = SoundBank.Get("complete") });
        return stars;
    }
}
