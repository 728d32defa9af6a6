using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Whether the interface hides the whole world: a shown, opaque, square-cornered panel over the
/// whole window (the menu's loading screen, a full-screen ad). The world under it need not be drawn,
/// which spares the first frame of a start its meshes and programs while the loading screen shows.
/// </summary>
internal static class CoveringPanel
{
    /// <summary>Lays out the interface for this frame and looks for such a panel.</summary>
    public static bool HidesWorld(UiSystem ui, int width, int height)
    {
        ui.Layout();
        var list = ui.DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            var box = list[i].Box;
            if (box.X > 0f || box.Y > 0f || box.X + box.Width < width || box.Y + box.Height < height) continue;
            var panel = list[i].SceneObject.GetComponent<UiPanel>();
            if (panel != null && panel.Color.A == 255 && panel.CornerRadius <= 0f) return true;
        }
        return false;
    }
}
