/*
 * Cuts the example script out of README.md, plays it headless under two seeds and then opens the
 * store the run left behind to see that touch steering was chosen and a coin picked up. The
 * wording of the script's first comment line is the marker, so changing it in the README breaks
 * the test.
 */
using Splashdown.Desktop.Cli;
using Splashdown.Engine.Store;

namespace Splashdown.Tests.Cli;

/// <summary>The README's example script still gets a new player onto the first slide and riding.</summary>
public sealed class ReadmeExampleTests : WholeRunTest
{
    private static string ExampleScript()
    {
        // The tests run from a build output folder, so the search climbs until it meets the
        // solution file; past the root dir becomes null.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Splashdown.slnx"))) dir = dir.Parent;
        Assert.True(dir != null, "the source tree was not found above " + AppContext.BaseDirectory);
        var lines = File.ReadAllLines(Path.Combine(dir!.FullName, "README.md"));
        int start = Array.FindIndex(lines, l => l.StartsWith("# accept the privacy notice", StringComparison.Ordinal));
        Assert.True(start >= 0, "the README has no example script");
        int end = Array.FindIndex(lines, start, l => l.StartsWith("```", StringComparison.Ordinal));
        // The end of the range is exclusive, so the closing fence is left out.
        return string.Join("\n", lines[start..end]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_readme_example_rides_the_first_slide(int seed)
    {
        File.WriteAllText(PathOf("first-ride.txt"), ExampleScript());
        var err = new StringWriter();
        int code = App.Run(["--headless", "--seed", seed.ToString(), "--script", PathOf("first-ride.txt"), "--data-dir", PathOf("data")],
            TextWriter.Null, err);
        Assert.True(code == ExitCode.Ok, err.ToString());
        using var store = SettingsStoreFactory.OpenInDataFolder(PathOf("data"), _ => { });
        Assert.Equal(1, store.GetInt("steerchoice")); // touch was chosen
        Assert.True(store.GetInt("currentcoin") > 0, "the rider picked up no coin: it did not ride");
    }
}
