using System.Diagnostics;

namespace Splashdown.Bench;

/// <summary>
/// Headless cost of a frame of a scene, and the managed bytes a frame allocates once the scene has
/// settled (the goal is none: a steady frame that allocates feeds the collector, which stalls the game).
/// </summary>
internal static class FrameBench
{
    private const int WarmUpFrames = 600;
    private const int TimedFrames = 3000;

    public static void Run(BenchTable table, int sceneIndex, string sceneName)
    {
        using var runtime = BenchRuntime.Create();
        runtime.LoadSceneNow(sceneIndex);
        for (int i = 0; i < WarmUpFrames; i++) BenchRuntime.Frame(runtime);
        int faultsBefore = runtime.FaultCount;

        var times = new double[TimedFrames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int collectionsBefore = GC.CollectionCount(0);
        for (int i = 0; i < TimedFrames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            BenchRuntime.Frame(runtime);
            times[i] = Samples.Ms(start, Stopwatch.GetTimestamp());
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int collections = GC.CollectionCount(0) - collectionsBefore;
        int faults = runtime.FaultCount - faultsBefore;

        string note = $"{TimedFrames} frames after {WarmUpFrames} warm-up, now in scene '{runtime.ActiveScene?.Name}'";
        if (faults > 0) note += $"; {faults} faults logged while timing";
        table.Add($"frame, {sceneName} (mean)", BenchTable.Ms(Samples.Mean(times)), note);
        table.Add($"frame, {sceneName} (p99)", BenchTable.Ms(Samples.Percentile(times, 0.99)));
        table.Add($"allocated per frame, {sceneName}", $"{allocated / (double)TimedFrames:F1} B",
            $"{allocated} B over {TimedFrames} frames, {collections} gen-0 collections");
    }
}
