namespace Splashdown.Desktop.Cli;

/// <summary>What a command line asks for.</summary>
public enum CommandKind
{
    Play,
    Help,
    Version,
    Prefs,
    Invalid,
}
