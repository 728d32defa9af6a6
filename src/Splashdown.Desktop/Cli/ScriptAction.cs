namespace Splashdown.Desktop.Cli;

public enum ScriptAction
{
    /// <summary>Press a shown button by its object's name; the run fails when none is shown.</summary>
    Click,
    /// <summary>Like click, but nothing happens when no such button is shown.</summary>
    Tap,
    Hold,
    Touch,
    Tilt,
    Screenshot,
    Quit,
}
