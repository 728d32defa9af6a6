namespace Splashdown.Game.Ride;

/// <summary>The engine pass a walker moves its object in. The numbers are stored in scene data.</summary>
public enum UpdateTiming
{
    /// <summary>Every frame, with the frame's game time.</summary>
    Update = 0,

    /// <summary>After every frame's updates, with the frame's game time.</summary>
    LateUpdate = 1,

    /// <summary>Every physics step, with the step's game time.</summary>
    FixedUpdate = 2,
}
