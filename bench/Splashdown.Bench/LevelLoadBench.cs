using System.Diagnostics;
using Splashdown.Game.Progress;

namespace Splashdown.Bench;

/// <summary>
/// Time to build the level scene for each level the menu can choose, and its first frame (where
/// the level's slide and sky are switched on).
/// </summary>
internal static class LevelLoadBench
{
    // The menu's level buttons: 1 to 15.
    private const int Levels = 15;

    public static void Run(BenchTable table)
    {
        using var runtime = BenchRuntime.Create();
        // The first load also pays for compiling the builders; do it once untimed.
        mainmenumanager.levelnum = 1;
        runtime.LoadSceneNow(1);
        BenchRuntime.Frame(runtime);

        var loads = new double[Levels];
        var firstFrames = new double[Levels];
        for (int level = 1; level <= Levels; level++)
        {
            mainmenumanager.levelnum = level;
            int faults = runtime.FaultCount;
            long start = Stopwatch.GetTimestamp();
            runtime.LoadSceneNow(1);
            long loaded = Stopwatch.GetTimestamp();
            BenchRuntime.Frame(runtime);
            long framed = Stopwatch.GetTimestamp();
            loads[level - 1] = Samples.Ms(start, loaded);
            firstFrames[level - 1] = Samples.Ms(loaded, framed);
            string note = $"first frame {BenchTable.Ms(firstFrames[level - 1])}";
            if (mainmenumanager.levelnum != level) note += $"; the scene played level {mainmenumanager.levelnum} instead";
            if (runtime.FaultCount > faults) note += $"; {runtime.FaultCount - faults} faults logged";
            table.Add($"level load, level {level}", BenchTable.Ms(loads[level - 1]), note);
        }
        table.Add("level load (mean of all)", BenchTable.Ms(Samples.Mean(loads)),
            $"max {BenchTable.Ms(Samples.Percentile(loads, 1))}; first frame mean {BenchTable.Ms(Samples.Mean(firstFrames))}");
    }
}
