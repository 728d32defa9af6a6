using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Progress;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The level-selection panel: fifteen level buttons in the colours of their slides, level 1 open and
/// every other one set up locked under its lock image; the level locks open what has been earned.
/// </summary>
public static class MainMenuLevelPanel
{
    public const int LevelCount = 15;

    public static SceneObject Build(mainmenumanager menu, MainMenuSounds sounds)
    {
        var root = UiKit.Canvas("LevelSelection", 10);
        UiKit.RoundButton(root.Transform, "backfromlevelselection", "back", UiKit.Cherry, UiKit.TopLeft, 84f,
            new Vector2(24f, 24f), sounds.Click(menu.backfromlevelselection));
        var card = UiKit.CardBox(root.Transform, "LevelCard", new Vector2(880f, 540f), UiKit.Center, new Vector2(0f, 40f));
        UiKit.Ribbon(card.Transform, "PICK A SLIDE", UiKit.Sky, 420f);
        var grid = UiKit.Group(card.Transform, "Levels", UiKit.Center, LockedTileGrid.Size(LevelCount), new Vector2(0f, 24f));
        var locks = root.AddComponent<lockmanager>();
        LockedTileGrid.Fill(grid.Transform, LevelCount, static level => "SelectLevel" + level, Palette.SlidePrimary,
            level => sounds.Click(() => menu.SelectLevel(level)), locks.buttons, locks.locks);
        LevelTileStars.AddTo(locks.buttons, locks.locks);
        root.SetActive(false);
        return root;
    }
}
