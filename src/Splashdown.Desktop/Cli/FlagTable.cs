/*
 * Holds the command line's flags as data, each entry pairing its help text and scope with a
 * delegate that checks a value and stores it in the ParseState. CommandLineParser finds an entry
 * by name, deals with missing, repeated or unwanted values itself, and then calls the delegate.
 * Numbers are parsed with the invariant culture, so a command line reads the same under any system
 * language.
 */
using System.Globalization;

namespace Splashdown.Desktop.Cli;

/// <summary>Every flag the executable knows, in the order `--help` lists them.</summary>
internal static class FlagTable
{
    /// <summary>
    /// A null ValueName marks a switch: the parser refuses a value for it and passes an empty
    /// string, which the delegate ignores. An error text is worded to follow the flag's name, as in
    /// `--frames needs a whole number of frames above 0, got '0'`.
    /// </summary>
    public static readonly FlagDefinition[] Flags =
    [
        new("--headless", null, FlagScope.Game,
            "run without a window: no drawing, sound or input device; frames are 1/60 s each",
            static (s, _) => { s.Options.Headless = true; return null; }),
        new("--frames", "N", FlagScope.Game,
            "quit after N frames",
            static (s, v) =>
            {
                if (!TryPositiveInt(v, out int n)) return $"needs a whole number of frames above 0, got '{v}'";
                s.Options.Frames = n;
                return null;
            }),
        new("--screenshot", "PATH", FlagScope.Game,
            "save a PNG of the last frame (needs a window)",
            static (s, v) => { s.Options.ScreenshotPath = v; return null; }),
        new("--data-dir", "DIR", FlagScope.Both,
            "keep saves and Player.log in DIR (default: the system's folder for application data, see the README)",
            static (s, v) => { s.Options.DataDir = v; return null; }),
        new("--scene", "NAME|INDEX", FlagScope.Game,
            "start in this scene (default: build index 0, the main menu)",
            static (s, v) => { s.Options.Scene = v; return null; }),
        new("--script", "FILE", FlagScope.Game,
            "play the timed steps in FILE (see the README)",
            static (s, v) => { s.Options.ScriptPath = v; return null; }),
        new("--dump-store", "FILE", FlagScope.Game,
            "at exit, write every saved key to FILE as JSON",
            static (s, v) => { s.Options.DumpStorePath = v; return null; }),
        new("--ad-fill", "P", FlagScope.Game,
            "fill rate of every simulated ad network, 0..1",
            static (s, v) =>
            {
                if (!TryFraction(v, out float p)) return $"needs a number from 0 to 1, got '{v}'";
                s.Options.AdFill = p;
                return null;
            }),
        new("--seed", "N", FlagScope.Game,
            "seed every random draw of the run from N (a whole number); without it the run picks one and logs it",
            static (s, v) =>
            {
                // A leading sign is allowed, so negative seeds work; a number outside the range of
                // int, such as 2147483648, is refused.
                if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    return $"needs a whole number, got '{v}'";
                s.Options.Seed = seed;
                return null;
            }),
        new("--record", "FILE", FlagScope.Game,
            "write the run's input to FILE as a script that replays it (with --script FILE)",
            static (s, v) => { s.Options.RecordPath = v; return null; }),
        new("--text", null, FlagScope.Prefs,
            "prefs set: store VALUE as text even when it is a whole number",
            static (s, _) => { s.ForceText = true; return null; }),
        new("--version", null, FlagScope.Both,
            "print the game's version and quit",
            static (_, _) => null),
        new("--help", null, FlagScope.Both,
            "show this help",
            static (_, _) => null),
    ];

    /// <summary>
    /// The match is exact and case-sensitive, dashes included: `--Seed` or `--see` gives null,
    /// which the parser reports as an unknown flag.
    /// </summary>
    public static FlagDefinition? Find(string name)
    {
        foreach (var flag in Flags)
            if (flag.Name == name) return flag;
        return null;
    }

    /// <summary>
    /// NumberStyles.None takes digits alone, so `+5` and `5.0` fail, as do 0 and numbers too big
    /// for an int.
    /// </summary>
    private static bool TryPositiveInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    /// <summary>
    /// Both ends are allowed and exponents are read, so `1e-1` gives 0.1. `NaN` parses as a float
    /// and is turned down by IsFinite; a decimal comma, as in `0,5`, does not parse.
    /// </summary>
    private static bool TryFraction(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value) && value >= 0f && value <= 1f;
}
