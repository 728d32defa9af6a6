using Splashdown.Engine.Diagnostics;

namespace Splashdown.Engine;

/// <summary>Headless stand-in: records the addresses asked for instead of opening them.</summary>
public sealed class NullPlatformServices : IPlatformServices
{
    public List<string> OpenedUrls { get; } = new();
    public bool ScreenMaySleep { get; set; } = true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        Log.Info($"(headless) would open {url}");
        return true;
    }
}
