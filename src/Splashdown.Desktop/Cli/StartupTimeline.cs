using System.Diagnostics;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// When the steps of a window start happened, for the log's start-up lines (the start-up benchmark
/// reads them): the entry point, the window open, the game built on the start-up thread, and the
/// first frame drawn, each in milliseconds after the process started.
/// </summary>
internal static class StartupTimeline
{
    private static long s_entered, s_windowOpen, s_gameBuilt;

    public static void Entered() => s_entered = Stopwatch.GetTimestamp();

    public static void WindowOpen() => s_windowOpen = Stopwatch.GetTimestamp();

    /// <summary>On the start-up thread; read once that thread has been joined.</summary>
    public static void GameBuilt() => Volatile.Write(ref s_gameBuilt, Stopwatch.GetTimestamp());

    /// <summary>Right after the first frame is drawn.</summary>
    public static void LogFirstFrame()
    {
        long now = Stopwatch.GetTimestamp();
        double total = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        string At(long mark) => mark == 0 || mark > now ? "?" : (total - Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds).ToString("F0", System.Globalization.CultureInfo.InvariantCulture);
        Log.Info($"First frame drawn {total:F0} ms after process start");
        Log.Info($"Start-up: entry point at {At(s_entered)} ms, window open at {At(s_windowOpen)} ms, " +
                 $"game built at {At(Volatile.Read(ref s_gameBuilt))} ms (on the start-up thread), first frame drawn at {total:F0} ms");
    }
}
