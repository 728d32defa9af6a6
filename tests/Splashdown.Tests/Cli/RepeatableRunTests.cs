using Splashdown.Desktop.Cli;

namespace Splashdown.Tests.Cli;

/// <summary>Headless runs of the game's own scenes with one seed and one script end the same every time.</summary>
public sealed class RepeatableRunTests : WholeRunTest
{
    /// <summary>One headless run in a fresh data folder: its store dump and its log.</summary>
    internal static (string dump, string log) RunGame(string dir, params string[] args)
    {
        string dump = Path.Combine(dir, "dump.json");
        var err = new StringWriter();
        int code = App.Run(["--headless", "--data-dir", dir, "--dump-store", dump, .. args], TextWriter.Null, err);
        Assert.True(code == ExitCode.Ok, $"exit code {code}: {err}");
        return (File.ReadAllText(dump), File.ReadAllText(Path.Combine(dir, "Player.log")));
    }

    [Theory]
    [InlineData(1, "0.5")]
    [InlineData(2, "0.5")]
    [InlineData(3, "1")]
    public void Two_runs_of_one_random_input_script_give_the_same_store_and_log(int seed, string fill)
    {
        const int frames = 2400;
        string script = PathOf("input.txt");
        File.WriteAllText(script, RandomInputScript.Build(seed, frames));
        string[] args = ["--frames", frames.ToString(), "--seed", seed.ToString(), "--ad-fill", fill, "--script", script];

        var first = RunGame(PathOf("first"), args);
        var second = RunGame(PathOf("second"), args);
        Assert.Equal(first.dump, second.dump);
        Assert.Equal(first.log, second.log);
        Assert.Contains("Scene 'Level' (build index 1) loaded", first.log);
        // The networks answered during the run (a load takes 1.5 to 4 s of it), so their timing is covered too.
        Assert.Contains("Interstitial ad ", first.log);
    }

    [LongRepeatCheck]
    public void Many_seeds_of_long_random_input_runs_repeat_exactly()
    {
        Assert.True(LongRepeatCheckAttribute.TryRead(out int seeds, out int frames));
        var differing = new List<int>();
        for (int seed = 1; seed <= seeds; seed++)
        {
            string dir = PathOf("seed" + seed);
            Directory.CreateDirectory(dir);
            string script = Path.Combine(dir, "input.txt");
            File.WriteAllText(script, RandomInputScript.Build(seed, frames));
            string[] args = ["--frames", frames.ToString(), "--seed", seed.ToString(), "--ad-fill", "0.5", "--script", script];
            var first = RunGame(Path.Combine(dir, "first"), args);
            var second = RunGame(Path.Combine(dir, "second"), args);
            if (first.dump != second.dump || first.log != second.log) differing.Add(seed);
        }
        Assert.Empty(differing);
    }
}
