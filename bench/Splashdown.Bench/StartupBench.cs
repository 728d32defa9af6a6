using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Splashdown.Bench;

/// <summary>
/// Time from process start to the first drawn frame: the game is started with `--frames 1` in a
/// window (on a virtual screen through xvfb-run where there is no display) and reports that time
/// itself in its log, measured from the process's start as the system records it to the end of the
/// first frame's drawing; the wall time from spawning to that line and to exit is measured here. Each
/// game start is followed by a bare raylib window's, timed the same way. Both are measured twice:
/// with Mesa's shader cache as it is (warm: a start not counted fills it first) and with an empty
/// one for every start (cold, as on a fresh machine, where llvmpipe compiles each program variant
/// the first frame uses). The disk cache is warm for both (a start not counted reads the files).
/// </summary>
internal static partial class StartupBench
{
    private const int Runs = 7;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [GeneratedRegex(@"First frame drawn (\d+) ms after process start")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"Start-up: entry point at (\d+) ms, window open at (\d+) ms, game built at (\d+) ms")]
    private static partial Regex StepsLine();

    [GeneratedRegex(@"the game's first frame at (\d+) ms")]
    private static partial Regex GameFrameStep();

    private sealed class Times
    {
        public readonly List<double> Reported = new(), ToLine = new(), ToExit = new();
        // the game's own steps (the bare window has none): entry point, window open, game built
        public readonly List<double> Entered = new(), WindowOpen = new(), GameBuilt = new();
        // when the first frame drawn was the menu's loading screen shown before the game was built
        public readonly List<double> GameFrame = new();
    }

    public static void Run(BenchTable table)
    {
        const string what = "start-up to first drawn frame";
        string? dll = FindDesktopDll();
        if (dll == null)
        {
            table.Skip(what, "the game's build was not found next to the bench (build the solution first)");
            return;
        }
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        string? xvfbRun = hasDisplay ? null : FindOnPath("xvfb-run");
        if (!hasDisplay && xvfbRun == null)
        {
            table.Skip(what, "no display and no xvfb-run (apt-get install -y xvfb)");
            return;
        }

        string dataDir = Path.Combine(Path.GetTempPath(), "splashdown-bench-start-" + Guid.NewGuid().ToString("N"));
        string[] game = [dll, "--frames", "1", "--data-dir", dataDir];
        string[] bare = [typeof(BareWindow).Assembly.Location, "bare-window"];
        string via = xvfbRun != null ? "under xvfb-run" : "on $DISPLAY";
        try
        {
            foreach (bool cold in new[] { false, true })
            {
                string cache = cold ? "cold shader cache" : "warm shader cache";
                // not counted: the files into the disk cache, the programs into Mesa's
                string? failure = RunOnce(game, xvfbRun, new Times(), cold) ?? RunOnce(bare, xvfbRun, new Times(), cold);
                var gameTimes = new Times();
                var bareTimes = new Times();
                // the game and a bare raylib window in turn, so both see the same machine
                for (int run = 0; run < Runs && failure == null; run++)
                    failure = RunOnce(game, xvfbRun, gameTimes, cold) ?? RunOnce(bare, xvfbRun, bareTimes, cold);
                if (failure != null)
                {
                    table.Skip($"{what} ({cache})", failure);
                    return;
                }
                double ratio = Median(gameTimes.Reported) / Math.Max(1, Median(bareTimes.Reported));
                table.Add($"{what}, {cache}", BenchTable.Ms(Median(gameTimes.Reported)), $"median of {Runs}, {via}, as the game reports it");
                table.Add($"  bare raylib window, {cache}", BenchTable.Ms(Median(bareTimes.Reported)),
                    $"opened and cleared once with nothing else; game / bare = {ratio:F2}");
                if (gameTimes.Entered.Count > 0)
                {
                    string gameFrame = gameTimes.GameFrame.Count == 0 ? ""
                        : string.Create(CultureInfo.InvariantCulture, $"; the game's own first frame (after the loading screen shown while it was built) {Median(gameTimes.GameFrame):F0} ms");
                    table.Add($"  game's steps, {cache}", BenchTable.Ms(Median(gameTimes.Reported)),
                        string.Create(CultureInfo.InvariantCulture, $"medians after process start: entry point {Median(gameTimes.Entered):F0} ms, window open (renderer made) {Median(gameTimes.WindowOpen):F0} ms, game built on the start-up thread {Median(gameTimes.GameBuilt):F0} ms, first frame drawn{gameFrame}"));
                }
                table.Add($"  spawn to first-frame line, {cache}", BenchTable.Ms(Median(gameTimes.ToLine)), xvfbRun != null ? "includes starting Xvfb" : "");
                table.Add($"  spawn to exit, {cache}", BenchTable.Ms(Median(gameTimes.ToExit)), "includes closing the window");
            }
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); }
            catch (IOException) { }
        }
    }

    private static string? RunOnce(string[] arguments, string? xvfbRun, Times times, bool coldShaderCache)
    {
        var start = new ProcessStartInfo(xvfbRun ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        string? shaderCache = coldShaderCache ? Directory.CreateTempSubdirectory("splashdown-bench-shaders-").FullName : null;
        if (shaderCache != null) start.Environment["MESA_SHADER_CACHE_DIR"] = shaderCache;
        try { return RunOnce(start, arguments, xvfbRun, times); }
        finally
        {
            if (shaderCache != null)
            {
                try { Directory.Delete(shaderCache, recursive: true); }
                catch (IOException) { }
            }
        }
    }

    private static string? RunOnce(ProcessStartInfo start, string[] arguments, string? xvfbRun, Times times)
    {
        if (xvfbRun != null)
        {
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("-screen 0 1280x720x24");
            start.ArgumentList.Add("dotnet");
        }
        foreach (string arg in arguments) start.ArgumentList.Add(arg);

        var clock = Stopwatch.StartNew();
        double lineAt = -1, reported = -1;
        var errors = new System.Text.StringBuilder();
        using var process = new Process { StartInfo = start };
        double[]? steps = null;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            if (StepsLine().Match(e.Data) is { Success: true } step)
            {
                var gameFrame = GameFrameStep().Match(e.Data);
                steps = [Number(step, 1), Number(step, 2), Number(step, 3), gameFrame.Success ? Number(gameFrame, 1) : -1];
                return;
            }
            if (lineAt >= 0) return;
            var match = FirstFrameLine().Match(e.Data);
            if (!match.Success) return;
            lineAt = clock.Elapsed.TotalMilliseconds;
            reported = Number(match, 1);
        };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            return $"the game did not exit within {Timeout.TotalSeconds:F0} s";
        }
        process.WaitForExit(); // flushes the redirected streams
        double exitAt = clock.Elapsed.TotalMilliseconds;
        if (reported < 0)
        {
            string tail;
            lock (errors) tail = errors.ToString().Trim().ReplaceLineEndings(" | ");
            return $"the game drew no frame (exit code {process.ExitCode}): {tail}";
        }
        times.Reported.Add(reported);
        if (steps != null)
        {
            times.Entered.Add(steps[0]);
            times.WindowOpen.Add(steps[1]);
            times.GameBuilt.Add(steps[2]);
            if (steps[3] >= 0) times.GameFrame.Add(steps[3]);
        }
        times.ToLine.Add(lineAt);
        times.ToExit.Add(exitAt);
        return null;
    }

    private static double Number(Match match, int group) =>
        double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    private static double Median(List<double> values)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
    }

    /// <summary>The game's own build output, of the same configuration as this bench.</summary>
    private static string? FindDesktopDll()
    {
#if DEBUG
        const string configuration = "Debug";
#else
        const string configuration = "Release";
#endif
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Splashdown.slnx"))) continue;
            string dll = Path.Combine(dir.FullName, "src", "Splashdown.Desktop", "bin", configuration, "net10.0", "splashdown.dll");
            return File.Exists(dll) ? dll : null;
        }
        return null;
    }

    private static string? FindOnPath(string program)
    {
        foreach (string folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
