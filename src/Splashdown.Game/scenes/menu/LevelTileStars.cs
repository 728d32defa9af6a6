using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress.Stars;

namespace Splashdown.Game.Scenes;

/// <summary>
/// A level tile's best stars, three small ones along its foot, lit as many as the level's best.
/// Hidden while the tile is locked; re-reads the best every frame like every stored display.
/// </summary>
public sealed class LevelTileStars : Behaviour
{
    public int Level;
    public UiImage[] Stars = Array.Empty<UiImage>();
    /// <summary>The tile's lock image; the stars show only once it is gone.</summary>
    public SceneObject? Lock;
    public SceneObject? Row;

    private static readonly Engine.Rendering.Color32 RowColor = new(20, 36, 70, 120);

    public override void Update()
    {
        bool open = Lock == null || !Lock.ActiveSelf;
        Row?.SetActive(open);
        if (!open) return;
        int best = BestStars.Get(Level);
        for (int i = 0; i < Stars.Length; i++) Stars[i].Color = i < best ? RunStars.Lit : RunStars.Unlit;
    }

    /// <summary>Gives each of the level panel's tiles its row of best stars.</summary>
    public static void AddTo(IReadOnlyList<UiButton> tiles, IReadOnlyList<SceneObject> locks)
    {
        for (int k = 0; k < tiles.Count; k++)
        {
            var tile = tiles[k].Transform;
            // A dark pill behind the stars, so gold reads on the yellow and orange tiles too.
            var row = UiKit.Plate(tile, "BestStars", RowColor, UiKit.Bottom, new Vector2(100f, 30f), new Vector2(0f, -8f), 15f)
                .SceneObject;
            var stars = new UiImage[StarRules.MaxStars];
            for (int i = 0; i < stars.Length; i++)
                stars[i] = UiKit.Icon(row.Transform, "Star" + (i + 1), "star", UiKit.Center, new Vector2(28f, 28f),
                    new Vector2((i - 1) * 30f, 0f));
            tile.SceneObject.AddComponent(new LevelTileStars
            {
                Level = k + 1, Stars = stars, Lock = k < locks.Count ? locks[k] : null, Row = row,
            });
        }
    }
}
