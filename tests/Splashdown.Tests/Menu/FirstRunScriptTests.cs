using System.Text.Json;
using Splashdown.Desktop.Cli;
using Splashdown.Engine.Diagnostics;
using Splashdown.Tests.Store;

namespace Splashdown.Tests.Menu;

/// <summary>A new player's first session, played through the command line from an empty data folder.</summary>
public sealed class FirstRunScriptTests : IDisposable
{
    // Accept the notice, play, confirm the free outfit, ride level 1 to the pool with touch steering,
    // go home and pick level 2: a click on a button that is not shown and pressable fails the run.
    private const string FirstSession = """
        3.3 click waitforPolicy
        3.6 click Play
        4.0 click SelectCharachter
        4.4 click SelectLevel1
        6.0 click Touch
        120 click Home
        125 click Play
        125.5 click SelectCharachter
        126 click SelectLevel2
        127 quit
        """;

    private readonly StoreTestFolder _folder = new();

    public FirstRunScriptTests() => Log.EchoToConsole = false;

    public void Dispose()
    {
        Log.CloseFile();
        _folder.Dispose();
    }

    [Fact]
    public void Completing_level_one_opens_level_two_on_the_menu()
    {
        string script = Path.Combine(_folder.Dir, "first-session.txt");
        string dump = Path.Combine(_folder.Dir, "store.json");
        string data = Path.Combine(_folder.Dir, "data");
        File.WriteAllText(script, FirstSession);
        var err = new StringWriter();

        int code = App.Run(["--headless", "--ad-fill", "0", "--data-dir", data, "--script", script, "--dump-store", dump],
            TextWriter.Null, err);

        Assert.True(code == ExitCode.Ok, err.ToString());
        using var store = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal(1, store.RootElement.GetProperty("PrivacyPolicy").GetProperty("value").GetInt32());
        Assert.Equal(1, store.RootElement.GetProperty("unlockstatus").GetProperty("value").GetInt32());
        string log = File.ReadAllText(Path.Combine(data, "Player.log"));
        Assert.DoesNotContain("[Error]", log);
    }
}
