/*
 * Builds the level-selection canvas: a back button, a card with a ribbon, and a grid of level
 * buttons that each carry a lock tile. Build does all the work in one pass and fills two parallel
 * lists on a lockmanager placed on the root. Presses go through sounds.Click to the menu's own
 * methods. The root comes back inactive, so whoever holds it has to activate it to show the panel.
 */
using System.Globalization;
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
    /// <summary>
    /// Five columns give three rows for fifteen levels; the grid's height in Build uses a literal
    /// 3, so a change here or to LevelCount must be matched there.
    /// </summary>
    private const int Columns = 5;
    private static readonly Vector2 ButtonSize = new(140f, 112f);
    private static readonly Vector2 Spacing = new(160f, 132f);
    private static readonly Color32 LockedGrey = new(158, 166, 182);

    public static SceneObject Build(mainmenumanager menu, MainMenuSounds sounds)
    {
        var root = UiKit.Canvas("LevelSelection", 10);
        UiKit.RoundButton(root.Transform, "backfromlevelselection", "back", UiKit.Cherry, UiKit.TopLeft, 84f,
            new Vector2(24f, 24f), sounds.Click(menu.backfromlevelselection));
        var card = UiKit.CardBox(root.Transform, "LevelCard", new Vector2(880f, 540f), UiKit.Center, new Vector2(0f, 40f));
        UiKit.Ribbon(card.Transform, "PICK A SLIDE", UiKit.Sky, 420f);
        var grid = UiKit.Group(card.Transform, "Levels", UiKit.Center, new Vector2(Spacing.X * Columns, Spacing.Y * 3f),
            new Vector2(0f, 24f));

        var locks = root.AddComponent<lockmanager>();
        for (int k = 0; k < LevelCount; k++)
        {
            // Declared inside the loop so each click handler captures its own number; capturing k
            // would make every button select the value left after the loop.
            int level = k + 1;
            // Centres the button in its grid cell. For k = 7 (column 2, row 1) that is x = 2 * 160
            // + 10 = 330 and y = 132 + 10 = 142.
            var offset = new Vector2((k % Columns) * Spacing.X + (Spacing.X - ButtonSize.X) * 0.5f,
                (k / Columns) * Spacing.Y + (Spacing.Y - ButtonSize.Y) * 0.5f);
            var button = UiKit.Button(grid.Transform, $"SelectLevel{level}", level.ToString(CultureInfo.InvariantCulture), "",
                Palette.SlidePrimary(level), UiKit.TopLeft, ButtonSize, offset, sounds.Click(() => menu.SelectLevel(level)), 52f);
            button.Interactable = k == 0;
            var lockImage = LockTile(button, level);
            lockImage.SetActive(k != 0);
            // Both lists grow together, so index k in either one belongs to level k + 1.
            locks.buttons.Add(button);
            locks.locks.Add(lockImage);
        }
        root.SetActive(false);
        return root;
    }

    /// <summary>A grey tile over the whole button with a padlock and the level's number, small.</summary>
    private static SceneObject LockTile(UiButton button, int level)
    {
        var tile = new SceneObject("Lock", button.Transform);
        tile.AddComponent<UiRect>().Fill();
        var panel = tile.AddComponent<UiPanel>();
        panel.Color = LockedGrey;
        panel.CornerRadius = 22f;
        UiKit.Icon(tile.Transform, "Padlock", "lock", UiKit.Center, new Vector2(58f, 58f), new Vector2(0f, -12f));
        // Repeats the level's number because the tile is laid over the button's own caption.
        UiKit.Label(tile.Transform, "Number", level.ToString(CultureInfo.InvariantCulture), 24f, UiKit.Bottom,
            new Vector2(ButtonSize.X, 30f), new Vector2(0f, -6f), new Color32(236, 240, 246), bold: true);
        return tile;
    }
}
