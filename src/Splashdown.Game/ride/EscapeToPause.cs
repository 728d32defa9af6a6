using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride;

/// <summary>
/// Esc (or the player's pause key) pauses a run and resumes a paused one; the window going into the
/// background pauses it too. It does nothing while another panel owns the screen (the control
/// choice, the fail panel, the level-complete panel, loading), so it can never undo a freeze that
/// panel relies on. The one exception is the "no keys left" notice over the fail panel: Esc closes
/// it, as its Back does, and leaves the fail panel as it was.
/// </summary>
public sealed class EscapeToPause : Behaviour
{
    public LevelManager? manager;
    /// <summary>Panels that, while shown, leave Esc to themselves.</summary>
    public SceneObject[] blockers = Array.Empty<SceneObject>();
    public readonly PauseRequest request = new();

    public override void Update()
    {
        var (pressed, focusLost) = request.Read();
        if (manager == null || (!pressed && !focusLost)) return;
        if (pressed && manager.NotEnoughKeys != null && manager.NotEnoughKeys.ActiveInHierarchy)
        {
            manager.BackFromNotEnoughCoins();
            return;
        }
        var pause = manager.pausepannal;
        if (pause != null && pause.ActiveSelf)
        {
            if (pressed) manager.Resume();
            return;
        }
        if (IsRiding()) manager.Pause();
    }

    // The run is under way at full time; the control choice crawls at a thousandth and the fail
    // panel stands at zero.
    private bool IsRiding()
    {
        if (GameTime.TimeScale < 0.5f) return false;
        for (int i = 0; i < blockers.Length; i++)
            if (blockers[i] != null && blockers[i].ActiveInHierarchy) return false;
        return true;
    }
}
