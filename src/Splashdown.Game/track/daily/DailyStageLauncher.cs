using Splashdown.Engine.Core;
using Splashdown.Engine.Scenes;

namespace Splashdown.Game.Track.Daily;

/// <summary>The daily panel's ride buttons: remembers which stage to ride and loads the daily ride.</summary>
public sealed class DailyStageLauncher : Behaviour
{
    public const string RideScene = "DailyRide";

    /// <summary>The stage the daily ride builds, 1..8; 0 before any was chosen in this run of the app.</summary>
    public static int stage;

    /// <summary>Covers the menu while the ride loads.</summary>
    public SceneObject? Loading;

    public void PlayStage(int number)
    {
        stage = number;
        Loading?.SetActive(true);
        SceneLoader.LoadScene(RideScene);
    }
}
