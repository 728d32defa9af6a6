using Splashdown.Engine.Core;
using Splashdown.Engine.Store;

namespace Splashdown.Game.Progress.SecondRide;

/// <summary>
/// What the slide buttons of the scene "LevelSelection" do: store the tile's slide under "Level",
/// which the ride reads when it starts, show the loading overlay and start the level selection's
/// wait-then-load routine, once — a second press while it waits changes nothing.
/// </summary>
public sealed class LevelStarter : Behaviour
{
    public LevelSelectionManager? manager;

    private bool _started;

    /// <summary>The ride is on its way.</summary>
    public bool Started => _started;

    public void StartRide(int slide)
    {
        if (_started || manager == null) return;
        _started = true;
        Prefs.SetInt(SecondRideKeys.Level, slide);
        manager.loadingImage?.SetActive(true);
        manager.StartRoutine(manager.LoadScene());
    }
}
