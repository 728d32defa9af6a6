using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Progress;

/// <summary>Hands web pages to the system's browser; anything but an http or https address is refused.</summary>
public static class WebAddress
{
    public static bool IsWebPage(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>Opens the page, or logs why not. A file path or a program's scheme never reaches the browser.</summary>
    public static bool Open(string? address)
    {
        if (!IsWebPage(address))
        {
            Log.Info($"Not opening '{address}': only http and https addresses are opened in the browser");
            return false;
        }
        return Platform.OpenUrl(address!);
    }
}
