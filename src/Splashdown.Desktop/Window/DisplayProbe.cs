using System.Runtime.InteropServices;

namespace Splashdown.Desktop.Window;

/// <summary>
/// Checks that the X display can really be reached before raylib is asked to open a window on it:
/// raylib carries on after failing to reach one and then crashes the process.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>
    /// True when a window can be opened; otherwise a message saying why not. On X the probe's own
    /// connection is handed back in <paramref name="hold"/> and must stay open until raylib has
    /// connected: an X server with no client left resets, and raylib reaching it in the middle of
    /// that reset crashes the process.
    /// </summary>
    public static bool CanOpenWindow(out IDisposable? hold, out string error)
    {
        hold = null;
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
            var connection = OpenWithRetry(display);
            if (connection == IntPtr.Zero)
            {
                error = $"The display '{display}' cannot be reached: run with --headless or start a display server";
                return false;
            }
            hold = new Connection(connection);
            error = "";
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            error = $"The X11 client library ({X11}) is missing, so no window can be opened: run with --headless";
            return false;
        }
    }

    /// <summary>
    /// A virtual screen whose last client has just gone refuses connections while it resets, for a
    /// moment; a display that stays unreachable for four seconds is really not there.
    /// </summary>
    private static IntPtr OpenWithRetry(string display)
    {
        var deadline = Environment.TickCount64 + 4000;
        while (true)
        {
            var connection = XOpenDisplay(display);
            if (connection != IntPtr.Zero || Environment.TickCount64 >= deadline) return connection;
            Thread.Sleep(50);
        }
    }

    private sealed class Connection(IntPtr display) : IDisposable
    {
        private IntPtr _display = display;

        public void Dispose()
        {
            if (_display == IntPtr.Zero) return;
            XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
