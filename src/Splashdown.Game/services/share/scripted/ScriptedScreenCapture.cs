namespace Splashdown.Game.Services.Share.Scripted;

/// <summary>A screen of one colour per row; calls <see cref="OnCapture"/> at the moment of the read-back.</summary>
public sealed class ScriptedScreenCapture : IScreenCapture
{
    public int Captures { get; private set; }
    public Action? OnCapture { get; set; }

    public byte[] ReadScreenRgb(int width, int height)
    {
        Captures++;
        OnCapture?.Invoke();
        var rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 3;
                rgb[i] = (byte)y;
                rgb[i + 1] = (byte)x;
                rgb[i + 2] = 200;
            }
        return rgb;
    }
}
