using System.Collections;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Progress.SecondRide;

/// <summary>The scene "LevelSelection" of the second ride: on to its ride "Scene", or back to its picker.</summary>
public sealed class LevelSelectionManager : Behaviour
{
    public const float LoadDelaySeconds = 4f;
    public const string RideScene = "Scene";
    public const string PickerScene = "SelectRobot";

    /// <summary>Shown while the ride loads.</summary>
    public SceneObject? loadingImage;

    /// <summary>Waits four seconds of game time, restores time and sound, then starts the ride.</summary>
    public IEnumerator LoadScene()
    {
        yield return new WaitForSeconds(LoadDelaySeconds);
        GameTime.TimeScale = 1f;
        AudioListener.Volume = 1f;
        SceneLoader.LoadScene(RideScene);
    }

    /// <summary>Back to the picker, with time and sound restored after a pause.</summary>
    public void Back()
    {
        GameTime.TimeScale = 1f;
        AudioListener.Volume = 1f;
        SceneLoader.LoadScene(PickerScene);
    }
}
