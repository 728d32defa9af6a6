namespace Splashdown.Engine.Splines;

/// <summary>What a move does when it runs past either end of a path. The values are stored in scene data.</summary>
public enum ClampMode
{
    /// <summary>Stop at the end that was reached.</summary>
    Clamp = 0,

    /// <summary>Wrap around to the other end and keep going the same way.</summary>
    Loop = 1,

    /// <summary>Bounce back into the path and reverse the direction.</summary>
    PingPong = 2,
}
