/*
 * Names the prefs subcommands; PrefsTool.Run locks the data folder only for Set and Reset.
 */
namespace Splashdown.Desktop.Cli;

public enum PrefsAction
{
    List,
    Get,
    Set,
    Reset,
}
