/*
 * Lays out the race's on-screen widgets once under the ride's canvas, keeping only layout
 * constants itself. Build attaches a RaceStandingsDisplay, creates the place label, strip and
 * notice, and stores references to them in it. Countdown is a separate call whose label RaceWiring
 * hands to RaceStart. The field's roster must be filled before Build, since the markers are
 * counted and coloured from it.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Ride.Race;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The race's additions to the ride's screen: the place under the hearts, the strip of riders down
/// the left edge, the pass notice at the top and the big countdown in the middle.
/// </summary>
public static class RaceHud
{
    private static readonly Vector2 StripSize = new(14f, 380f);
    // Clear of the power-up badges under the counters.
    private const float StripTop = 226f;
    private const float RivalMarker = 26f;
    private const float PlayerMarker = 38f;

    public static RaceStandingsDisplay Build(Transform canvas, RaceField field)
    {
        // Only Field is set when the component is attached; the widget references follow one by
        // one below.
        var display = canvas.SceneObject.AddComponent(new RaceStandingsDisplay { Field = field });

        // RaceWiring looks this plate up by the name "RacePlace" to hide it along with the hearts;
        // after a rename that lookup finds nothing and the step is skipped without an error.
        var placePlate = UiKit.Plate(canvas, "RacePlace", UiKit.Pill, UiKit.TopRight, new Vector2(228f, 78f),
            new Vector2(-124f, 98f), 36f);
        placePlate.Outline = new Color32(255, 255, 255, 110);
        placePlate.OutlineWidth = 2f;
        var place = UiKit.Label(placePlate.Transform, "Place", "1st / 6", 46f, UiKit.Center, new Vector2(220f, 70f),
            Vector2.Zero, Color32.White, bold: true);
        place.Shadow = true;
        display.PlaceText = place;

        display.Strip = BuildStrip(canvas, field, display);

        var plate = UiKit.Plate(canvas, "PassNotice", UiKit.Leaf, UiKit.Top, new Vector2(440f, 64f), new Vector2(0f, 100f), 32f);
        plate.Outline = Color32.White;
        plate.OutlineWidth = 3f;
        var notice = UiKit.Label(plate.Transform, "Text", "", 32f, UiKit.Center, new Vector2(420f, 56f), Vector2.Zero,
            Color32.White, bold: true);
        notice.Shadow = true;
        display.Notice = notice;
        // The box is a separate component from its words, so emptying the text alone would leave
        // it on screen.
        display.NoticePlate = plate;
        return display;
    }

    /// <summary>The countdown's number, big in the middle, hidden until the count starts.</summary>
    public static UiText Countdown(Transform canvas)
    {
        var count = UiKit.Label(canvas, "RaceCountdown", "3", 220f, UiKit.Center, new Vector2(600f, 260f),
            new Vector2(0f, -40f), new Color32(255, 214, 52), bold: true);
        count.Shadow = true;
        count.SceneObject.SetActive(false);
        return count;
    }

    private static UiRect BuildStrip(Transform canvas, RaceField field, RaceStandingsDisplay display)
    {
        // 100 taller than the track and starting 50 higher: 480 tall from 176, so the track, set
        // 50 down inside it, begins at StripTop, 226, with 50 left at each end for the icons.
        var back = UiKit.Plate(canvas, "RaceStripBack", UiKit.Pill, UiKit.TopLeft,
            new Vector2(56f, StripSize.Y + 100f), new Vector2(14f, StripTop - 50f), 28f);
        UiKit.Icon(back.Transform, "Start", "play", UiKit.Top, new Vector2(30f, 30f), new Vector2(0f, 10f));
        UiKit.Icon(back.Transform, "Pool", "drops", UiKit.Bottom, new Vector2(34f, 34f), new Vector2(0f, -8f));
        var track = UiKit.Plate(back.Transform, "Strip", new Color32(255, 255, 255, 120), UiKit.Top, StripSize,
            new Vector2(0f, 50f), 7f);
        var strip = track.SceneObject.GetComponent<UiRect>()!;

        // One slot per rival plus the player's. Roster entry i goes in slot i + 1, the same number
        // RaceRivalRigs gives that rival's rig.
        var markers = new UiRect[field.Roster.Count + 1];
        // Rivals first so the player's marker is drawn over them.
        for (int i = field.Roster.Count; i >= 0; i--)
        {
            // PlayerIndex has to be 0: any other value would make slot 0 read Roster[-1].
            bool player = i == RaceField.PlayerIndex;
            float size = player ? PlayerMarker : RivalMarker;
            var colour = player ? RivalRoster.PlayerColour : field.Roster[i - 1].Colour;
            var dot = UiKit.Plate(track.Transform, player ? "YouMarker" : "RivalMarker" + i, colour, UiKit.Top,
                new Vector2(size, size), Vector2.Zero, size * 0.5f);
            dot.Outline = player ? UiKit.Sun : Color32.White;
            dot.OutlineWidth = player ? 5f : 2f;
            if (player)
                UiKit.Label(dot.Transform, "You", "YOU", 13f, UiKit.Center, new Vector2(size, size), Vector2.Zero, UiKit.Ink, bold: true);
            markers[i] = dot.SceneObject.GetComponent<UiRect>()!;
        }
        display.Markers = markers;
        return strip;
    }
}
