/*
 * Builds the loading screen as one overlay: a backdrop shape, an icon, the title, a bar and a
 * caption. The bar is a track plate with a fill plate inside it, and a MainMenuLoadingBar on the
 * root receives that fill's rect together with the duration in seconds. Build leaves the root's
 * active state alone, unlike the menu panels that hide themselves before returning.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Scenes;

/// <summary>The loading panel: the game's name on a pool-blue screen with a filling bar, over everything but ads.</summary>
public static class MainMenuLoading
{
    /// <summary>
    /// Above the menu canvases at 10 and below the banners at 40.
    /// </summary>
    public const int SortOrder = 30;

    public static SceneObject Build(float seconds)
    {
        var root = UiKit.Overlay("Loading", SortOrder, new Color32(24, 146, 232));
        UiKit.Plate(root.Transform, "Shine", new Color32(120, 214, 255, 90), UiKit.Center, new Vector2(1400f, 300f),
            new Vector2(0f, -40f), 150f);
        UiKit.Icon(root.Transform, "Drops", "drops", UiKit.Center, new Vector2(120f, 120f), new Vector2(0f, -170f));
        var title = UiKit.Label(root.Transform, "Title", "SPLASHDOWN", 120f, UiKit.Center, new Vector2(1000f, 140f),
            new Vector2(0f, -40f), Color32.White, bold: true);
        title.Shadow = true;
        var track = UiKit.Plate(root.Transform, "Bar", new Color32(10, 70, 140, 200), UiKit.Center, new Vector2(520f, 36f),
            new Vector2(0f, 110f), 18f);
        var fill = UiKit.Plate(track.Transform, "Fill", UiKit.Sun, UiKit.Left, new Vector2(520f, 36f), Vector2.Zero, 18f);
        // The fill is created at the track's full size, then laid out again against the track with
        // a value of 4. The rect must exist, since a missing one would throw here.
        fill.SceneObject.GetComponent<UiRect>()!.Fill(4f);
        root.AddComponent(new MainMenuLoadingBar { Fill = fill.SceneObject.GetComponent<UiRect>(), Seconds = seconds });
        UiKit.Label(root.Transform, "Caption", "Filling the pool...", 34f, UiKit.Center, new Vector2(600f, 50f),
            new Vector2(0f, 160f), new Color32(220, 244, 255), bold: true);
        return root;
    }
}
