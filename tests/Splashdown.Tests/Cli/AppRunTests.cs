/*
 * Runs the program's entry point in process with test scenes in place of the game's, then judges
 * it by exit code, captured output and the files left in a temporary data folder. Run passes the
 * arguments, both writers and CountingScenes to App.Run; the scenes write to the preference store,
 * and a JSON dump of that store shows how many frames ran and what was clicked. The writers gather
 * text across runs within one test, so tests with several runs clear them between checks. Log
 * settings are static and shared with other tests, which the assembly does not run in parallel.
 */
using System.Text.Json;
using Splashdown.Desktop.Cli;
using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Store;
using Splashdown.Engine.UI;
using Splashdown.Tests.Store;

namespace Splashdown.Tests.Cli;

/// <summary>Whole runs of the executable's entry point, headless, on small scenes of their own.</summary>
public sealed class AppRunTests : IDisposable
{
    private readonly StoreTestFolder _folder = new();
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    public AppRunTests() => Log.EchoToConsole = false;

    /// <summary>
    /// The log file is closed first because a run keeps Player.log inside this folder, and an open
    /// file can block its removal on some systems.
    /// </summary>
    public void Dispose()
    {
        Log.CloseFile();
        _folder.Dispose();
    }

    /// <summary>Scene 0 counts its frames into the store and shows a "Go" button that sets a key.</summary>
    private static void CountingScenes(Runtime runtime)
    {
        runtime.Scenes.Add(0, "Counter", () =>
        {
            new SceneObject("Counter").AddComponent<FrameCounter>();
            var go = new SceneObject("Go");
            go.AddComponent<UiRect>();
            // Storing the frame count at the moment of the click lets a test check when a scripted
            // click happened, not just that it did.
            go.AddComponent(new UiButton { OnClick = () => Prefs.SetString("pressed", "Go at frame " + Prefs.GetInt("frames")) });
        });
        runtime.Scenes.Add(1, "Other", () => new SceneObject("Other"));
    }

    private sealed class FrameCounter : Behaviour
    {
        /// <summary>
        /// A missing key has to read as 0 for the first frame to store 1, so the stored value
        /// equals the number of updates run.
        /// </summary>
        public override void Update() => Prefs.SetInt("frames", Prefs.GetInt("frames") + 1);
    }

    private int Run(params string[] args) => App.Run(args, _out, _err, CountingScenes);

    private string Dir => _folder.Dir;

    [Fact]
    public void A_headless_run_plays_its_frames_and_dumps_the_store_as_json()
    {
        bool raylibBefore = RaylibLoaded();
        // The test does not create the "out" folder, so the run has to make it before writing the
        // dump.
        string dump = Path.Combine(Dir, "out", "x.json");
        Assert.Equal(ExitCode.Ok, Run("--headless", "--frames", "30", "--data-dir", Dir, "--dump-store", dump));
        Assert.Equal("", _err.ToString());

        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var frames = json.RootElement.GetProperty("frames");
        Assert.Equal("int", frames.GetProperty("type").GetString());
        Assert.Equal(30, frames.GetProperty("value").GetInt32());
        // A single entry shows that the run adds no keys of its own and that the button was not
        // pressed.
        Assert.Single(json.RootElement.EnumerateObject());
        Assert.True(File.Exists(Path.Combine(Dir, "Player.log")));
        Assert.True(File.Exists(Path.Combine(Dir, SettingsStoreFactory.FileName)));
        // Only meaningful when no earlier test in this process opened a window.
        if (!raylibBefore) Assert.False(RaylibLoaded(), "a headless run loaded the native raylib library");
    }

    [Fact]
    public void A_script_clicks_a_button_and_quits_and_the_store_keeps_what_it_did()
    {
        string script = Path.Combine(Dir, "s.txt");
        File.WriteAllText(script, "# press Go a second in\n1 click Go\n2 quit\n");
        string dump = Path.Combine(Dir, "x.json");
        Assert.Equal(ExitCode.Ok, Run("--headless", "--script", script, "--data-dir", Dir, "--dump-store", dump));

        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        // Quit at 2 s: frames 0..120 run, the one due at 2 s being the last.
        Assert.Equal(121, json.RootElement.GetProperty("frames").GetProperty("value").GetInt32());
        var pressed = json.RootElement.GetProperty("pressed");
        Assert.Equal("text", pressed.GetProperty("type").GetString());
        // At 60 frames a second, the click due at 1 s lands on frame 60. Frames 0 to 59 have been
        // counted by then, so 60 also shows that the click is handled before that frame's Update.
        Assert.Equal("Go at frame 60", pressed.GetProperty("value").GetString());
    }

