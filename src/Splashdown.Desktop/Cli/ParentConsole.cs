using System.Runtime.InteropServices;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// The Windows build is a windowed program, so a double-click opens no console window. Started from
/// a Command Prompt or PowerShell, it has no output of its own either; this borrows that console so
/// --help, --version, prefs and error messages show there. Output sent to a file or a pipe is left
/// as it is. Elsewhere it does nothing.
/// </summary>
internal static partial class ParentConsole
{
    private const int AttachParentProcess = -1;
    private const int StdOutputHandle = -11;
    private const int StdErrorHandle = -12;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        try
        {
            // A redirected handle is already usable, and attaching would not replace it anyway.
            if (GetStdHandle(StdOutputHandle) != 0 || GetStdHandle(StdErrorHandle) != 0) return;
            // Started from the desktop there is no parent console, and this simply fails.
            AttachConsole(AttachParentProcess);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the console functions the game still runs; only its terminal output is lost.
        }
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
