using System.Diagnostics;
using System.Globalization;
using Splashdown.Desktop.Rendering;
using Splashdown.Desktop.Window;
using Splashdown.Engine;

namespace Splashdown.Bench;

/// <summary>
/// Each scene drawn in the window as the game draws it, against the very same meshes (the ones the
/// game handed to the card that frame, with the same matrices and camera) drawn with bare raylib
/// and one plain lit program. Game and bare frames alternate, so a busy machine slows both alike;
/// the figures are medians over the timed frames after a warm-up.
/// </summary>
internal static class RenderBench
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 120;
    private const int MenuWarmUpFrames = 240;
    /// <summary>Frames the menu shows before a ride is asked for, as a player's menu would.</summary>
    private const int MenuFrames = 20;

    public static void Run(BenchTable table, BenchOptions options)
    {
        // as the game's window loop does
        Splashdown.Game.Content.Sounds.SoundBank.PreloadInBackground();
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        if (window == null)
        {
            table.Skip("render", $"no window ({error}); run it under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return;
        }
        using var bare = new BareRaylib();
        var recording = new DrawRecording();
        window.Recording = recording;
        window.KeepSettledInterface = BenchOptions.KeepInterface;
        string loadBefore = LoadAverage();
        foreach (var scene in RenderScene.All)
        {
            if (options.Scene != null && !scene.Name.Contains(options.Scene, StringComparison.OrdinalIgnoreCase)) continue;
            Console.Error.WriteLine($"  {scene.Name}...");
            RunScene(table, window, bare, recording, scene, options);
        }
        table.Add("render: machine load (1, 5, 15 min)", LoadAverage(), $"before: {loadBefore}; {Environment.ProcessorCount} cores");
    }

    private static void RunScene(BenchTable table, WindowHost window, BareRaylib bare, DrawRecording recording,
        RenderScene scene, BenchOptions options)
    {
        using var runtime = BenchRuntime.Create();
        Action draw = () => window.Draw(runtime);
        double slowest = 0;
        // As in the game: the menu opens, and its first frame is followed by the scene's preparation.
        runtime.LoadSceneNow(0);
        double loadFrame = StartFrame(window, runtime, draw);
        if (scene.BuildIndex != 0)
        {
            // the menu is up and the ride is loaded at the end of a frame
            for (int i = 1; i < MenuFrames; i++) GameFrame(window, runtime, draw);
            scene.Load(runtime);
            // the frame at whose end the scene loads (a load may take up to a second)
            loadFrame = GameFrame(window, runtime, draw);
        }
        double firstFrame = 0;
        // the window thread's own time, which a busy machine disturbs far less than the wall clock
        double firstThread = 0, slowestThread = 0;
        // the menu opens under its loading screen (3 s), which hides the world: the menu itself is timed
        int warmUp = scene.BuildIndex == 0 ? MenuWarmUpFrames : WarmUpFrames;
        var pairs = new FramePairs(window, bare, recording, runtime, draw, options.Frames);
        // The warm-up runs the very loop that is timed, so the bench's own code (its clocks' first
        // calls, the recording's sums) is warm too and only the game's frames are counted after it.
        for (int i = 0; i < warmUp; i++)
        {
            double ms = pairs.Run(0);
            // The steering choice is made once the scene's first frame has put its panel up (and
            // stopped the clock for it); made before, that frame stops the clock again and it stays stopped.
            if (i == 0) { firstFrame = ms; firstThread = pairs.GameThread[0]; scene.Start(runtime); }
            slowest = Math.Max(slowest, ms);
            slowestThread = Math.Max(slowestThread, pairs.GameThread[0]);
        }
        pairs.StartCounting();

        int frames = options.Frames;
        int faults = runtime.FaultCount;
        // collections of the whole process (every thread's allocations feed them), bare frames included
        int gen0Before = GC.CollectionCount(0);
        for (int i = 0; i < frames; i++) pairs.Run(i);
        int gen0 = GC.CollectionCount(0) - gen0Before;
        var (game, plain, gameCpu, plainCpu, gameThread, plainThread) =
            (pairs.Game, pairs.Bare, pairs.GameCpu, pairs.BareCpu, pairs.GameThread, pairs.BareThread);
        long allocated = pairs.Allocated;
        long draws = pairs.Draws, triangles = pairs.Triangles, vertices = pairs.Vertices;
        slowest = Math.Max(slowest, Samples.Percentile(game, 1));
        slowestThread = Math.Max(slowestThread, Samples.Percentile(gameThread, 1));
        if (options.ShotsFolder != null)
        {
            Directory.CreateDirectory(options.ShotsFolder);
            window.SaveScreenshot(Path.Combine(options.ShotsFolder, FileName(scene.Name) + ".png"));
        }

        double g = Samples.Percentile(game, 0.5), b = Samples.Percentile(plain, 0.5);
        double gc = Samples.Percentile(gameCpu, 0.5), bc = Samples.Percentile(plainCpu, 0.5);
        double gt = Samples.Percentile(gameThread, 0.5), bt = Samples.Percentile(plainThread, 0.5);
        string note = string.Create(CultureInfo.InvariantCulture,
            $"game {BenchTable.Ms(g)}, bare {BenchTable.Ms(b)}; CPU time game {BenchTable.Ms(gc)}, bare {BenchTable.Ms(bc)} (ratio {gc / Math.Max(1e-9, bc):F2}); window thread game {BenchTable.Ms(gt)}, bare {BenchTable.Ms(bt)}; {draws / frames} draws, {triangles / frames / 1000.0:F1}k triangles, "
            + $"{vertices / (double)Math.Max(1, triangles):F2} vertices a triangle; load frame {BenchTable.Ms(loadFrame)}, first frame after it {BenchTable.Ms(firstFrame)}, slowest game frame after it {BenchTable.Ms(slowest)}; "
            + $"{allocated / (double)frames:F1} B allocated a frame ({allocated} B over the {frames} timed frames, {gen0} gen-0 collections); in '{runtime.ActiveScene?.Name}'");
        note += string.Create(CultureInfo.InvariantCulture,
            $"; window thread: first frame after the load {BenchTable.Ms(firstThread)}, slowest after it {BenchTable.Ms(slowestThread)}");
        if (runtime.FaultCount > faults) note += $"; {runtime.FaultCount - faults} faults logged";
        table.Add($"render ratio, {scene.Name}", (g / b).ToString("F2", CultureInfo.InvariantCulture), note);
    }

    /// <summary>
    /// A game frame and the bare frame of the same meshes after it, with their wall, process and
    /// window-thread times and the managed bytes the game frame allocated (drawing included).
    /// </summary>
    private sealed class FramePairs(WindowHost window, BareRaylib bare, DrawRecording recording, Runtime runtime,
        Action draw, int frames)
    {
        public readonly double[] Game = new double[frames], Bare = new double[frames];
        public readonly double[] GameCpu = new double[frames], BareCpu = new double[frames];
        public readonly double[] GameThread = new double[frames], BareThread = new double[frames];
        public long Allocated, Draws, Triangles, Vertices;

        /// <summary>Forgets what the warm-up counted.</summary>
        public void StartCounting() => Allocated = Draws = Triangles = Vertices = 0;

        /// <summary>Runs one pair, keeping its figures at <paramref name="slot"/>; returns the game frame's wall time.</summary>
        public double Run(int slot)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            double cpu = ProcessCpu.Ms(), thread = ProcessCpu.ThreadMs();
            Game[slot] = GameFrame(window, runtime, draw);
            GameCpu[slot] = ProcessCpu.Ms() - cpu;
            GameThread[slot] = ProcessCpu.ThreadMs() - thread;
            Allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Draws += recording.Count;
            Triangles += recording.Triangles();
            Vertices += recording.Vertices();
            cpu = ProcessCpu.Ms();
            thread = ProcessCpu.ThreadMs();
            long start = Stopwatch.GetTimestamp();
            bare.DrawFrame(recording);
            Bare[slot] = Samples.Ms(start, Stopwatch.GetTimestamp());
            BareCpu[slot] = ProcessCpu.Ms() - cpu;
            BareThread[slot] = ProcessCpu.ThreadMs() - thread;
            return Game[slot];
        }
    }

    /// <summary>One frame as the game's window loop runs it; returns its wall time in milliseconds.</summary>
    private static double GameFrame(WindowHost window, Runtime runtime, Action draw)
    {
        long start = Stopwatch.GetTimestamp();
        window.PumpInput(runtime.Input);
        int loads = runtime.SceneLoads;
        runtime.Frame(FrameTime, draw);
        if (runtime.SceneLoads != loads && BenchOptions.Prepare) window.Prepare(runtime);
        window.Audio.Play(runtime.Audio);
        return Samples.Ms(start, Stopwatch.GetTimestamp());
    }

    /// <summary>
    /// The first frame of the run, and the preparation of the start's scene that follows it, as
    /// the game's window loop runs them (in milliseconds, together).
    /// </summary>
    private static double StartFrame(WindowHost window, Runtime runtime, Action draw)
    {
        long start = Stopwatch.GetTimestamp();
        GameFrame(window, runtime, draw);
        if (BenchOptions.Prepare) window.Prepare(runtime);
        return Samples.Ms(start, Stopwatch.GetTimestamp());
    }

    private static string FileName(string name)
    {
        var chars = name.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (!char.IsLetterOrDigit(chars[i])) chars[i] = '-';
        return new string(chars).Replace("--", "-").Trim('-');
    }

    private static string LoadAverage()
    {
        try
        {
            var parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return $"{parts[0]} {parts[1]} {parts[2]}";
        }
        catch (IOException) { return "unknown"; }
        catch (UnauthorizedAccessException) { return "unknown"; }
    }
}
