using System.Numerics;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;

namespace Splashdown.Tests.Desktop;

/// <summary>The world is left undrawn only under a panel that truly hides all of it.</summary>
public class CoveringPanelTests
{
    [Theory]
    [InlineData(255, 0f, 0f, true, true)]    // the loading screen
    [InlineData(254, 0f, 0f, true, false)]   // the world shows through
    [InlineData(255, 18f, 0f, true, false)]  // ... at the rounded corners
    [InlineData(255, 0f, 1f, true, false)]   // ... around a panel a pixel in from the edges
    [InlineData(255, 0f, 0f, false, false)]  // hidden
    public void Only_a_shown_opaque_square_panel_over_the_whole_window_hides_the_world(int alpha, float radius, float inset,
        bool shown, bool hides)
    {
        using var t = new TestRuntime();
        t.Runtime.Input.ScreenWidth = 1280;
        t.Runtime.Input.ScreenHeight = 720;
        t.LoadScene(() =>
        {
            var canvas = new SceneObject("Canvas").AddComponent<UiRect>().Fill();
            var cover = new SceneObject("Cover", canvas.Transform);
            cover.AddComponent<UiRect>().Fill(inset);
            var panel = cover.AddComponent<UiPanel>();
            panel.Color = new Color32(70, 176, 250, (byte)alpha);
            panel.CornerRadius = radius;
            // a small opaque card elsewhere never counts
            var card = new SceneObject("Card", canvas.Transform);
            card.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), new Vector2(200f, 100f));
            card.AddComponent<UiPanel>().Color = new Color32(255, 255, 255, 255);
            cover.SetActive(shown);
        });
        Assert.Equal(hides, CoveringPanel.HidesWorld(t.Runtime.Ui, 1280, 720));
    }
}
