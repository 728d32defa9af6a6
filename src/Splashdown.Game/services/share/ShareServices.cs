using Splashdown.Engine;

namespace Splashdown.Game.Services.Share;

/// <summary>
/// The share sheet and the screen read-back the share button uses. Tests set their doubles here;
/// otherwise the sheet is the local one (log and on-screen notice) and the screen is the window's,
/// when the host put one in <see cref="HostScreenCapture"/> and the run has a window, else black.
/// </summary>
public static class ShareServices
{
    private static IShareSheet? s_sheet;
    private static IScreenCapture? s_capture;

    /// <summary>Set once by the desktop host. Not cleared by <see cref="Reset"/>: it belongs to the process, not to a run.</summary>
    public static IScreenCapture? HostScreenCapture { get; set; }

    public static IShareSheet Sheet
    {
        get => s_sheet ??= new LocalShareSheet();
        set => s_sheet = value;
    }

    public static IScreenCapture Capture
    {
        get => s_capture ??= CreateCapture();
        set => s_capture = value;
    }

    public static void Reset()
    {
        s_sheet = null;
        s_capture = null;
    }

    private static IScreenCapture CreateCapture()
    {
        var runtime = Runtime.Current;
        bool headless = runtime == null || runtime.Platform is NullPlatformServices;
        return headless || HostScreenCapture == null ? new BlankScreenCapture() : HostScreenCapture;
    }
}
