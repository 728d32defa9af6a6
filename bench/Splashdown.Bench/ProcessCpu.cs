using System.Runtime.InteropServices;

namespace Splashdown.Bench;

/// <summary>
/// CPU time used so far by the whole process, every thread included (the software rasteriser's
/// too), in milliseconds. Unlike the wall clock it hardly moves with what else the machine runs,
/// so it shows the work a frame costs; zero where the clock is not available.
/// </summary>
internal static partial class ProcessCpu
{
    private const int ProcessCpuTimeClock = 2;
    private const int ThreadCpuTimeClock = 3;
    private static bool s_available = OperatingSystem.IsLinux();

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    public static double Ms() => Read(ProcessCpuTimeClock);

    /// <summary>
    /// CPU time used so far by the calling thread alone. For the window's thread that is the game's
    /// own work plus what the driver does before handing triangles to the rasteriser's threads
    /// (running the vertex program, setting up each draw), so it shows vertex and draw costs apart
    /// from pixel costs.
    /// </summary>
    public static double ThreadMs() => Read(ThreadCpuTimeClock);

    private static double Read(int clock)
    {
        if (!s_available) return 0;
        try
        {
            if (clock_gettime(clock, out var t) == 0) return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        s_available = false;
        return 0;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
