using Raylib_cs;
using Splashdown.Desktop.Window;

namespace Splashdown.Tests.Desktop;

/// <summary>Reading back what a real window shows: the colours at some points, and how far two colours are apart.</summary>
internal static class WindowPixels
{
    /// <summary>The colours at <paramref name="points"/> of the window's last drawn frame.</summary>
    public static Color[] At(WindowHost window, params (int X, int Y)[] points)
    {
        var path = Path.Combine(Path.GetTempPath(), $"splashdown-pixels-{Environment.ProcessId}-{Guid.NewGuid():N}.png");
        window.SaveScreenshot(path);
        var image = Raylib.LoadImage(path);
        try { return points.Select(p => Raylib.GetImageColor(image, p.X, p.Y)).ToArray(); }
        finally
        {
            Raylib.UnloadImage(image);
            File.Delete(path);
        }
    }

    /// <summary>The largest difference of the two colours in any of red, green and blue.</summary>
    public static int Off(Color a, Color b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
}
