/*
 * Takes the X input focus from the game's window and gives it back, checking that the ride pauses
 * and does not resume by itself. FindWindow finds the window by its title, MoveFocus changes the
 * focus over a separate X connection, and Frames lets the game notice. After each move that
 * matters the test reads input.WindowFocused instead of trusting the request, and leaves early if
 * the display did not follow. A missing libX11 is turned into a plain failure value, so it leads
 * to a skip and not an error.
 */
using System.Runtime.InteropServices;
using Splashdown.Desktop.Window;
using Splashdown.Engine.Timing;
using Splashdown.Tests.Flow;
using Xunit.Abstractions;

namespace Splashdown.Tests.Desktop;

/// <summary>
/// A ride in the real window loses the focus to another X client: it pauses and stays paused when
/// the focus comes back. Where the display will not move the focus (no focus to begin with, or an
/// X server that ignores the request) the test says so and checks nothing.
/// </summary>
public sealed class WindowFocusTests(ITestOutputHelper output)
{
    /// <summary>
    /// Zero is None in X: with it as the focus, keyboard input goes to no window.
    /// </summary>
    private const int NoWindow = 0;
    /// <summary>
    /// Tells X to hand the focus to the parent if the focused window stops being viewable.
    /// </summary>
    private const int RevertToParent = 2;

    [DisplayFact]
    public void The_ride_pauses_when_the_window_goes_into_the_background_and_waits_for_the_player()
    {
        if (!OperatingSystem.IsLinux()) { output.WriteLine("skipped: moving the focus is done through X11 here"); return; }
        using var f = new FlowFixture(1);
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        Assert.True(window != null, error);
        var input = f.T.Runtime.Input;
        // Pumping first lets the frame that follows see the focus as it now is.
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                window.PumpInput(input);
                f.T.Runtime.Frame(1f / 60f, () => window.Draw(f.T.Runtime));
            }
        }

        IntPtr handle = FindWindow("Splashdown");
        if (handle == IntPtr.Zero) { output.WriteLine("skipped: the game's window is not a child of the display's root"); return; }
        MoveFocus(handle);
        Frames(10);
        if (!input.WindowFocused) { output.WriteLine("skipped: the display gives the window no focus to lose"); return; }
        // The ride must be running at normal speed here, or the zero checked below would not show
        // that losing the focus stopped it.
        Assert.Equal(1f, GameTime.TimeScale);

        MoveFocus((IntPtr)NoWindow);
        Frames(10);
        if (input.WindowFocused) { output.WriteLine("skipped: the display did not move the focus away"); return; }
        Assert.True(f.Shown("pausepannal"));
        Assert.Equal(0f, GameTime.TimeScale);

        MoveFocus(handle);
        Frames(10);
        Assert.True(f.Shown("pausepannal"), "the ride resumed by itself when the window came back");
    }

    /// <summary>The X id of the top-level window with this title (no window manager: the root's children).</summary>
    private static IntPtr FindWindow(string title)
    {
        try
        {
            IntPtr display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return IntPtr.Zero;
            try
            {
                // XQueryTree returns zero on failure. On success Xlib allocates the list of
                // children, which has to be released with XFree.
                if (XQueryTree(display, XDefaultRootWindow(display), out _, out _, out IntPtr children, out uint count) == 0)
                    return IntPtr.Zero;
                IntPtr found = IntPtr.Zero;
                for (int i = 0; i < count && found == IntPtr.Zero; i++)
                {
                    // Xlib stores window ids as C longs, which are as wide as a pointer on Linux:
                    // on a 64-bit system, child 3 is read at byte 24.
                    IntPtr w = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                    if (XFetchName(display, w, out IntPtr name) != 0 && name != IntPtr.Zero)
                    {
                        // The name is copied into a managed string for the comparison, so its
                        // native memory can be freed on the next line whether it matched or not.
                        if (Marshal.PtrToStringUTF8(name) == title) found = w;
                        XFree(name);
                    }
                }
                if (children != IntPtr.Zero) XFree(children);
                return found;
            }
            finally
            {
                XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the library the window counts as not found, and the test skips.
            return IntPtr.Zero;
        }
    }

    /// <summary>Gives the focus to <paramref name="window"/> from a connection of our own.</summary>
    private static bool MoveFocus(IntPtr window)
    {
        try
        {
            IntPtr display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return false;
            XSetInputFocus(display, window, RevertToParent, IntPtr.Zero);
            // Sends the buffered request and waits until the server has processed it, so the
            // frames that follow do not race it. False keeps any queued events.
            XSync(display, false);
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// A null name makes Xlib use the DISPLAY variable.
    /// </summary>
    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XSetInputFocus(IntPtr display, IntPtr focus, int revertTo, IntPtr time);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, bool discard);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent,
        out IntPtr children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XFetchName(IntPtr display, IntPtr window, out IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);
}
