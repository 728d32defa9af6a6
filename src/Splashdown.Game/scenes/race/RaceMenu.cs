using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Progress;
using Splashdown.Game.Ride.Race;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The main menu's RACE button and the race-mode level panel it opens: the solo panel's tiles and
/// locks, under their own lock screen, each tile with a small label of its best race place.
/// </summary>
public static class RaceMenu
{
    public const int SlideCount = 15;

    public static SceneObject Build(mainmenumanager menu, MainMenuSounds sounds)
    {
        var root = UiKit.Canvas("RaceSelection", 10);
        var selection = root.AddComponent(new RaceSelection
        {
            RaceScene = RaceScene.BuildIndex,
            MainMenu = menu.MainMenu,
            Panel = root,
            Loading = menu.Loading,
        });
        UiKit.RoundButton(root.Transform, "backfromraceselection", "back", UiKit.Cherry, UiKit.TopLeft, 84f,
            new Vector2(24f, 24f), sounds.Click(selection.Back));
        var card = UiKit.CardBox(root.Transform, "RaceCard", new Vector2(880f, 540f), UiKit.Center, new Vector2(0f, 40f));
        UiKit.Ribbon(card.Transform, "RACE A SLIDE", UiKit.Sun, 420f);
        var grid = UiKit.Group(card.Transform, "Levels", UiKit.Center, LockedTileGrid.Size(SlideCount), new Vector2(0f, 24f));
        var locks = root.AddComponent<lockmanager>();
        LockedTileGrid.Fill(grid.Transform, SlideCount, static slide => "RaceLevel" + slide, Palette.SlidePrimary,
            slide => sounds.Click(() => selection.Race(slide)), locks.buttons, locks.locks);
        foreach (var button in locks.buttons) selection.BestLabels.Add(BestLabel(button));
        root.SetActive(false);

        if (menu.MainMenu != null)
        {
            UiKit.Button(menu.MainMenu.Transform, "OpenRace", "RACE", "trophy", UiKit.Sun, UiKit.TopLeft,
                new Vector2(260f, 64f), new Vector2(56f, 368f), sounds.Click(selection.Open), 26f);
        }
        return root;
    }

    // Under the tile's number, inside the tile. Only a slide that was open can have been raced, and
    // locks only ever open, so a best place never shows on a locked tile.
    private static UiText BestLabel(UiButton tile)
    {
        var label = UiKit.Label(tile.Transform, "RaceBest", "", 20f, UiKit.Bottom, new Vector2(LockedTileGrid.TileSize.X, 26f),
            new Vector2(0f, -6f), Color32.White, bold: true);
        label.Shadow = true;
        return label;
    }
}
