using System.Text.Json;
using Splashdown.Desktop.Cli;
using Splashdown.Engine.Diagnostics;
using Splashdown.Tests.Store;

namespace Splashdown.Tests.Ride;

/// <summary>The first slide ridden through the command line: from the control panel to the pool.</summary>
public sealed class ScriptedRideTests : IDisposable
{
    // Touch steering; the barrier of level 1 stands up the right wall, so hold left past it.
    private const string Ride = """
        1.0 click Touch
        34 hold Left 8
        75 quit
        """;

    private readonly StoreTestFolder _folder = new();

    public ScriptedRideTests() => Log.EchoToConsole = false;

    public void Dispose()
    {
        Log.CloseFile();
        _folder.Dispose();
    }

    [Fact]
    public void A_ride_down_level_one_takes_its_items_into_the_store_and_completes_the_level()
    {
        string script = Path.Combine(_folder.Dir, "ride.txt");
        string dump = Path.Combine(_folder.Dir, "store.json");
        string data = Path.Combine(_folder.Dir, "data");
        File.WriteAllText(script, Ride);
        var err = new StringWriter();

        int code = App.Run(["--headless", "--scene", "1", "--ad-fill", "0", "--data-dir", data, "--script", script,
            "--dump-store", dump], TextWriter.Null, err);

        Assert.True(code == ExitCode.Ok, err.ToString());
        using var doc = JsonDocument.Parse(File.ReadAllText(dump));
        int Stored(string key) => doc.RootElement.TryGetProperty(key, out var e) ? e.GetProperty("value").GetInt32() : 0;
        Assert.True(Stored("coins") >= 10, "coins: " + Stored("coins"));
        Assert.Equal(Stored("coins"), Stored("currentcoin")); // a first run: the balance is this run's
        Assert.Equal(1, Stored("bottle"));
        Assert.True(Stored("keys") >= 1);
        Assert.Equal(1, Stored("Magnet"));
        Assert.Equal(1, Stored("SkateBoard"));
        Assert.Equal(1, Stored("unlockstatus"));
        string log = File.ReadAllText(Path.Combine(data, "Player.log"));
        Assert.Contains("hahaha", log);
        Assert.DoesNotContain("[Error]", log);
    }
}
