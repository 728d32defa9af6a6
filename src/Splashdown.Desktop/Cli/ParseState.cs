namespace Splashdown.Desktop.Cli;

/// <summary>What the flags have set so far while a command line is read.</summary>
internal sealed class ParseState
{
    public LaunchOptions Options { get; } = new();
    public bool ForceText { get; set; }
}
