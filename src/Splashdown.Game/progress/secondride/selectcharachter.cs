using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Progress.SecondRide;

/// <summary>
/// The second ride's two-character picker. The girl is always there; Jasper can be chosen once the
/// ride's own coin counter "coin" has reached 1000 — nothing is paid, reaching it is enough. The
/// choice goes to "player" (1 the girl, 2 Jasper) for the ride to read.
/// </summary>
public sealed class selectcharachter : Behaviour
{
    public const int JasperCoins = 1000;
    public const int Girl = 1;
    public const int Jasper = 2;
    public const string LevelScene = "LevelSelection";
    public const string MenuScene = "MainMenu";

    public SceneObject? jasper;
    public SceneObject? girl;
    /// <summary>The select button.</summary>
    public SceneObject? select;
    /// <summary>The notice that Jasper is still locked.</summary>
    public SceneObject? unlocktext;

    public override void Start()
    {
        GameTime.TimeScale = 1f;
        AudioListener.Volume = 1f;
    }

    public void next() => Toggle();

    public void prev() => Toggle();

    public void Select()
    {
        if (Shown(jasper)) Prefs.SetInt(SecondRideKeys.Player, Jasper);
        else if (Shown(girl)) Prefs.SetInt(SecondRideKeys.Player, Girl);
        SceneLoader.LoadScene(LevelScene);
    }

    public void Back()
    {
        GameTime.TimeScale = 1f;
        AudioListener.Volume = 1f;
        SceneLoader.LoadScene(MenuScene);
    }

    private void Toggle()
    {
        if (Shown(jasper))
        {
            unlocktext?.SetActive(false);
            select?.SetActive(true);
            jasper!.SetActive(false);
            girl?.SetActive(true);
        }
        else if (Shown(girl))
        {
            bool locked = Prefs.GetInt(SecondRideKeys.Coin) < JasperCoins;
            unlocktext?.SetActive(locked);
            select?.SetActive(!locked);
            jasper?.SetActive(true);
            girl!.SetActive(false);
        }
    }

    private static bool Shown(SceneObject? preview) => preview != null && preview.ActiveSelf;
}
