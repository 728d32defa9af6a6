using System.Diagnostics;
using Raylib_cs;

namespace Splashdown.Bench;

/// <summary>
/// The yardstick of the start-up benchmark, run as a process of its own (`bare-window`): a bare
/// raylib window opened, one cleared frame drawn, and the time since the process started printed
/// as the game prints it.
/// </summary>
internal static class BareWindow
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "bare");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        double ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Console.WriteLine($"First frame drawn {ms:F0} ms after process start");
        Raylib.CloseWindow();
        return 0;
    }
}
