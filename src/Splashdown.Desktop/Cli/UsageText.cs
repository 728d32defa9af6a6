/*
 * Builds the command-line help as one string and keeps it for later reads. Only the options
 * section is generated, from `FlagTable.Flags`; the synopsis, prefs, script and exit code sections
 * are literal text, so a change to any of those must be carried over here by hand.
 */
using System.Text;

namespace Splashdown.Desktop.Cli;

/// <summary>The `--help` text, written from the flag table so the two cannot drift apart.</summary>
public static class UsageText
{
    /// <summary>
    /// A constant, so reading it does not run `Build`.
    /// </summary>
    public const string Hint = "Run 'splashdown --help' for usage.";

    /// <summary>
    /// Built once by the static initializer, so an exception in `Build` would surface as a
    /// `TypeInitializationException`.
    /// </summary>
    public static string Help { get; } = Build();

    private static string Build()
    {
        var text = new StringBuilder();
        text.AppendLine("Usage:");
        text.AppendLine("  splashdown [--headless] [--frames N] [--screenshot PATH] [--data-dir DIR] [--scene NAME|INDEX]");
        text.AppendLine("             [--script FILE] [--dump-store FILE] [--ad-fill P] [--seed N] [--record FILE]");
        text.AppendLine("  splashdown prefs list | get KEY | set KEY VALUE [--text] | reset   [--data-dir DIR]");
        text.AppendLine();
        text.AppendLine("Options:");
        // A first pass finds the longest label, since the help column can't be placed until every
        // label is measured. With a longest label of 14, labels are padded to 16 and, after the
        // two-space indent, each help text starts 18 characters in.
        int width = 0;
        foreach (var flag in FlagTable.Flags) width = Math.Max(width, Label(flag).Length);
        foreach (var flag in FlagTable.Flags)
            text.Append("  ").Append(Label(flag).PadRight(width + 2)).AppendLine(flag.Help);
        text.AppendLine();
        text.AppendLine("prefs (the saved progress):");
        text.AppendLine("  list               every key as 'key = value (int|text)', sorted");
        text.AppendLine("  get KEY            print the value of KEY");
        text.AppendLine("  set KEY VALUE      a whole number is stored as an integer, anything else as text;");
        text.AppendLine("                     a VALUE that starts with '-' goes after '--' (set KEY -- -x)");
        text.AppendLine("  reset              remove every key");
        text.AppendLine("  set and reset refuse while the game runs on the same data folder; list and get may read.");
        text.AppendLine();
        text.AppendLine("Script steps, one a line ('SECONDS ACTION ARGS'; '#' starts a comment line):");
        text.AppendLine("  click NAME | tap NAME | hold KEY SECONDS | touch X Y SECONDS | tilt GX | screenshot PATH | quit");
        text.AppendLine();
        text.AppendLine("Exit codes: 0 done, 1 failed while running, 2 bad command line or script, 3 a clicked button could not be pressed.");
        // Already ends in a line break, so printing it with `WriteLine` adds an empty line.
        return text.ToString();
    }

    /// <summary>
    /// Used for both measuring and printing, which keeps the column aligned.
    /// </summary>
    private static string Label(FlagDefinition flag) => flag.TakesValue ? $"{flag.Name} {flag.ValueName}" : flag.Name;
}
