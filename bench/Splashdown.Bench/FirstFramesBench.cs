using System.Diagnostics;
using System.Globalization;
using Splashdown.Desktop.Window;
using Splashdown.Engine;
using Splashdown.Engine.Store;
using Splashdown.Game.Progress;
using Splashdown.Game.Ride;

namespace Splashdown.Bench;

/// <summary>
/// A level reached in the window as a player reaches it, then replayed: the menu opens (made ready
/// after its first frame, as the game's window loop does), and once its loading screen is gone Play,
/// the outfit and the level's tile are pressed through the interface's own hit-testing, closing any
/// notice or ad in the way; after a ride, Pause and Restart load the same level again. For each
/// load: the frame that loads it, the first frame after it and the slowest frame of the ride after it.
/// </summary>
internal static class FirstFramesBench
{
    private const float FrameTime = 1f / 60f;
    /// <summary>Frames ridden after each load (the steering choice is made after the first, as a player makes it).</summary>
    private const int RideFrames = 240;
    /// <summary>Frames between two presses, so each panel has come up before the next is pressed.</summary>
    private const int PressGap = 20;
    /// <summary>Frames the way to the level may take at most (the menu's loading screen alone is 3 s).</summary>
    private const int MaxFrames = 1800;
    private static readonly string[] InTheWay = ["waitforPolicy", "CloseAd"];

    public static void Run(BenchTable table, BenchOptions options)
    {
        int level = LevelOf(options.Scene);
        Splashdown.Game.Content.Sounds.SoundBank.PreloadInBackground();
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        if (window == null)
        {
            table.Skip("first frames", $"no window ({error}); run it under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return;
        }
        var store = new MemorySettingsStore();
        store.SetInt(ProgressKeys.UnlockStatus, LevelManager.LastLevel); // every tile open, as for a player who has played them all
        using var runtime = BenchRuntime.Create(store);
        runtime.LoadSceneNow(0);
        var frames = new Frames(window, runtime);
        frames.Next(); // the window loop's first frame, after which the start's scene is made ready
        Report(table, $"level {level} from the menu", level, frames.Ride(["Play", "SelectCharachter", "SelectLevel" + level], level));
        Report(table, $"level {level} replayed", level, frames.Ride(["Pause", "Restart"], level));
    }

    private static void Report(BenchTable table, string name, int level, Ride? ride)
    {
        if (ride == null)
        {
            table.Skip("first frames, " + name, $"level {level} was not reached within {MaxFrames} frames");
            return;
        }
        table.Add("first frames, " + name, BenchTable.Ms(ride.First), string.Create(CultureInfo.InvariantCulture,
            $"load frame {BenchTable.Ms(ride.Load)}, first frame after it {BenchTable.Ms(ride.First)}, slowest of the {RideFrames} ridden after it {BenchTable.Ms(ride.Slowest)}; window thread: first {BenchTable.Ms(ride.FirstThread)}, most of the ridden {BenchTable.Ms(ride.SlowestThread)}; {ride.Collections} garbage collections from the first frame on"));
    }

    /// <summary>`--scene "level N"` rides level N; level 6 (night, lamps) otherwise.</summary>
    private static int LevelOf(string? scene)
    {
        var digits = new string((scene ?? "").Where(char.IsAsciiDigit).ToArray());
        return int.TryParse(digits, out int n) && n >= 1 && n <= LevelManager.LastLevel ? n : 6;
    }

    /// <summary>Wall times, and the window thread's own CPU time (steadier on a busy machine: no waiting for other processes).</summary>
    private sealed record Ride(double Load, double First, double Slowest, double FirstThread, double SlowestThread, int Collections);

    /// <summary>Frames as the game's window loop runs them, with presses queued before a frame as a pointer's would be.</summary>
    private sealed class Frames(WindowHost window, Runtime runtime)
    {
        private readonly Action _draw = () => window.Draw(runtime);
        private bool _started;

        /// <summary>The window thread's CPU time in the last frame.</summary>
        public double ThreadMs { get; private set; }

        public double Next()
        {
            double thread = ProcessCpu.ThreadMs();
            long start = Stopwatch.GetTimestamp();
            window.PumpInput(runtime.Input);
            int loads = runtime.SceneLoads;
            runtime.Frame(FrameTime, _draw);
            if (!_started || runtime.SceneLoads != loads) window.Prepare(runtime);
            _started = true;
            window.Audio.Play(runtime.Audio);
            double ms = Samples.Ms(start, Stopwatch.GetTimestamp());
            ThreadMs = ProcessCpu.ThreadMs() - thread;
            return ms;
        }

        /// <summary>Presses <paramref name="buttons"/> in turn until a scene loads, then rides it; null if none loaded.</summary>
        public Ride? Ride(string[] buttons, int level)
        {
            int loads = runtime.SceneLoads, next = 0, wait = 0;
            for (int f = 0; f < MaxFrames; f++)
            {
                if (wait > 0) wait--;
                else if (PressAny(InTheWay) || (next < buttons.Length && Press(buttons[next]) && ++next > 0)) wait = PressGap;
                double load = Next();
                if (runtime.SceneLoads == loads) continue;
                int collections = GC.CollectionCount(0);
                double first = Next(), firstThread = ThreadMs;
                new RenderScene("", LevelManager.LevelScene, level).Start(runtime);
                double slowest = 0, slowestThread = 0;
                for (int i = 0; i < RideFrames; i++)
                {
                    slowest = Math.Max(slowest, Next());
                    slowestThread = Math.Max(slowestThread, ThreadMs);
                }
                return new Ride(load, first, slowest, firstThread, slowestThread, GC.CollectionCount(0) - collections);
            }
            return null;
        }

        private bool PressAny(string[] names)
        {
            foreach (var name in names)
                if (Press(name)) return true;
            return false;
        }

        private bool Press(string name)
        {
            var button = runtime.Ui.FindPressableButton(name, out var at);
            if (button == null) return false;
            runtime.Ui.QueuePress(button, at);
            return true;
        }
    }
}
