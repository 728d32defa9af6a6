using System.Numerics;

namespace Splashdown.Engine.Input;

/// <summary>A finger on the screen; position in pixels from the left and from the bottom edge.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position);
