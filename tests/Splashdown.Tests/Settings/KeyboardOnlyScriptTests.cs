using System.Text.Json;
using Splashdown.Desktop.Cli;
using Splashdown.Engine.Diagnostics;
using Splashdown.Tests.Store;

namespace Splashdown.Tests.Settings;

/// <summary>A new player who never touches the mouse, played through the command line from an empty data folder.</summary>
public sealed class KeyboardOnlyScriptTests : IDisposable
{
    // Enter focuses and accepts the notice; Left, Down reach the gear; in the settings Down, Down
    // reach the music's minus, pressed twice; Up, Up, Right reach the steering tab; four Downs
    // reach the steer-left key, which takes J; Esc closes the settings, back onto the gear; Up, Right
    // reach PLAY; Enter plays, confirms the outfit and picks level 1; Right, Enter choose touch
    // steering; J steers left down the slide.
    private const string Session = """
        3.3 hold Enter 0.1
        3.6 hold Enter 0.1
        3.9 hold Left 0.1
        4.2 hold Down 0.1
        4.5 hold Enter 0.1
        4.8 hold Down 0.1
        5.1 hold Down 0.1
        5.4 hold Enter 0.1
        5.7 hold Enter 0.1
        6.0 hold Up 0.1
        6.3 hold Up 0.1
        6.6 hold Right 0.1
        6.9 hold Enter 0.1
        7.2 hold Down 0.1
        7.5 hold Down 0.1
        7.8 hold Down 0.1
        8.1 hold Down 0.1
        8.4 hold Enter 0.1
        8.7 hold J 0.1
        9.1 hold Escape 0.1
        9.4 hold Up 0.1
        9.7 hold Right 0.1
        10.0 hold Enter 0.1
        10.5 hold Enter 0.1
        11.0 hold Enter 0.1
        13.2 hold Right 0.1
        13.5 hold Enter 0.1
        14.5 hold J 4
        40 hold J 3
        125 quit
        """;

    private readonly StoreTestFolder _folder = new();

    public KeyboardOnlyScriptTests() => Log.EchoToConsole = false;

    public void Dispose()
    {
        Log.CloseFile();
        _folder.Dispose();
    }

    [Fact]
    public void Settings_rebinding_and_a_whole_level_are_reachable_from_the_keyboard_alone()
    {
        string script = Path.Combine(_folder.Dir, "keyboard.txt");
        string dump = Path.Combine(_folder.Dir, "store.json");
        string data = Path.Combine(_folder.Dir, "data");
        File.WriteAllText(script, Session);
        var err = new StringWriter();

        int code = App.Run(["--headless", "--ad-fill", "0", "--data-dir", data, "--script", script, "--dump-store", dump],
            TextWriter.Null, err);

        Assert.True(code == ExitCode.Ok, err.ToString());
        using var store = JsonDocument.Parse(File.ReadAllText(dump));
        var root = store.RootElement;
        Assert.Equal(1, root.GetProperty("PrivacyPolicy").GetProperty("value").GetInt32());
        Assert.Equal(80, root.GetProperty("setting_volume_music").GetProperty("value").GetInt32());
        Assert.Equal("J", root.GetProperty("setting_key_steerleft").GetProperty("value").GetString());
        Assert.Equal(1, root.GetProperty("steerchoice").GetProperty("value").GetInt32());
        Assert.Equal(1, root.GetProperty("unlockstatus").GetProperty("value").GetInt32());
        string log = File.ReadAllText(Path.Combine(data, "Player.log"));
        Assert.DoesNotContain("[Error]", log);
    }
}
