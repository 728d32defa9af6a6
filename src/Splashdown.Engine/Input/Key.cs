namespace Splashdown.Engine.Input;

/// <summary>
/// The keys the game reads. The first ones keep their places (scripts and stored bindings name keys,
/// never numbers, but the order is kept all the same); the Pad keys are the first gamepad's buttons
/// and its left stick pushed well over to one side.
/// </summary>
public enum Key
{
    Left, Right, Up, Down, A, D, W, S, Space, Enter, Escape, F11, P, R, M,
    B, C, E, F, G, H, I, J, K, L, N, O, Q, T, U, V, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Tab, Backspace, LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Home, End, PageUp, PageDown, Insert, Delete, Comma, Period, Slash, Semicolon, Minus, Equal,
    PadUp, PadDown, PadLeft, PadRight, PadA, PadB, PadStart,
}
