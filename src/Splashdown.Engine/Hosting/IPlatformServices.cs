namespace Splashdown.Engine;

/// <summary>What the game asks of the machine beyond the scene: the browser and the screen's sleep.</summary>
public interface IPlatformServices
{
    /// <summary>Opens an address in the system's browser. Returns false when refused or impossible.</summary>
    bool OpenUrl(string url);
    /// <summary>Whether the screen may dim while the game runs.</summary>
    bool ScreenMaySleep { get; set; }
}
