using Raylib_cs;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop.Window;

/// <summary>
/// Gives the window the game's icon for taskbars and window switchers, from the sizes a player's
/// package carries in assets/icons (drawn when the package is made). Without it Windows shows a
/// blank program icon on the window. macOS takes the icon from the app bundle, and a build from
/// source has none of these files: both keep the system's default.
/// </summary>
internal static class WindowIcon
{
    private static readonly int[] Sizes = [16, 32, 48, 64, 128];

    public static unsafe void Apply()
    {
        if (OperatingSystem.IsMacOS()) return;
        string folder = Path.Combine(AppContext.BaseDirectory, "assets", "icons");
        if (!Directory.Exists(folder)) return;
        var images = new List<Image>();
        try
        {
            foreach (int size in Sizes)
            {
                string path = Path.Combine(folder, $"splashdown-{size}.png");
                if (!File.Exists(path)) continue;
                Image image = Raylib.LoadImage(path);
                if (!Raylib.IsImageValid(image))
                {
                    Log.Warning($"The window icon {path} could not be read");
                    continue;
                }
                // The windowing layer takes icons as 8-bit RGBA only.
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                images.Add(image);
            }
            if (images.Count == 0) return;
            var array = images.ToArray();
            fixed (Image* first = array) Raylib.SetWindowIcons(first, array.Length);
        }
        catch (Exception e)
        {
            Log.Warning($"The window icon could not be set: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            foreach (var image in images) Raylib.UnloadImage(image);
        }
    }
}
