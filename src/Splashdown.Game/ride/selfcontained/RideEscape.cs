using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride.SelfContained;

/// <summary>
/// Esc pauses the second ride and resumes it when paused. While another panel owns the screen
/// (the fail panel, the level-complete panel, loading) it does nothing, so it cannot undo a freeze.
/// </summary>
public sealed class RideEscape : Behaviour
{
    public MovePlayer? ride;
    public SceneObject[] blockers = Array.Empty<SceneObject>();

    public override void Update()
    {
        if (ride == null || !GameInput.WasPressed(Key.Escape)) return;
        if (ride.PauseImage != null && ride.PauseImage.ActiveSelf)
        {
            ride.Resume();
            return;
        }

        if (GameTime.TimeScale < 0.5f) return;
        for (int i = 0; i < blockers.Length; i++)
            if (blockers[i] != null && blockers[i].ActiveInHierarchy) return;
        ride.Pause();
    }
}
