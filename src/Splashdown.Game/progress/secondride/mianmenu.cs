using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Progress.SecondRide;

/// <summary>The second ride's menu: on to its character picker, or out to the game's store page.</summary>
public sealed class mianmenu : Behaviour
{
    public const string PickerScene = "SelectRobot";

    /// <summary>The game's page in the store, opened by both rate and more.</summary>
    public string StorePageUrl = "https://splashdown.example/store";

    public override void Start()
    {
        GameTime.TimeScale = 1f;
        AudioListener.Volume = 1f;
    }

    public void Play() => SceneLoader.LoadScene(PickerScene);

    public void RateUS() => WebAddress.Open(StorePageUrl);

    public void More() => WebAddress.Open(StorePageUrl);
}
