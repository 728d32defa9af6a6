using Splashdown.Engine.Input;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// One line of a script. Only the members of its action are used: <see cref="Text"/> is the button
/// name or the screenshot path, <see cref="X"/>/<see cref="Y"/> the touch point as fractions of the
/// window from its top-left, or X the tilt in g; <see cref="Duration"/> how long a hold or touch lasts.
/// </summary>
public readonly record struct ScriptStep(
    int Line,
    double Seconds,
    ScriptAction Action,
    string Text = "",
    Key Key = default,
    float X = 0f,
    float Y = 0f,
    double Duration = 0);
