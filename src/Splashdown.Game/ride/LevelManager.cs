using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;
using Splashdown.Game.Scenes;
using Splashdown.Game.Progress;
using Splashdown.Game.Services.Ads;

namespace Splashdown.Game.Ride;

/// <summary>
/// Sets up a run of the level chosen in the menu (its slide and sky, cleared run counters, the
/// banner) and serves the level scene's buttons: pause, resume, restart, next, home and the revive
/// for a key.
/// </summary>
public sealed class LevelManager : Behaviour
{
    public const int MenuScene = 0;
    public const int LevelScene = 1;
    public const int LastLevel = 15;

    /// <summary>One slide per level; entry levelnum − 1 is switched on.</summary>
    public SceneObject[] Levels = Array.Empty<SceneObject>();
    /// <summary>One sky per level, indexed like <see cref="Levels"/>.</summary>
    public SkyMaterial[] skyboxes = Array.Empty<SkyMaterial>();
    public SceneObject? pausepannal;
    /// <summary>The fail panel that <see cref="SaveMe"/> closes.</summary>
    public SceneObject? FailPanal;
    public SceneObject? NotEnoughKeys;
    public SceneObject? loadingpanal;
    /// <summary>The scene that Next and Restart load: the level scene, or the race's when racing.</summary>
    public int ReplayScene = LevelScene;

    /// <summary>Revives bought this run; a run without any earns its second star.</summary>
    public int Revives { get; private set; }

    public override void Start()
    {
        GameTime.TimeScale = 1f;
        AudioListener.Volume = 1f;
        int index = LevelIndex();
        if (index < Levels.Length) Levels[index].SetActive(true);
        Prefs.SetInt("currentcoin", 0);
        Prefs.SetInt("currentbottle", 0);
        var lighting = SceneLighting.Active;
        if (index < skyboxes.Length && lighting != null) skyboxes[index].ApplyTo(lighting);
        adsManager.Instance?.showBanner();
    }

    // The scene can be entered without the menu having chosen a level (started directly, or a
    // stale number); rather than index outside the slides, play level 1 and say so. The number is
    // corrected too, so the end trigger and Next agree with what is on screen.
    private int LevelIndex()
    {
        int count = Levels.Length > 0 ? Levels.Length : LastLevel;
        if (skyboxes.Length > 0) count = Math.Min(count, skyboxes.Length);
        int level = mainmenumanager.levelnum;
        if (level < 1 || level > count)
        {
            Log.Info("Level number " + level + " is outside 1.." + count + "; playing level 1");
            mainmenumanager.levelnum = 1;
            level = 1;
        }
        return level - 1;
    }

    /// <summary>The index of the slide that <see cref="Start"/> will switch on for the level number, among <paramref name="count"/>.</summary>
    public static int ChosenIndex(int level, int count) => level < 1 || level > count ? 0 : level - 1;

    public void Next()
    {
        loadingpanal?.SetActive(true);
        if (mainmenumanager.levelnum > LastLevel - 1)
        {
            SceneLoader.LoadScene(MenuScene);
        }
        else
        {
            mainmenumanager.levelnum++;
            SceneLoader.LoadScene(ReplayScene);
        }
        adsManager.Instance?.showInterstitial();
    }

    // The listener volume is left as it is: after a pause it stays 0 until the menu raises it.
    public void Home()
    {
        GameTime.TimeScale = 1f;
        SceneLoader.LoadScene(MenuScene);
    }

    public void Restart()
    {
        loadingpanal?.SetActive(true);
        GameTime.TimeScale = 1f;
        AudioListener.Volume = 1f;
        SceneLoader.LoadScene(ReplayScene);
    }

    public void Pause()
    {
        GameTime.TimeScale = 0f;
        AudioListener.Volume = 0f;
        pausepannal?.SetActive(true);
        adsManager.Instance?.showInterstitial();
    }

    public void Resume()
    {
        GameTime.TimeScale = 1f;
        AudioListener.Volume = 1f;
        pausepannal?.SetActive(false);
    }

    /// <summary>Revives the failed run for one key, or says there is none to spend.</summary>
    public void SaveMe()
    {
        if (Prefs.GetInt("keys") < 1)
        {
            NotEnoughKeys?.SetActive(true);
            return;
        }
        FailPanal?.SetActive(false);
        Prefs.AddInt("keys", -1);
        int current = Prefs.GetInt("currentkeys");
        if (current >= 1) Prefs.SetInt("currentkeys", current - 1);
        GameTime.TimeScale = 1f;
        AudioListener.Volume = 1f;
        Revives++;
    }

    public void BackFromNotEnoughCoins() => NotEnoughKeys?.SetActive(false);
}
