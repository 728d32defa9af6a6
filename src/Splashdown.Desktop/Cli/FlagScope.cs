namespace Splashdown.Desktop.Cli;

/// <summary>Where a flag makes sense: running the game, the `prefs` tool, or both.</summary>
internal enum FlagScope
{
    Game,
    Prefs,
    Both,
}
