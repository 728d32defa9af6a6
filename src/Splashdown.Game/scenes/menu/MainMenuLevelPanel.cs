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
        var (root, locks) = LevelTilePanel.Build("LevelSelection", "backfromlevelselection", menu.backfromlevelselection,
            "PICK A SLIDE", UiKit.Sky, static level => "SelectLevel" + level, level => () => menu.SelectLevel(level), sounds);
        LevelTileStars.AddTo(locks.buttons, locks.locks);
        return root;
    }
}
