/*
 * Checks how command lines become options, preference requests or error messages, and how the data
 * folder is chosen on each system. Parse reports the outcome in Kind, so each test looks at that
 * first and then at the part that goes with it: Options, Prefs or Error. Many cases are written as
 * one string split at single spaces, so an argument in them cannot itself contain a space. The
 * folder tests pass in their own environment lookup and thus do not depend on the variables of the
 * machine running them.
 */
using Splashdown.Desktop.Cli;

namespace Splashdown.Tests.Cli;

public sealed class CommandLineParserTests
{
    [Fact]
    public void Every_game_flag_lands_in_the_options()
    {
        // Mixes both spellings of a value, "--scene=Level" and "--frames 30". No screenshot path
        // is given, since that flag cannot be combined with --headless.
        var parsed = CommandLineParser.Parse([
            "--headless", "--frames", "30", "--data-dir", "/tmp/d", "--scene=Level", "--script", "s.txt",
            "--dump-store", "out.json", "--ad-fill", "0.25",
        ]);
        Assert.Equal(CommandKind.Play, parsed.Kind);
        var o = parsed.Options;
        Assert.True(o.Headless);
        Assert.Equal(30, o.Frames);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("Level", o.Scene);
        Assert.Equal("s.txt", o.ScriptPath);
        Assert.Equal("out.json", o.DumpStorePath);
        Assert.Equal(0.25f, o.AdFill);
        Assert.Null(o.ScreenshotPath);
    }

    [Fact]
    public void No_arguments_play_in_a_window_until_quit()
    {
        var parsed = CommandLineParser.Parse([]);
        Assert.Equal(CommandKind.Play, parsed.Kind);
        Assert.False(parsed.Options.Headless);
        // Null stands for no frame limit, which differs from 0, a value the parser refuses.
        Assert.Null(parsed.Options.Frames);
    }

    /// <summary>
    /// The second line has a bad value before the help flag and the third lacks a subcommand, so
    /// neither error may end parsing before help has been looked for.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--frames nope --help")]
    [InlineData("prefs -h")]
    public void Help_wins_over_everything_else(string line) =>
        Assert.Equal(CommandKind.Help, CommandLineParser.Parse(line.Split(' ')).Kind);

