/*
 * Builds the loading panel back to front: a blue overlay, the pool, the icon and title, then the
 * bar. MainMenuLoadingBar moves the fill by elapsed time against the given seconds, not by
 * measured progress, and starts over whenever the panel is enabled.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Scenes;

/// <summary>The loading panel: the game's name on a pool-blue screen with a filling bar, over everything but ads.</summary>
public static class MainMenuLoading
{
    public const int SortOrder = 30;

    public static SceneObject Build(float seconds)
    {
        var root = UiKit.Overlay("Loading", SortOrder, new Color32(70, 176, 250));
        // The lower part of the screen is the pool: deeper blue with a bright rim along its edge.
        var pool = new SceneObject("Pool", root.Transform);
        pool.AddComponent<UiRect>().Fill();
        var poolRect = pool.GetComponent<UiRect>()!;
        // Anchors count down from the top, so raising the minimum to 0.8 after Fill leaves the
        // pool the bottom fifth of the screen.
        poolRect.AnchorMin = new Vector2(0f, 0.8f);
        var water = pool.AddComponent<UiPanel>();
        water.Color = new Color32(18, 128, 226);
        water.CornerRadius = 0f;
        water.Outline = new Color32(160, 230, 255);
        water.OutlineWidth = 6f;
        UiKit.Icon(root.Transform, "Tube", "tube", UiKit.Center, new Vector2(150f, 150f), new Vector2(0f, -190f));
        var title = UiKit.Label(root.Transform, "Title", "SPLASHDOWN", 120f, UiKit.Center, new Vector2(1000f, 140f),
            new Vector2(0f, -30f), Color32.White, bold: true);
        title.Shadow = true;
        var track = UiKit.Plate(root.Transform, "Bar", new Color32(10, 70, 140, 200), UiKit.Center, new Vector2(520f, 36f),
            new Vector2(0f, 110f), 18f);
        var fill = UiKit.Plate(track.Transform, "Fill", UiKit.Sun, UiKit.Left, new Vector2(520f, 36f), Vector2.Zero, 18f);
        // Stretching the fill to its track, inset by 4, lets the bar set its width through
        // AnchorMax alone: 1.5 of 3 seconds gives 0.5, half the track.
        fill.SceneObject.GetComponent<UiRect>()!.Fill(4f);
        root.AddComponent(new MainMenuLoadingBar { Fill = fill.SceneObject.GetComponent<UiRect>(), Seconds = seconds });
        UiKit.Label(root.Transform, "Caption", "Filling the pool...", 34f, UiKit.Center, new Vector2(600f, 50f),
            new Vector2(0f, 160f), new Color32(220, 244, 255), bold: true);
        return root;
    }
}
