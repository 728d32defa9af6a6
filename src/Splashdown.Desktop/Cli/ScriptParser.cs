/*
 * Turns script text into time-ordered steps and a ScriptHeader, or into one error. TryParse walks
 * the trimmed lines, giving '#' lines met before the first step to TryParseHeader and the other
 * non-blank lines to TryParseLine. Both helpers return null when a line is acceptable and
 * otherwise a phrase, which TryParse wraps with the line number and the line itself. The first bad
 * line ends the parse. Numbers are read in the invariant culture, so a script means the same under
 * any regional settings.
 */
using System.Globalization;
using Splashdown.Engine.Input;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// Reads a script: one step a line, `SECONDS ACTION ARGS`, blank lines and lines starting with '#'
/// skipped. The whole text is checked before anything runs; steps come back ordered by time (steps
/// of the same time in the order they were written).
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Shown in error messages only; the switch in TryParseLine decides what is accepted, so a new
    /// action has to be added in both places.
    /// </summary>
    public const string Actions = "click, tap, hold, touch, tilt, screenshot or quit";

    /// <summary>The largest sideways acceleration a script may give, in g: more than a phone ever reads.</summary>
    public const double MaxTilt = 10;

    /// <summary>False with one message naming the line at fault when the script is not valid.</summary>
    public static bool TryParse(string text, out List<ScriptStep> steps, out string error) =>
        TryParse(text, out steps, out _, out error);

    /// <summary>The same, also reading the <see cref="ScriptHeader"/> comments before the first step.</summary>
    public static bool TryParse(string text, out List<ScriptStep> steps, out ScriptHeader header, out string error)
    {
        steps = new List<ScriptStep>();
        header = ScriptHeader.None;
        error = "";
        // Line endings are unified first, so a Windows CRLF counts as one break and the reported
        // numbers match an editor's.
        string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            // Once a step has been read, a line such as "# seed 5" is an ordinary comment and is
            // not checked.
            if (line.Length > 0 && line[0] == '#' && steps.Count == 0)
            {
                // The header is passed by reference and builds up over several lines; a second
                // seed or clock line replaces the first.
                string? wrong = TryParseHeader(line, ref header);
                if (wrong != null)
                {
                    error = $"line {i + 1}: {wrong}: '{line}'";
                    return false;
                }
            }
            // Header comments that passed the check above also end here, so they never reach
            // TryParseLine.
            if (line.Length == 0 || line[0] == '#') continue;
            string? problem = TryParseLine(i + 1, line, out ScriptStep step);
            if (problem != null)
            {
                error = $"line {i + 1}: {problem}: '{line}'";
                // Steps read before the bad line are dropped, so a caller never gets half a
                // script.
                steps.Clear();
                return false;
            }
            steps.Add(step);
        }
        // List.Sort is not stable; the line number keeps steps of one moment in written order.
        steps.Sort(static (a, b) => a.Seconds != b.Seconds ? a.Seconds.CompareTo(b.Seconds) : a.Line.CompareTo(b.Line));
        return true;
    }

    /// <summary>
    /// Accepts "# seed 5", "#seed 5" and "# seed: 5" alike, but the word must be in lower case. A
    /// comment that merely starts with one of these words, such as "# seed chosen by hand", is an
    /// error and not prose.
    /// </summary>
    private static string? TryParseHeader(string line, ref ScriptHeader header)
    {
        string[] words = line[1..].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0) return null;
        string word = words[0].TrimEnd(':');
        if (word == ScriptHeader.SeedWord)
        {
            if (words.Length != 2 || !int.TryParse(words[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                return "a seed comment needs one whole number (# seed N)";
            header = header with { Seed = seed };
        }
        else if (word == ScriptHeader.ClockWord)
        {
            if (words.Length != 2 || !DateTime.TryParseExact(words[1], ScriptHeader.ClockFormat, CultureInfo.InvariantCulture,
                    DateTimeStyles.None, out var start))
                return "a clock comment needs a local time (# clock " + ScriptHeader.ClockFormat + ")";
            header = header with { ClockStart = start };
        }
        // Any other first word passes unread, including the flags line of a recording.
        return null;
    }

    /// <summary>
    /// Returns null with the step filled in, or a phrase for the error with the step left at its
    /// default. The line must be trimmed and not empty, since the first word is read without a
    /// check.
    /// </summary>
    private static string? TryParseLine(int lineNumber, string line, out ScriptStep step)
    {
        step = default;
        string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (!TryNumber(words[0], out double seconds) || seconds < 0)
            return $"'{words[0]}' is not a time in seconds (a number from 0 up)";
        if (words.Length < 2)
            return "a time needs an action after it (" + Actions + ")";

        // Action names may be in any case; the unknown-action message quotes the word as it was
        // written.
        string action = words[1].ToLowerInvariant();
        // Counts the words after the time and the action, so the arguments start at index 2.
        int args = words.Length - 2;
        switch (action)
        {
            case "click":
            case "tap":
                if (args != 1) return $"{action} needs one button name";
                // The name is a single word, so a button whose object name contains a space cannot
                // be given here.
                step = new ScriptStep(lineNumber, seconds, action == "click" ? ScriptAction.Click : ScriptAction.Tap, words[2]);
                return null;

            case "hold":
                if (args != 2) return "hold needs KEY SECONDS";
                if (!TryKey(words[2], out Key key)) return $"'{words[2]}' is not a key (keys: {string.Join(", ", Enum.GetNames<Key>())})";
                // Zero is refused along with negatives, as a hold must last some time; the start
                // time, in contrast, may be 0.
                if (!TryNumber(words[3], out double holdFor) || holdFor <= 0) return $"'{words[3]}' is not a hold time in seconds above 0";
                step = new ScriptStep(lineNumber, seconds, ScriptAction.Hold, Key: key, Duration: holdFor);
                return null;

            case "touch":
                if (args != 3) return "touch needs X Y SECONDS";
                // Positions are fractions and not pixels, so 0.5 0.5 is the middle at any window
                // size. InputRecorder divides by the window's width and height to write them.
                if (!TryFraction(words[2], out float x)) return $"touch X '{words[2]}' is not a fraction of the window from 0 to 1";
                if (!TryFraction(words[3], out float y)) return $"touch Y '{words[3]}' is not a fraction of the window from 0 to 1";
                if (!TryNumber(words[4], out double touchFor) || touchFor <= 0) return $"'{words[4]}' is not a touch time in seconds above 0";
                step = new ScriptStep(lineNumber, seconds, ScriptAction.Touch, X: x, Y: y, Duration: touchFor);
                return null;

            case "tilt":
                if (args != 1) return "tilt needs GX, the sideways acceleration in g";
                // The range is checked on the double before it is narrowed to float; both ends,
                // -10 and 10, are allowed.
                if (!TryNumber(words[2], out double gx) || Math.Abs(gx) > MaxTilt)
                    return $"tilt '{words[2]}' is not an acceleration in g from -{MaxTilt} to {MaxTilt}";
                step = new ScriptStep(lineNumber, seconds, ScriptAction.Tilt, X: (float)gx);
                return null;

            case "screenshot":
                // The search for the action word starts after the time, and the path is whatever
                // follows it: "2 screenshot my shots/a.png" gives "my shots/a.png". Splitting into
                // words would have lost the exact spacing inside the path.
                if (args < 1) return "screenshot needs a PATH";
                // The path is the rest of the line, so it may hold spaces.
                string rest = line[(line.IndexOf(words[1], words[0].Length, StringComparison.Ordinal) + words[1].Length)..].Trim();
                step = new ScriptStep(lineNumber, seconds, ScriptAction.Screenshot, rest);
                return null;

            case "quit":
                if (args != 0) return "quit takes no arguments";
                step = new ScriptStep(lineNumber, seconds, ScriptAction.Quit);
                return null;

            default:
                return $"unknown action '{words[1]}' (expected {Actions})";
        }
    }

    /// <summary>
    /// Takes a sign, a decimal point and an exponent, so 1e-3 is valid, but no thousands
    /// separators. The finite test is needed because double.TryParse also accepts NaN and Infinity.
    /// </summary>
    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    /// <summary>
    /// Both ends of 0 to 1 are allowed. The value is assigned even on failure, so it may be used
    /// only when the result is true.
    /// </summary>
    private static bool TryFraction(string text, out float value)
    {
        bool ok = TryNumber(text, out double v) && v >= 0 && v <= 1;
        value = (float)v;
        return ok;
    }

    // Enum.TryParse would also take "3" as a key; only names count.
    private static bool TryKey(string text, out Key key)
    {
        foreach (Key candidate in Enum.GetValues<Key>())
        {
            // Case is ignored, so a key can be typed in lower case; the first name that matches
            // wins.
            if (!string.Equals(candidate.ToString(), text, StringComparison.OrdinalIgnoreCase)) continue;
            key = candidate;
            return true;
        }
        key = default;
        return false;
    }
}