    /// <summary>
    /// A flag following --frames is not swallowed as its value, and "--frames=" gets a message of
    /// its own because a value was given but is empty. NaN needs care: it is neither below 0 nor
    /// above 1, so a check for those two cases alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown flag '--bogus'")]
    [InlineData("-x", "unknown flag '-x'")]
    [InlineData("--frames", "--frames needs a value (N)")]
    [InlineData("--frames --headless", "--frames needs a value (N)")]
    [InlineData("--frames 0", "--frames needs a whole number of frames above 0, got '0'")]
    [InlineData("--frames 2.5", "--frames needs a whole number of frames above 0, got '2.5'")]
    [InlineData("--frames=", "--frames needs a value (N), got an empty one")]
    [InlineData("--ad-fill 1.5", "--ad-fill needs a number from 0 to 1, got '1.5'")]
    [InlineData("--ad-fill NaN", "--ad-fill needs a number from 0 to 1, got 'NaN'")]
    [InlineData("--seed 1.5", "--seed needs a whole number, got '1.5'")]
    [InlineData("--seed 99999999999", "--seed needs a whole number, got '99999999999'")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--frames 3 --frames 4", "--frames is given twice")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window, so it cannot be combined with --headless")]
    [InlineData("--text", "--text only applies to 'prefs set'")]
    [InlineData("play", "unexpected argument 'play' (the only subcommand is 'prefs')")]
    public void Bad_game_command_lines_name_the_flag_at_fault(string line, string error)
    {
        var parsed = CommandLineParser.Parse(line.Split(' '));
        Assert.Equal(CommandKind.Invalid, parsed.Kind);
        Assert.Equal(error, parsed.Error);
    }

    /// <summary>
    /// The columns are the line, then the expected action, key, value, forced-text mark and data
    /// folder. Unused keys and values are empty strings, not null, while an absent folder is null.
    /// Flags may stand before, inside or after the subcommand, and -5 counts as a value although it
    /// starts with a dash.
    /// </summary>
    public static TheoryData<string, PrefsAction, string, string, bool, string?> PrefsForms => new()
    {
        { "prefs list", PrefsAction.List, "", "", false, null },
        { "prefs get coins", PrefsAction.Get, "coins", "", false, null },
        { "prefs set coins 40", PrefsAction.Set, "coins", "40", false, null },
        { "prefs set coins -5", PrefsAction.Set, "coins", "-5", false, null },
        { "prefs set name 7 --text", PrefsAction.Set, "name", "7", true, null },
        { "--text prefs set name 7", PrefsAction.Set, "name", "7", true, null },
        { "prefs reset", PrefsAction.Reset, "", "", false, null },
        { "--data-dir /tmp/a prefs list", PrefsAction.List, "", "", false, "/tmp/a" },
        { "prefs list --data-dir /tmp/b", PrefsAction.List, "", "", false, "/tmp/b" },
        { "prefs --data-dir=/tmp/c get k", PrefsAction.Get, "k", "", false, "/tmp/c" },
    };

    [Theory]
    [MemberData(nameof(PrefsForms))]
    public void Prefs_forms(string line, PrefsAction action, string key, string value, bool forceText, string? dataDir)
    {
        var parsed = CommandLineParser.Parse(line.Split(' '));
        Assert.Equal(CommandKind.Prefs, parsed.Kind);
        // Compares against a freshly built request, so this relies on PrefsRequest having value
        // equality.
        Assert.Equal(new PrefsRequest(action, key, value, forceText), parsed.Prefs);
        Assert.Equal(dataDir, parsed.Options.DataDir);
    }

    /// <summary>
    /// In the last row the game flag comes before the subcommand, so whether it applies can only be
    /// decided once "prefs" has been seen.
    /// </summary>
    [Theory]
    [InlineData("prefs", "prefs needs a subcommand: list, get KEY, set KEY VALUE or reset")]
    [InlineData("prefs show", "unknown prefs subcommand 'show' (expected list, get, set or reset)")]
    [InlineData("prefs get", "prefs get takes one argument: prefs get KEY")]
    [InlineData("prefs set coins", "prefs set takes 2 arguments: prefs set KEY VALUE [--text]")]
    [InlineData("prefs list extra", "prefs list takes no arguments: prefs list")]
    [InlineData("prefs get coins --text", "--text only applies to 'prefs set'")]
    [InlineData("prefs list --headless", "--headless does not apply to 'prefs'")]
    [InlineData("--frames 3 prefs list", "--frames does not apply to 'prefs'")]
    public void Bad_prefs_command_lines(string line, string error)
    {
        var parsed = CommandLineParser.Parse(line.Split(' '));
        Assert.Equal(CommandKind.Invalid, parsed.Kind);
        Assert.Equal(error, parsed.Error);
    }

    /// <summary>
    /// A relative or empty XDG_DATA_HOME is treated as unset, and the folder then falls under the
    /// home directory. The override beats both.
    /// </summary>
    [Theory]
    [InlineData("/explicit", "/xdg", "/home/p", "/explicit")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/splashdown")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/splashdown")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/splashdown")]
    public void Data_folder_follows_the_override_then_xdg_then_home(string? overrideDir, string xdg, string home, string expected)
    {
        string? Env(string name) => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };
        Assert.Equal(expected, DataFolder.Resolve(overrideDir, Env));
    }

    /// <summary>
    /// The system is a parameter, so Windows paths are also checked on other hosts, and joining
    /// them cannot rely on the host's own separator. A relative APPDATA falls back to the user
    /// profile, while a network share counts as absolute. XDG_DATA_HOME matters only in the Linux
    /// rows, where a trailing slash must not be doubled.
    /// </summary>
    [Theory]
    [InlineData(HostSystem.Windows, "APPDATA", @"C:\Users\p\AppData\Roaming", @"C:\Users\p\AppData\Roaming\Splashdown")]
    [InlineData(HostSystem.Windows, "APPDATA", "relative", @"C:\Users\p\AppData\Roaming\Splashdown")]
    [InlineData(HostSystem.Windows, "APPDATA", @"\\server\share\p", @"\\server\share\p\Splashdown")]
    [InlineData(HostSystem.Windows, "XDG_DATA_HOME", "/xdg", @"C:\Users\p\AppData\Roaming\Splashdown")]
    [InlineData(HostSystem.MacOS, "XDG_DATA_HOME", "/xdg", "/Users/p/Library/Application Support/Splashdown")]
    [InlineData(HostSystem.Linux, "XDG_DATA_HOME", "/xdg/", "/xdg/splashdown")]
    [InlineData(HostSystem.Linux, "APPDATA", @"C:\x", "/Users/p/.local/share/splashdown")]
    public void Data_folder_is_where_each_system_keeps_application_files(HostSystem system, string variable, string value, string expected)
    {
        // The row's variable comes first, and both home variables are set on each system, so a row
        // also shows that the wrong one is not picked.
        string? Env(string name) => name == variable ? value
            : name switch { "HOME" => "/Users/p", "USERPROFILE" => @"C:\Users\p", _ => null };
        Assert.Equal(expected, DataFolder.Resolve(null, Env, system));
        // An explicit folder is made absolute by the host's rules, not those of the system
        // parameter; on a Windows host "/explicit" gains a drive letter.
        Assert.Equal(Path.GetFullPath("/explicit"), DataFolder.Resolve("/explicit", Env, system));
    }
}
