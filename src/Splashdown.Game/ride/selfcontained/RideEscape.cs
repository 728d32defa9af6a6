using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride.SelfContained;

/// <summary>
/// Esc (or the player's pause key) pauses the second ride and resumes it when paused; the window
/// going into the background pauses it too. While another panel owns the screen
/// (the fail panel, the level-complete panel, loading) it does nothing, so it cannot undo a freeze.
/// </summary>
public sealed class RideEscape : Behaviour
{
    public MovePlayer? ride;
    public SceneObject[] blockers = Array.Empty<SceneObject>();

    public readonly PauseRequest request = new();

    public override void Update()
    {
        var (pressed, focusLost) = request.Read();
        if (ride == null || (!pressed && !focusLost)) return;
        if (ride.PauseImage != null && ride.PauseImage.ActiveSelf)
        {
            if (pressed) ride.Resume();
            return;
        }

        if (GameTime.TimeScale < 0.5f) return;
        for (int i = 0; i < blockers.Length; i++)
            if (blockers[i] != null && blockers[i].ActiveInHierarchy) return;
        ride.Pause();
    }
}
