using Raylib_cs;
using Splashdown.Engine.Input;

namespace Splashdown.Desktop.Input;

/// <summary>Which keyboard key is each of the game's keys.</summary>
internal static class KeyMap
{
    public static readonly (Key Game, KeyboardKey Device)[] Keys =
    {
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up),
        (Key.Down, KeyboardKey.Down), (Key.A, KeyboardKey.A), (Key.D, KeyboardKey.D), (Key.W, KeyboardKey.W),
        (Key.S, KeyboardKey.S), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
        (Key.Escape, KeyboardKey.Escape), (Key.F11, KeyboardKey.F11), (Key.P, KeyboardKey.P),
        (Key.R, KeyboardKey.R), (Key.M, KeyboardKey.M),
    };
}
