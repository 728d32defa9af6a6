using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop.Window;

/// <summary>
/// Sends raylib's own log lines (warnings and worse) into the game's log instead of straight to the
/// terminal, so they reach Player.log with everything else and read like the game's own lines.
/// </summary>
internal static unsafe partial class RaylibLog
{
    private const int MaxLine = 1024;
    private static bool s_installed;

    /// <summary>While set, raylib's lines go to Player.log only: the caller reports the outcome itself.</summary>
    public static bool Muted { get; set; }

    public static void Install()
    {
        if (s_installed) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLine);
        s_installed = true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* args)
    {
        try
        {
            if (level < (int)TraceLogLevel.Warning) return;
            string text = Format(format, args);
            Log.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning, "raylib: " + text, echo: !Muted);
        }
        catch
        {
            // nothing may unwind into native code
        }
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        if (format == null) return "";
        try
        {
            byte* buffer = stackalloc byte[MaxLine];
            int n = OperatingSystem.IsWindows()
                ? WindowsFormat(buffer, MaxLine, format, args)
                : UnixFormat(buffer, MaxLine, format, args);
            if (n >= 0) return Marshal.PtrToStringUTF8((IntPtr)buffer) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // the line unformatted is still better than no line
        }
        return Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial int UnixFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [LibraryImport("msvcrt", EntryPoint = "vsnprintf")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
