using Splashdown.Engine.Core;

namespace Splashdown.Game.Progress.SecondRide;

/// <summary>
/// What the slide buttons of the scene "LevelSelection" do: show the loading overlay and start the
/// level selection's wait-then-load routine, once — a second press while it waits changes nothing.
/// The slide's number is not stored: the ride reads its slide from "Level", which nothing writes.
/// </summary>
public sealed class LevelStarter : Behaviour
{
    public LevelSelectionManager? manager;

    private bool _started;

    /// <summary>The ride is on its way.</summary>
    public bool Started => _started;

    public void StartRide()
    {
        if (_started || manager == null) return;
        _started = true;
        manager.loadingImage?.SetActive(true);
        manager.StartRoutine(manager.LoadScene());
    }
}
