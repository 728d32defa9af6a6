using System.Diagnostics;
using System.Globalization;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// When the steps of a window start happened, for the log's start-up lines (the start-up benchmark
/// reads them): the entry point, the window open, the game built on the start-up thread, the first
/// frame drawn (a start's first picture, or else the game's first frame) and the game's own first
/// frame, each in milliseconds after the process started.
/// </summary>
internal static class StartupTimeline
{
    private static long s_entered, s_windowOpen, s_gameBuilt, s_firstFrame;

    public static void Entered() => s_entered = Stopwatch.GetTimestamp();

    public static void WindowOpen() => s_windowOpen = Stopwatch.GetTimestamp();

    /// <summary>On the start-up thread; read once that thread has been joined.</summary>
    public static void GameBuilt() => Volatile.Write(ref s_gameBuilt, Stopwatch.GetTimestamp());

    /// <summary>Right after the first frame of the run is drawn, whatever it shows.</summary>
    public static void FirstFrameDrawn()
    {
        s_firstFrame = Stopwatch.GetTimestamp();
        Log.Info($"First frame drawn {SinceProcessStart():F0} ms after process start");
    }

    /// <summary>Right after the game's own first frame is drawn (the run's first too, unless a picture came before).</summary>
    public static void GameFrameDrawn()
    {
        bool pictureFirst = s_firstFrame != 0;
        if (!pictureFirst) FirstFrameDrawn();
        long now = Stopwatch.GetTimestamp();
        double total = SinceProcessStart();
        string At(long mark) => mark == 0 || mark > now ? "?" : (total - Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds).ToString("F0", CultureInfo.InvariantCulture);
        string game = pictureFirst ? $", the game's first frame at {total.ToString("F0", CultureInfo.InvariantCulture)} ms" : "";
        Log.Info($"Start-up: entry point at {At(s_entered)} ms, window open at {At(s_windowOpen)} ms, " +
                 $"game built at {At(Volatile.Read(ref s_gameBuilt))} ms (on the start-up thread), first frame drawn at {At(s_firstFrame)} ms{game}");
    }

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
