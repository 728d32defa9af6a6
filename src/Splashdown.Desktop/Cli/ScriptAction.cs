namespace Splashdown.Desktop.Cli;

public enum ScriptAction
{
    /// <summary>Press a button by its object's name as the pointer would; the run fails when it cannot be pressed.</summary>
    Click,
    /// <summary>Like click, but nothing happens when the button cannot be pressed.</summary>
    Tap,
    Hold,
    Touch,
    Tilt,
    Screenshot,
    Quit,
}
