namespace Splashdown.Desktop.Cli;

/// <summary>One `prefs` subcommand: its key and value where it takes them.</summary>
public sealed record PrefsRequest(PrefsAction Action, string Key = "", string Value = "", bool ForceText = false);
