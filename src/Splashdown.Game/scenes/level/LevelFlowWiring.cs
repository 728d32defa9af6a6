using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Game.Ride;
using Splashdown.Game.Services.Ads;
using Splashdown.Game.Services.Ads.Placements;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The level scene's run flow: the level manager (made first, so its start-up runs before the
/// walker's and the control choice's), the ad manager, the panels, the end of the slide and Esc.
/// Panels are found by their names, which are the level manager's field names.
/// </summary>
public static class LevelFlowWiring
{
    public const string ManagerName = "LevelManager";

    public static void CreateManager(LevelSceneContext ctx)
    {
        var manager = new SceneObject(ManagerName).AddComponent(new LevelManager
        {
            Levels = ctx.Levels,
            skyboxes = ctx.Skyboxes,
        });
        AdsSetup.CreateAdManagerObject();
        var settings = LevelPanels.Settings();
        manager.pausepannal = LevelPanels.PausePanel(manager, settings);
        // The hazards open the same fail panel that the revive closes.
        var fail = LevelPanels.FailPanel(manager);
        manager.FailPanal = fail;
        manager.NotEnoughKeys = LevelPanels.NotEnoughKeysPanel(manager, fail.GetComponent<TotalCoins>());
        manager.loadingpanal = LevelPanels.LoadingPanel();
        LevelPanels.CompletePanel(manager);
    }

    public static void Wire(LevelSceneContext ctx)
    {
        var runtime = Runtime.Current!;
        var manager = runtime.FindByName(ManagerName)?.GetComponent<LevelManager>();
        if (manager == null) return;
        var complete = runtime.FindByName(LevelPanels.CompleteName);
        var stars = complete?.GetComponentInChildren<RunStars>(includeHidden: true);
        if (stars != null) stars.slides = ctx.Slides;

        var pause = LevelPanels.PauseButton(ctx.Canvas.Transform, manager);
        ctx.Rider.AddComponent(new LevelComplete
        {
            player = ctx.Rider,
            Endcube = ctx.Endcube,
            LevelCompletePannal = complete,
            watersplash = PoolSplash.CreateSound(ctx.Endcube),
            rain = PoolSplash.CreateSplash(ctx.Endcube),
            rainimage = LevelPanels.SplashOverlay(),
        });
        ctx.Rider.AddComponent(new FallPose { animator = ctx.RiderAnimator, models = ctx.RiderModels });
        PoolFloat.Create(Content.Meshes.ParkMeshes.PoolWaterLevel);

        var blockers = Blockers(manager, complete);
        var escape = manager.SceneObject.AddComponent(new EscapeToPause { manager = manager, blockers = blockers });
        escape.request.settings = runtime.FindByName(SettingsPanelBuilder.Name);
        var panels = new SceneObject[blockers.Length + 1];
        blockers.CopyTo(panels, 0);
        panels[^1] = manager.pausepannal!;
        manager.SceneObject.AddComponent(new ShowWhileRiding { target = pause.SceneObject, panels = panels });
        // The panels' balance pills sit where the hearts are; the hearts step aside while one is open.
        var hearts = Runtime.Current?.FindByName("Hearts");
        if (hearts != null) manager.SceneObject.AddComponent(new ShowWhileRiding { target = hearts, panels = panels });
        // The end panels show the balances themselves: the run's counters step aside, so there is one wallet on screen.
        foreach (var counter in RideHud.CounterNames)
        {
            var pill = Runtime.Current?.FindByName(counter);
            if (pill != null) manager.SceneObject.AddComponent(new ShowWhileRiding { target = pill, panels = blockers });
        }
    }

    private static SceneObject[] Blockers(LevelManager manager, SceneObject? complete)
    {
        var list = new List<SceneObject>(4);
        if (manager.FailPanal != null) list.Add(manager.FailPanal);
        if (manager.NotEnoughKeys != null) list.Add(manager.NotEnoughKeys);
        if (manager.loadingpanal != null) list.Add(manager.loadingpanal);
        if (complete != null) list.Add(complete);
        return list.ToArray();
    }
}
