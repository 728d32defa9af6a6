/*
 * Forwards to whichever runtime is current at each access, so a change of runtime or of its
 * services takes effect at once.
 */
namespace Splashdown.Engine;

/// <summary>The machine's services as behaviours see them.</summary>
public static class Platform
{
    private static IPlatformServices S => Runtime.Current?.Platform ?? throw new InvalidOperationException("no runtime is running");

    public static bool OpenUrl(string url) => S.OpenUrl(url);
    /// <summary>
    /// Gives an empty string, not an exception, when no runtime is current.
    /// </summary>
    public static string DataPath => Runtime.Current?.DataDir ?? "";

    public static bool ScreenMaySleep
    {
        get => S.ScreenMaySleep;
        set => S.ScreenMaySleep = value;
    }
}
