using System.Runtime.InteropServices;
using Raylib_cs;
using Splashdown.Game.Services.Share;

namespace Splashdown.Desktop.Services;

/// <summary>
/// Reads the window's picture back for the share button. The share asks after the frame has been
/// drawn and shown, so this reads what the window's buffer still holds then; without a window the
/// screen is black.
/// </summary>
internal sealed class DesktopScreenCapture : IScreenCapture
{
    public byte[] ReadScreenRgb(int width, int height)
    {
        var rgb = new byte[checked(width * height * 3)];
        if (!Raylib.IsWindowReady()) return rgb;
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            CopyInto(image, rgb, width, height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return rgb;
    }

    // The window's buffer can differ from the asked size (a scaled display): the shared corner is
    // copied and the rest stays black, so the picture is always exactly the asked size.
    private static unsafe void CopyInto(Image image, byte[] rgb, int width, int height)
    {
        if (image.Data == null) return;
        int rows = Math.Min(height, image.Height);
        int rowBytes = Math.Min(width, image.Width) * 3;
        var source = new ReadOnlySpan<byte>(image.Data, checked(image.Width * image.Height * 3));
        for (int y = 0; y < rows; y++)
            source.Slice(y * image.Width * 3, rowBytes).CopyTo(rgb.AsSpan(y * width * 3, rowBytes));
    }
}
