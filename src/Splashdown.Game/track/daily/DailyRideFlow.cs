using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;
using Splashdown.Game.Scenes;
using Splashdown.Game.Services.Ads;

namespace Splashdown.Game.Track.Daily;

/// <summary>
/// A daily ride's run: starts it at full time under the stage's sky with the run counters cleared,
/// and serves its pause, restart and home buttons and Esc. Nothing here touches the level
/// progress: a daily ride completes no level.
/// </summary>
public sealed class DailyRideFlow : Behaviour
{
    public const int MenuScene = 0;

    public SkyMaterial? sky;
    public SceneObject? pausepannal;
    public SceneObject? loadingpanal;
    /// <summary>Panels that, while shown, leave Esc to themselves (the control choice, fail, complete).</summary>
    public SceneObject[] blockers = Array.Empty<SceneObject>();

    public override void Start()
    {
        GameTime.TimeScale = 1f;
        AudioListener.Volume = 1f;
        Prefs.SetInt("currentcoin", 0);
        Prefs.SetInt("currentbottle", 0);
        var lighting = SceneLighting.Active;
        if (sky != null && lighting != null) sky.ApplyTo(lighting);
        adsManager.Instance?.showBanner();
    }

    public readonly Ride.PauseRequest request = new();

    public override void Update()
    {
        var (pressed, focusLost) = request.Read();
        if (!pressed && !focusLost) return;
        if (pausepannal != null && pausepannal.ActiveSelf)
        {
            if (pressed) Resume();
        }
        else if (IsRiding()) Pause();
    }

    public void Pause()
    {
        GameTime.TimeScale = 0f;
        AudioListener.Volume = 0f;
        pausepannal?.SetActive(true);
    }

    public void Resume()
    {
        GameTime.TimeScale = 1f;
        AudioListener.Volume = 1f;
        pausepannal?.SetActive(false);
    }

    /// <summary>The same stage again.</summary>
    public void Restart()
    {
        loadingpanal?.SetActive(true);
        GameTime.TimeScale = 1f;
        AudioListener.Volume = 1f;
        SceneLoader.LoadScene(DailyStageLauncher.RideScene);
    }

    public void Home()
    {
        loadingpanal?.SetActive(true);
        GameTime.TimeScale = 1f;
        AudioListener.Volume = 1f;
        SceneLoader.LoadScene(MenuScene);
    }

    // Under way at full time: the control choice crawls and the fail panel stands still.
    private bool IsRiding()
    {
        if (GameTime.TimeScale < 0.5f) return false;
        for (int i = 0; i < blockers.Length; i++)
            if (blockers[i] != null && blockers[i].ActiveInHierarchy) return false;
        return true;
    }
}
