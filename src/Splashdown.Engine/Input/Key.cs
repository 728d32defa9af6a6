namespace Splashdown.Engine.Input;

/// <summary>The keys the game reads.</summary>
public enum Key { Left, Right, Up, Down, A, D, W, S, Space, Enter, Escape, F11, P, R, M }
