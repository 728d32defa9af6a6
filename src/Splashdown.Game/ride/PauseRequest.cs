using Splashdown.Engine.Core;
using Splashdown.Engine.Input;

namespace Splashdown.Game.Ride;

/// <summary>
/// What asks a ride to pause this frame: Esc or the player's pause key (which also resume), or the
/// window going into the background (which only ever pauses: the ride then waits for the player).
/// While the settings panel is open over the pause panel, it has Esc to itself.
/// </summary>
public sealed class PauseRequest
{
    private bool _wasFocused = true;

    /// <summary>The settings panel of the scene, if any.</summary>
    public SceneObject? settings;

    /// <summary>Read once a frame: whether the player pressed pause, and whether the window was just left.</summary>
    public (bool Pressed, bool FocusLost) Read()
    {
        bool focused = GameInput.WindowFocused;
        bool lost = _wasFocused && !focused;
        _wasFocused = focused;
        if (settings != null && settings.ActiveInHierarchy) return (false, false);
        return (GameInput.PausePressed, lost);
    }
}
