namespace Splashdown.Desktop.Cli;

/// <summary>The outcome of reading the command line: what to do, with what, or why it is wrong.</summary>
public sealed class ParsedCommandLine
{
    private ParsedCommandLine(CommandKind kind, LaunchOptions options, PrefsRequest? prefs, string error)
    {
        Kind = kind;
        Options = options;
        Prefs = prefs;
        Error = error;
    }

    public CommandKind Kind { get; }
    /// <summary>Game options; for `prefs` only <see cref="LaunchOptions.DataDir"/> is set.</summary>
    public LaunchOptions Options { get; }
    public PrefsRequest? Prefs { get; }
    /// <summary>One line naming the flag or word at fault, when <see cref="Kind"/> is Invalid.</summary>
    public string Error { get; }

    internal static ParsedCommandLine Play(LaunchOptions options) => new(CommandKind.Play, options, null, "");
    internal static ParsedCommandLine Help() => new(CommandKind.Help, new LaunchOptions(), null, "");
    internal static ParsedCommandLine Version() => new(CommandKind.Version, new LaunchOptions(), null, "");
    internal static ParsedCommandLine ForPrefs(LaunchOptions options, PrefsRequest request) => new(CommandKind.Prefs, options, request, "");
    internal static ParsedCommandLine Invalid(string error) => new(CommandKind.Invalid, new LaunchOptions(), null, error);
}
