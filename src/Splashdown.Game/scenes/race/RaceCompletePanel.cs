/*
 * Builds the race result panel once, hidden, with blank result lines. The widgets whose content
 * depends on the race are handed to a RaceResultsView on the root, which also holds the RaceField,
 * while the buttons call straight into the LevelManager. The number of lines is fixed from the
 * roster at build time, so the roster must be complete before Build runs.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Ride;
using Splashdown.Game.Ride.Race;

namespace Splashdown.Game.Scenes;

/// <summary>"RaceCompletePannal": the finish order, the reward, and Home, race again or the next slide.</summary>
public static class RaceCompletePanel
{
    public const string Name = "RaceCompletePannal";
    private const float RowHeight = 54f;
    private static readonly Vector2 SmallButton = new(210f, 84f);

    public static SceneObject Build(LevelManager manager, RaceField field)
    {
        var root = UiKit.Overlay(Name, LevelPanels.PanelLayer);
        var card = UiKit.CardBox(root.Transform, "Card", new Vector2(760f, 590f), offset: new Vector2(0f, -6f));
        // Field is set before the component is attached, but the widget references are filled in
        // further down, so the view is complete only when Build returns.
        var view = root.AddComponent(new RaceResultsView { Field = field });
        view.Title = UiKit.Ribbon(card.Transform, "Race over", UiKit.Sun, 440f);

        // One line more than the roster has entries, so even an empty roster gives one line.
        int rows = field.Roster.Count + 1;
        view.Places = new UiText[rows];
        view.Dots = new UiPanel[rows];
        view.Names = new UiText[rows];
        view.Times = new UiText[rows];
        view.Rows = new UiPanel[rows];
        // The same index in all five arrays belongs to one line. Lines are 46 high at a 54 step,
        // and seven fit: the seventh ends at 84 + 6 * 54 + 46 = 454, above the buttons, which
        // start at 590 - 30 - 84 = 476.
        for (int i = 0; i < rows; i++)
        {
            // Shifted 80 left of centre, the line spans 30 to 570 of the card's 760, leaving the
            // right side for the prize plate that starts at 584.
            var row = UiKit.Plate(card.Transform, "Row" + (i + 1), UiKit.Well, UiKit.Top, new Vector2(540f, RowHeight - 8f),
                new Vector2(-80f, 84f + i * RowHeight), 14f);
            view.Rows[i] = row;
            view.Places[i] = UiKit.Label(row.Transform, "Place", "", 26f, UiKit.Left, new Vector2(70f, 36f),
                new Vector2(12f, 0f), UiKit.Ink, TextAlign.Left, bold: true);
            // A corner radius of 12 on a 24-unit square makes it a circle.
            view.Dots[i] = UiKit.Plate(row.Transform, "Dot", Color32.White, UiKit.Left, new Vector2(24f, 24f),
                new Vector2(86f, 0f), 12f);
            view.Dots[i].Outline = UiKit.Ink;
            view.Dots[i].OutlineWidth = 2f;
            view.Names[i] = UiKit.Label(row.Transform, "Name", "", 26f, UiKit.Left, new Vector2(240f, 36f),
                new Vector2(124f, 0f), UiKit.Ink, TextAlign.Left, bold: true);
            view.Times[i] = UiKit.Label(row.Transform, "Time", "", 26f, UiKit.Right, new Vector2(170f, 36f),
                new Vector2(-14f, 0f), UiKit.SoftInk, TextAlign.Right);
        }

        var prize = UiKit.Plate(card.Transform, "Prize", UiKit.Well, UiKit.TopRight, new Vector2(150f, 190f),
            new Vector2(-26f, 72f), 22f);
        UiKit.Icon(prize.Transform, "Coin", "coin", UiKit.Top, new Vector2(64f, 64f), new Vector2(0f, 14f));
        view.Reward = UiKit.Label(prize.Transform, "Reward", "+0", 40f, UiKit.Top, new Vector2(140f, 50f),
            new Vector2(0f, 82f), UiKit.Ink, bold: true);
        view.Best = UiKit.Label(card.Transform, "Best", "", 22f, UiKit.TopRight, new Vector2(170f, 60f),
            new Vector2(-16f, 270f), UiKit.SoftInk, bold: true);

        // The three buttons span -355 to -145, -125 to 125 and 145 to 355 around the centre, with
        // 20 units between them; widening one means moving its neighbours.
        UiKit.Button(card.Transform, "Home", "Home", "home", UiKit.Sky, UiKit.Bottom, SmallButton,
            new Vector2(-250f, -30f), manager.Home);
        UiKit.Button(card.Transform, "Restart", "Race again", "restart", UiKit.Sun, UiKit.Bottom, new Vector2(250f, 84f),
            new Vector2(0f, -30f), manager.Restart, 28f);
        // Next is the only button the view keeps a reference to; Home and Restart are fully wired
        // here.
        view.Next = UiKit.Button(card.Transform, "Next", "Next", "next", UiKit.Leaf, UiKit.Bottom, SmallButton,
            new Vector2(250f, -30f), manager.Next, 34f);
        root.SetActive(false);
        return root;
    }
}
