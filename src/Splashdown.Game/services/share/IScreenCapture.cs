namespace Splashdown.Game.Services.Share;

/// <summary>Reads back what the screen shows, after the frame has been drawn.</summary>
public interface IScreenCapture
{
    /// <summary>
    /// The rectangle (0, 0, <paramref name="width"/>, <paramref name="height"/>) of the screen as
    /// 8-bit RGB, top row first: exactly width × height × 3 bytes.
    /// </summary>
    byte[] ReadScreenRgb(int width, int height);
}
