using System.Runtime.InteropServices;

namespace Splashdown.Desktop.Window;

/// <summary>
/// Checks that the X display can really be reached before raylib is asked to open a window on it:
/// raylib carries on after failing to reach one and then crashes the process.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>True when a window can be opened; otherwise a message saying why not.</summary>
    public static bool CanOpenWindow(out string error)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            error = "";
            return true;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            error = "No display to open a window on (DISPLAY is not set): run with --headless";
            return false;
        }
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                error = $"The display '{display}' cannot be reached: run with --headless or start a display server";
                return false;
            }
            XCloseDisplay(connection);
            error = "";
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            error = $"The X11 client library ({X11}) is missing, so no window can be opened: run with --headless";
            return false;
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
