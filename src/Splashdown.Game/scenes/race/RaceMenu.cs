using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress;
using Splashdown.Game.Ride.Race;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The main menu's RACE button and the race-mode level panel it opens: the solo panel's tiles and
/// locks, under their own lock screen, each tile with a small label of its best race place.
/// </summary>
public static class RaceMenu
{
    public static SceneObject Build(mainmenumanager menu, MainMenuSounds sounds)
    {
        var selection = new RaceSelection { RaceScene = RaceScene.BuildIndex, MainMenu = menu.MainMenu, Loading = menu.Loading };
        var (root, locks) = LevelTilePanel.Build("RaceSelection", "backfromraceselection", selection.Back, "RACE A SLIDE",
            UiKit.Sun, static slide => "RaceLevel" + slide, slide => () => selection.Race(slide), sounds);
        selection.Panel = root;
        root.AddComponent(selection);
        foreach (var button in locks.buttons) selection.BestLabels.Add(BestLabel(button));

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
