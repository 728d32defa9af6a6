using System.Diagnostics;
using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;

namespace Splashdown.Bench;

/// <summary>
/// Headless cost of a frame of a scene as a player has it (a level is ridden, not left waiting for
/// the steering choice), and the managed bytes a frame allocates once the scene has settled (the
/// goal is none: a steady frame that allocates feeds the collector, which stalls the game).
/// </summary>
internal static class FrameBench
{
    private const int WarmUpFrames = 300;
    private const int TimedFrames = 1000;

    public static void Run(BenchTable table, RenderScene scene)
    {
        // the player's own kind of store, on disk: every coin is written through it
        string dir = Path.Combine(Path.GetTempPath(), "splashdown-bench-frame-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var store = SettingsStoreFactory.OpenInDataFolder(dir, _ => { });
            Run(table, scene, store);
        }
        finally
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    private static void Run(BenchTable table, RenderScene scene, ISettingsStore store)
    {
        using var runtime = BenchRuntime.Create(store);
        runtime.LoadSceneNow(0);
        if (scene.BuildIndex != 0)
        {
            scene.Load(runtime);
            BenchRuntime.Frame(runtime);
        }
        BenchRuntime.Frame(runtime);
        scene.Start(runtime);
        for (int i = 0; i < WarmUpFrames; i++) BenchRuntime.Frame(runtime);
        int faultsBefore = runtime.FaultCount;
        var from = Camera.Main?.Transform.Position ?? Vector3.Zero;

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
        float travelled = Vector3.Distance(from, Camera.Main?.Transform.Position ?? Vector3.Zero);

        string note = $"{TimedFrames} frames after {WarmUpFrames} warm-up, in scene '{runtime.ActiveScene?.Name}' "
            + $"at time scale {GameTime.TimeScale:0.###}; the camera moved {travelled:0.0} units";
        if (faults > 0) note += $"; {faults} faults logged while timing";
        table.Add($"frame, {scene.Name} (mean)", BenchTable.Ms(Samples.Mean(times)), note);
        table.Add($"frame, {scene.Name} (p99)", BenchTable.Ms(Samples.Percentile(times, 0.99)));
        table.Add($"allocated per frame, {scene.Name}", $"{allocated / (double)TimedFrames:F1} B",
            $"{allocated} B over {TimedFrames} frames, {collections} gen-0 collections");
    }
}
