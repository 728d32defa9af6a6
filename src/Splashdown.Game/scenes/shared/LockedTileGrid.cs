using System.Globalization;
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Scenes;

/// <summary>
/// A grid of numbered slide tiles in their slides' colours, the first open and every other one set
/// up locked under a grey lock tile, for a lock screen to open what has been earned. Both rides'
/// level screens use it.
/// </summary>
public static class LockedTileGrid
{
    public const int Columns = 5;
    public static readonly Vector2 TileSize = new(140f, 112f);
    public static readonly Vector2 Spacing = new(160f, 132f);
    private static readonly Color32 LockedGrey = new(158, 166, 182);

    /// <summary>The grid's box for <paramref name="count"/> tiles.</summary>
    public static Vector2 Size(int count) => new(Spacing.X * Columns, Spacing.Y * ((count + Columns - 1) / Columns));

    /// <summary>Adds <paramref name="count"/> tiles numbered from 1 under <paramref name="grid"/>: tile k is
    /// named <paramref name="nameOf"/>(k + 1), coloured <paramref name="colorOf"/>(k + 1) and calls
    /// <paramref name="clickOf"/>(k + 1). Buttons and lock tiles go into the lists in tile order.</summary>
    public static void Fill(Transform grid, int count, Func<int, string> nameOf, Func<int, Color32> colorOf,
        Func<int, Action> clickOf, List<UiButton> buttons, List<SceneObject> locks)
    {
        for (int k = 0; k < count; k++)
        {
            int number = k + 1;
            var offset = new Vector2((k % Columns) * Spacing.X + (Spacing.X - TileSize.X) * 0.5f,
                (k / Columns) * Spacing.Y + (Spacing.Y - TileSize.Y) * 0.5f);
            var button = UiKit.Button(grid, nameOf(number), number.ToString(CultureInfo.InvariantCulture), "",
                colorOf(number), UiKit.TopLeft, TileSize, offset, clickOf(number), 52f);
            button.Interactable = k == 0;
            var lockImage = LockTile(button, number);
            lockImage.SetActive(k != 0);
            buttons.Add(button);
            locks.Add(lockImage);
        }
    }

    /// <summary>A grey tile over the whole button with a padlock and the tile's number, small.</summary>
    private static SceneObject LockTile(UiButton button, int number)
    {
        var tile = new SceneObject("Lock", button.Transform);
        tile.AddComponent<UiRect>().Fill();
        var panel = tile.AddComponent<UiPanel>();
        panel.Color = LockedGrey;
        panel.CornerRadius = 22f;
        UiKit.Icon(tile.Transform, "Padlock", "lock", UiKit.Center, new Vector2(58f, 58f), new Vector2(0f, -12f));
        UiKit.Label(tile.Transform, "Number", number.ToString(CultureInfo.InvariantCulture), 24f, UiKit.Bottom,
            new Vector2(TileSize.X, 30f), new Vector2(0f, -6f), new Color32(236, 240, 246), bold: true);
        return tile;
    }
}
