using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Progress;

namespace Splashdown.Game.Scenes;

/// <summary>
/// A full-screen panel of the fifteen slide tiles under a ribbon, with a back button in the corner
/// and its own lock screen: the solo level selection and the race's are both built from it.
/// </summary>
public static class LevelTilePanel
{
    public const int LevelCount = 15;

    /// <summary>Builds the panel, hidden; tile k is named <paramref name="tileName"/>(k) and calls
    /// <paramref name="clickOf"/>(k). Returns the panel and its lock screen, whose lists hold the tiles.</summary>
    public static (SceneObject Root, lockmanager Locks) Build(string name, string backName, Action back, string title,
        Color32 ribbon, Func<int, string> tileName, Func<int, Action> clickOf, MainMenuSounds sounds)
    {
        var root = UiKit.Canvas(name, 10);
        UiKit.RoundButton(root.Transform, backName, "back", UiKit.Cherry, UiKit.TopLeft, 84f,
            new Vector2(24f, 24f), sounds.Click(back));
        var card = UiKit.CardBox(root.Transform, "LevelCard", new Vector2(880f, 540f), UiKit.Center, new Vector2(0f, 40f));
        UiKit.Ribbon(card.Transform, title, ribbon, 420f);
        var grid = UiKit.Group(card.Transform, "Levels", UiKit.Center, LockedTileGrid.Size(LevelCount), new Vector2(0f, 24f));
        var locks = root.AddComponent<lockmanager>();
        LockedTileGrid.Fill(grid.Transform, LevelCount, tileName, Palette.SlidePrimary,
            level => sounds.Click(clickOf(level)), locks.buttons, locks.locks);
        root.SetActive(false);
        return (root, locks);
    }
}
