namespace Splashdown.Game.Progress.Steering;

/// <summary>The steering a player last chose, as stored under "steerchoice".</summary>
public enum SteeringScheme
{
    /// <summary>Nothing chosen yet.</summary>
    None = 0,
    /// <summary>A finger (or the mouse, or Left/Right) on a half of the window.</summary>
    Touch = 1,
    /// <summary>The phone's tilt: the pointer across the window or a gamepad stick.</summary>
    Tilt = 2,
}
