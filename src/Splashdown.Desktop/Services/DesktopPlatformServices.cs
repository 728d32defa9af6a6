using System.ComponentModel;
using System.Diagnostics;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop.Services;

/// <summary>
/// The machine's services on a Linux desktop. Addresses open in the system's browser through
/// xdg-open, and only absolute http and https ones: anything else (a file, a script scheme, a
/// relative path) could run something on the player's machine, so it is refused and logged.
/// </summary>
public sealed class DesktopPlatformServices : IPlatformServices
{
    private readonly Func<ProcessStartInfo, bool> _launch;

    public DesktopPlatformServices() : this(StartDetached)
    {
    }

    /// <summary>For tests: <paramref name="launch"/> is called instead of starting a process.</summary>
    public DesktopPlatformServices(Func<ProcessStartInfo, bool> launch) => _launch = launch;

    /// <summary>Kept for the game to read back; a desktop screen's sleep is the player's own setting.</summary>
    public bool ScreenMaySleep { get; set; } = true;

    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        // The address goes as one argument, never through a shell, so nothing in it is interpreted.
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            if (_launch(start))
            {
                Log.Info($"Opened {uri.AbsoluteUri} in the browser");
                return true;
            }
            Log.Warning($"Could not open {uri.AbsoluteUri}: the browser did not start");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
        return false;
    }

    private static bool StartDetached(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        return process != null;
    }
}
