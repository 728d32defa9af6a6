using Splashdown.Engine.Audio;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;
using Splashdown.Game.Progress.SecondRide;

namespace Splashdown.Game.Ride.SelfContained;

public sealed partial class MovePlayer
{
    public const string LevelScene = "LevelSelection";
    public const string RideScene = "Scene";
    public const string MenuScene = "MainMenu";

    /// <summary>
    /// On to the next slide when its tile is open (finishing slide N has just unlocked N + 1), else
    /// to the slide list: after slide 10, or when no slide was stored.
    /// </summary>
    public void Next()
    {
        int level = Prefs.GetInt(SecondRideKeys.Level);
        if (level < 1 || !SlideLocks.IsOpen(level + 1))
        {
            SceneLoader.LoadScene(LevelScene);
            return;
        }

        Prefs.SetInt(SecondRideKeys.Level, level + 1);
        LoadingImage?.SetActive(true);
        SceneLoader.LoadScene(RideScene);
    }

    /// <summary>This ride again; its start puts time and sound back.</summary>
    public void Restart() => SceneLoader.LoadScene(RideScene);

    public void Menu()
    {
        LoadingImage?.SetActive(true);
        SceneLoader.LoadScene(MenuScene);
    }

    public void Pause()
    {
        GameTime.TimeScale = 0f;
        AudioListener.Volume = 0f;
        PauseImage?.SetActive(true);
    }

    public void Resume()
    {
        GameTime.TimeScale = 1f;
        AudioListener.Volume = 1f;
        PauseImage?.SetActive(false);
    }
}
