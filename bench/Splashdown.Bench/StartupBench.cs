using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Splashdown.Bench;

/// <summary>
/// Time from process start to the first drawn frame: the game is started with `--frames 1` in a
/// window (on a virtual screen through xvfb-run where there is no display) and reports that time
/// itself in its log; the wall time from spawning to that line and to exit is measured here.
/// </summary>
internal static partial class StartupBench
{
    private const int Runs = 5;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [GeneratedRegex(@"First frame drawn (\d+) ms after process start")]
    private static partial Regex FirstFrameLine();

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

        var selfReported = new List<double>();
        var toLine = new List<double>();
        var toExit = new List<double>();
        var bareReported = new List<double>();
        string dataDir = Path.Combine(Path.GetTempPath(), "splashdown-bench-start-" + Guid.NewGuid().ToString("N"));
        string[] game = [dll, "--frames", "1", "--data-dir", dataDir];
        string[] bare = [typeof(BareWindow).Assembly.Location, "bare-window"];
        try
        {
            // the game and a bare raylib window in turn, so both see the same machine
            for (int run = 0; run < Runs; run++)
            {
                string? failure = RunOnce(game, xvfbRun, selfReported, toLine, toExit)
                    ?? RunOnce(bare, xvfbRun, bareReported, new List<double>(), new List<double>());
                if (failure == null) continue;
                table.Skip(what, failure);
                return;
            }
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); }
            catch (IOException) { }
        }

        string via = xvfbRun != null ? "under xvfb-run" : "on $DISPLAY";
        table.Add(what + " (in-process)", BenchTable.Ms(Median(selfReported)), $"median of {Runs}, {via}, as the game reports it");
        table.Add("start-up of a bare raylib window", BenchTable.Ms(Median(bareReported)),
            $"the same, for a window opened and cleared once with nothing else; game / bare = {Median(selfReported) / Math.Max(1, Median(bareReported)):F2}");
        table.Add("spawn to first-frame line", BenchTable.Ms(Median(toLine)), xvfbRun != null ? "includes starting Xvfb" : "");
        table.Add("spawn to exit, --frames 1", BenchTable.Ms(Median(toExit)), "includes closing the window");
    }

    private static string? RunOnce(string[] arguments, string? xvfbRun, List<double> selfReported, List<double> toLine, List<double> toExit)
    {
        var start = new ProcessStartInfo(xvfbRun ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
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
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null || lineAt >= 0) return;
            var match = FirstFrameLine().Match(e.Data);
            if (!match.Success) return;
            lineAt = clock.Elapsed.TotalMilliseconds;
            reported = double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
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
        selfReported.Add(reported);
        toLine.Add(lineAt);
        toExit.Add(exitAt);
        return null;
    }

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
