namespace Splashdown.Game.Services.Share;

/// <summary>A run without a window draws nothing, so its screen reads back black.</summary>
public sealed class BlankScreenCapture : IScreenCapture
{
    public byte[] ReadScreenRgb(int width, int height) => new byte[checked(width * height * 3)];
}