    [Fact]
    public void Clicking_a_button_that_is_not_shown_fails_with_code_3_naming_the_line_and_the_pressable_buttons()
    {
        string script = Path.Combine(Dir, "s.txt");
        File.WriteAllText(script, "0 tap Nothing\n0.5 click Shop\n");
        string dump = Path.Combine(Dir, "x.json");
        Assert.Equal(ExitCode.ButtonMissing, Run("--headless", "--script", script, "--data-dir", Dir, "--dump-store", dump));
        // Script lines count from 1. The first line gets through, and the run stops at the click,
        // whose button is absent from the scene.
        Assert.Contains("script line 2: click Shop", _err.ToString());
        Assert.Contains("(pressable: Go)", _err.ToString());
        Assert.True(File.Exists(dump), "the store is dumped however the run ends");
    }

    [Fact]
    public void A_bad_script_line_stops_the_run_before_anything_starts()
    {
        string script = Path.Combine(Dir, "s.txt");
        // The fault is on the second line while the first is valid, so the whole script must be
        // checked before any of it is played. The data folder not existing afterwards confirms
        // this.
        File.WriteAllText(script, "0 click Go\n1 hold Nowhere 2\n");
        string data = Path.Combine(Dir, "data");
        Assert.Equal(ExitCode.Usage, Run("--headless", "--script", script, "--data-dir", data));
        Assert.Contains("line 2: 'Nowhere' is not a key", _err.ToString());
        Assert.False(Directory.Exists(data));
    }

    /// <summary>
    /// Scenes 0 and 1 are registered, so 7 is a well-formed index that matches nothing. It gets the
    /// same message as an unknown name, listing the scenes to choose from.
    /// </summary>
    [Theory]
    [InlineData("Other", ExitCode.Ok)]
    [InlineData("1", ExitCode.Ok)]
    [InlineData("Missing", ExitCode.Usage)]
    [InlineData("7", ExitCode.Usage)]
    public void The_start_scene_is_chosen_by_name_or_index(string scene, int code)
    {
        Assert.Equal(code, Run("--headless", "--frames", "2", "--data-dir", Dir, "--scene", scene));
        if (code == ExitCode.Usage)
            Assert.Equal($"splashdown: --scene {scene}: no such scene (scenes: 0 Counter, 1 Other)", _err.ToString().Trim());
    }

    [Fact]
    public void A_bad_flag_is_one_line_with_the_usage_hint_and_code_2()
    {
        // There is no --headless here, so the command line must be rejected before startup or a
        // window would open.
        Assert.Equal(ExitCode.Usage, Run("--frames", "many"));
        Assert.Equal(
            "splashdown: --frames needs a whole number of frames above 0, got 'many'" + Environment.NewLine + UsageText.Hint + Environment.NewLine,
            _err.ToString());
    }

    [Fact]
    public void Ad_fill_reaches_the_simulated_networks_for_that_run_only()
    {
        // Register runs while App.Run sets up the runtime, so it sees the override in force for
        // that run. The value 0 means a given fill of nothing, while null means no override; the
        // second run must not inherit the first one's 0.
        var seen = new List<float?>();
        void Register(Runtime runtime)
        {
            seen.Add(Splashdown.Game.Services.Ads.AdSimulationSettings.FillOverride);
            CountingScenes(runtime);
        }
        Assert.Equal(ExitCode.Ok, App.Run(["--headless", "--frames", "1", "--data-dir", Dir, "--ad-fill", "0"], _out, _err, Register));
        Assert.Equal(ExitCode.Ok, App.Run(["--headless", "--frames", "1", "--data-dir", Dir], _out, _err, Register));
        Assert.Equal([0f, null], seen);
    }

