using Splashdown.Engine.Audio;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride.SelfContained;

public sealed partial class MovePlayer
{
    public const string LevelScene = "LevelSelection";
    public const string RideScene = "Scene";
    public const string MenuScene = "MainMenu";

    /// <summary>On to the slide list.</summary>
    public void Next() => SceneLoader.LoadScene(LevelScene);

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
