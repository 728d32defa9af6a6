/*
 * Turns the argument list into one ParsedCommandLine and runs nothing itself; bad input comes back
 * as an Invalid result whose message App prints. Parse looks for help and version first, then
 * walks the arguments, letting each flag found in FlagTable store its value in a shared ParseState
 * while the other arguments collect as words. The words then choose the path: none leads to
 * ForGame, a leading `prefs` to ForPrefs. Flag scopes are checked only there, because a flag may
 * stand before the word that decides where it belongs.
 */
using System.Globalization;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// Reads the executable's arguments: the game's flags, or `prefs` with its subcommand. Flags take
/// their value as the next word or after '='; `--data-dir` and `--text` may stand before or after
/// the `prefs` words, and `--` ends the flags. Anything wrong yields one line naming the flag or word at fault.
/// </summary>
public static class CommandLineParser
{
    public static ParsedCommandLine Parse(IReadOnlyList<string> args)
    {
        // Help wins over `--version` and over a faulty flag earlier in the line, so `--bogus
        // --help` still shows the help. Stopping at `--` lets `prefs set KEY -- --help` store that
        // text.
        foreach (string arg in args)
        {
            if (arg == "--") break;
            if (arg is "--help" or "-h") return ParsedCommandLine.Help();
        }
        foreach (string arg in args)
            if (arg == "--version") return ParsedCommandLine.Version();

        var state = new ParseState();
        var words = new List<string>();
        var used = new List<FlagDefinition>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg == "--")
            {
                // Everything after it is a word, so a value may start with '-' (`prefs set KEY -- -x`).
                for (i++; i < args.Count; i++) words.Add(args[i]);
                break;
            }
            if (!LooksLikeFlag(arg))
            {
                words.Add(arg);
                continue;
            }

            // Only the first '=' splits, so `--record=a=b` gives the value `a=b`. A null
            // inlineValue means there was no '=', while `--record=` gives an empty string, which
            // is refused below.
            int equals = arg.IndexOf('=');
            string name = equals < 0 ? arg : arg[..equals];
            string? inlineValue = equals < 0 ? null : arg[(equals + 1)..];
            FlagDefinition? flag = FlagTable.Find(name);
            if (flag == null) return ParsedCommandLine.Invalid($"unknown flag '{name}'");
            // Both spellings lead to the same table entry, so `--seed 1 --seed=2` is refused
            // instead of the later value winning.
            if (used.Contains(flag)) return ParsedCommandLine.Invalid($"{name} is given twice");
            used.Add(flag);

            string value = "";
            if (flag.TakesValue)
            {
                // The next argument is taken unless it starts with `--`: `--seed -5` works,
                // `--seed --headless` reports a missing value. The ++i keeps the loop from reading
                // the value again as a word.
                if (inlineValue != null) value = inlineValue;
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
                else return ParsedCommandLine.Invalid($"{name} needs a value ({flag.ValueName})");
                if (value.Length == 0) return ParsedCommandLine.Invalid($"{name} needs a value ({flag.ValueName}), got an empty one");
            }
            else if (inlineValue != null)
            {
                return ParsedCommandLine.Invalid($"{name} takes no value");
            }

            string? problem = flag.Apply(state, value);
            if (problem != null) return ParsedCommandLine.Invalid($"{name} {problem}");
        }

        if (words.Count == 0) return ForGame(state, used);
        if (words[0] == "prefs") return ForPrefs(state, used, words);
        return ParsedCommandLine.Invalid($"unexpected argument '{words[0]}' (the only subcommand is 'prefs')");
    }

    private static ParsedCommandLine ForGame(ParseState state, List<FlagDefinition> used)
    {
        foreach (var flag in used)
            if (flag.Scope == FlagScope.Prefs) return ParsedCommandLine.Invalid($"{flag.Name} only applies to 'prefs set'");
        var o = state.Options;
        // Checked after the whole line is read, so the order of the two flags does not matter.
        if (o.Headless && o.ScreenshotPath != null)
            return ParsedCommandLine.Invalid("--screenshot needs a window, so it cannot be combined with --headless");
        return ParsedCommandLine.Play(o);
    }

    private static ParsedCommandLine ForPrefs(ParseState state, List<FlagDefinition> used, List<string> words)
    {
        foreach (var flag in used)
            if (flag.Scope == FlagScope.Game) return ParsedCommandLine.Invalid($"{flag.Name} does not apply to 'prefs'");
        if (words.Count < 2)
            return ParsedCommandLine.Invalid("prefs needs a subcommand: list, get KEY, set KEY VALUE or reset");

        string sub = words[1];
        int argCount = words.Count - 2;
        (PrefsAction action, int wanted, string form) = sub switch
        {
            "list" => (PrefsAction.List, 0, "prefs list"),
            "get" => (PrefsAction.Get, 1, "prefs get KEY"),
            "set" => (PrefsAction.Set, 2, "prefs set KEY VALUE [--text]"),
            "reset" => (PrefsAction.Reset, 0, "prefs reset"),
            _ => (PrefsAction.List, -1, ""),
        };
        // The -1 marks an unknown subcommand; the List action paired with it is a filler that goes
        // no further than this return.
        if (wanted < 0)
            return ParsedCommandLine.Invalid($"unknown prefs subcommand '{sub}' (expected list, get, set or reset)");
        if (argCount != wanted)
            return ParsedCommandLine.Invalid($"prefs {sub} takes {Describe(wanted)}: {form}");
        if (state.ForceText && action != PrefsAction.Set)
            return ParsedCommandLine.Invalid("--text only applies to 'prefs set'");

        // The count check above guarantees that words[2], and for `set` words[3], exist. Only the
        // key must not be empty: `prefs set KEY ""` passes on an empty value.
        string key = wanted >= 1 ? words[2] : "";
        if (wanted >= 1 && key.Length == 0)
            return ParsedCommandLine.Invalid($"prefs {sub} needs a KEY that is not empty");
        string value = wanted == 2 ? words[3] : "";
        return ParsedCommandLine.ForPrefs(state.Options, new PrefsRequest(action, key, value, state.ForceText));
    }

    private static string Describe(int count) => count switch
    {
        0 => "no arguments",
        1 => "one argument",
        _ => $"{count} arguments",
    };

    // A negative number is a value (`prefs set coins -5`), not a flag.
    private static bool LooksLikeFlag(string arg) =>
        arg.Length > 1 && arg[0] == '-'
        && !double.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
}