    [Fact]
    public void Help_lists_every_flag()
    {
        Assert.Equal(ExitCode.Ok, Run("--help"));
        foreach (string flag in new[] { "--headless", "--frames N", "--screenshot PATH", "--data-dir DIR", "--scene NAME|INDEX",
                     "--script FILE", "--dump-store FILE", "--ad-fill P", "--seed N", "--text", "prefs list" })
            Assert.Contains(flag, _out.ToString());
    }

    [Fact]
    public void Version_prints_the_stamped_version_without_the_commit_and_starts_nothing()
    {
        Assert.Equal(ExitCode.Ok, Run("--headless", "--version", "--data-dir", Dir));
        string printed = _out.ToString().Trim();
        // The pattern accepts a suffix such as 1.2.3-beta but rejects 1.2.3+abc, because a plus
        // sign introduces build metadata.
        Assert.Matches(@"^splashdown \d+\.\d+\.\d+[^+\s]*$", printed);
        Assert.False(File.Exists(Path.Combine(Dir, SettingsStoreFactory.FileName)));
    }

    /// <summary>
    /// Each Run is a separate start of the program, so values survive between these steps only
    /// through the files in the data folder.
    /// </summary>
    [Fact]
    public void Prefs_set_get_list_and_reset_round_trip_through_the_data_folder()
    {
        Assert.Equal(ExitCode.Ok, Run("prefs", "set", "coins", "40", "--data-dir", Dir));
        Assert.Equal(ExitCode.Ok, Run("--data-dir", Dir, "prefs", "set", "name", "Pearl Diver"));
        // Without --text, 007 could be taken for a number and lose its leading zeros.
        Assert.Equal(ExitCode.Ok, Run("prefs", "set", "code", "007", "--text", "--data-dir", Dir));
        Assert.Equal(ExitCode.Ok, Run("prefs", "set", "debt", "-5", "--data-dir", Dir));
        // The value is beyond the 32-bit range and is refused, not stored as text, so "huge" is
        // missing from the list below.
        Assert.Equal(ExitCode.Usage, Run("prefs", "set", "huge", "99999999999", "--data-dir", Dir));
        _out.GetStringBuilder().Clear();

        Assert.Equal(ExitCode.Ok, Run("prefs", "list", "--data-dir", Dir));
        // The order is by key, not the order in which the values were set.
        Assert.Equal(
            "code = 007 (text)\ncoins = 40 (int)\ndebt = -5 (int)\nname = Pearl Diver (text)\n",
            _out.ToString().ReplaceLineEndings("\n"));
        _out.GetStringBuilder().Clear();

        Assert.Equal(ExitCode.Ok, Run("prefs", "get", "coins", "--data-dir", Dir));
        Assert.Equal(ExitCode.Failure, Run("prefs", "get", "gems", "--data-dir", Dir));
        // Only the found value reaches standard output; the message about the missing key goes to
        // the error writer, so scripts can read the output directly.
        Assert.Equal("40", _out.ToString().Trim());
        Assert.Contains("key 'gems' is not set", _err.ToString());

        // The game sees what the tool wrote.
        string dump = Path.Combine(Dir, "x.json");
        Assert.Equal(ExitCode.Ok, Run("--headless", "--frames", "1", "--data-dir", Dir, "--dump-store", dump));
        using (var json = JsonDocument.Parse(File.ReadAllText(dump)))
            Assert.Equal(40, json.RootElement.GetProperty("coins").GetProperty("value").GetInt32());

        _out.GetStringBuilder().Clear();
        Assert.Equal(ExitCode.Ok, Run("prefs", "reset", "--data-dir", Dir));
        // Four keys were set by hand, and the game run above added "frames", which makes five.
        Assert.Contains("removed 5 keys", _out.ToString());
        _out.GetStringBuilder().Clear();
        Assert.Equal(ExitCode.Ok, Run("prefs", "list", "--data-dir", Dir));
        Assert.Equal("", _out.ToString());
    }

    /// <summary>
    /// Looks for part of the name, ignoring case, because the native library's file name differs by
    /// system, for example libraylib.so or raylib.dll.
    /// </summary>
    private static bool RaylibLoaded()
    {
        foreach (System.Diagnostics.ProcessModule module in System.Diagnostics.Process.GetCurrentProcess().Modules)
            if (module.ModuleName.Contains("raylib", StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
