using Splashdown.Engine.Core;
using Splashdown.Engine.Splines;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Ride;
using Splashdown.Game.Services.Ads;
using Splashdown.Game.Track;
using Splashdown.Game.Track.Daily;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Builds the daily ride ("DailyRide"): the stage chosen on the daily panel ridden down its slide
/// with the level scene's environment, rig, ride behaviours and outfit, plus the stage's letters,
/// the simple letter chain and the stage's end trigger. Its own flow starts it and ends it in the
/// pool without touching the level progress. As in the level scene, the order of creation is the
/// order of the starts: the flow first, the control chooser last.
/// </summary>
public static partial class DailyRideScene
{
    public const int BuildIndex = 6;

    public static void Build()
    {
        BuildScene();
        ButtonClicks.Create();
    }

    /// <summary>Builds the scene and gives back what it made, for tests.</summary>
    public static LevelSceneContext BuildScene()
    {
        var stage = DailyStages.Get(DailyStageLauncher.stage);
        var ctx = new LevelSceneContext();
        LevelEnvironment.Build(ctx);
        AdsSetup.CreateAdManagerObject();
        var flow = new SceneObject("DailyRideFlow").AddComponent<DailyRideFlow>();

        var (data, course) = LevelLibrary.Load(stage.Level);
        flow.sky = SkyMaterial.For(data.Sky, "DailySky");
        var slide = new SceneObject("DailySlide");
        slide.AddComponent(new LevelSlide
        {
            Number = stage.Level,
            Data = data,
            Course = course,
            SlidePath = ctx.SlidePath,
            Lighting = ctx.Lighting,
        });

        LevelScene.BuildRig(ctx);
        ctx.ChaseCamera.Target = ctx.Rider.Transform;
        ctx.ChaseCamera.Walker = ctx.Walker;

        var panels = BuildPanels(flow);
        RideWiring.Wire(ctx);
        OutfitWiring.Wire(ctx);

        // The slide's own shape is made when it wakes; the letters need it now, and the same
        // points give the same path.
        var shape = new SplinePath();
        UprightPath.Initialize(shape, course.Points);
        ItemPlacer placer = (float distance, float angle, out System.Numerics.Vector3 position, out System.Numerics.Quaternion rotation) =>
            LevelSlideBuilder.PlaceOnSurface(shape, distance, angle, out position, out rotation);
        var letters = BuildLetters(slide.Transform, stage, data, shape.Length, placer, ctx);
        BuildFinish(slide.Transform, shape, letters.Main);
        BuildWordStrip(ctx, stage, letters.Set);

        ctx.Rider.AddComponent(new DailyRideEnd
        {
            player = ctx.Rider,
            Endcube = ctx.Endcube,
            CompletePannal = panels.Complete,
            watersplash = PoolSplash.CreateSound(ctx.Endcube),
            rain = PoolSplash.CreateSplash(ctx.Endcube),
        });
        ctx.Rider.AddComponent(new FallPose { animator = ctx.RiderAnimator, models = ctx.RiderModels });
        PoolFloat.Create(ParkMeshes.PoolWaterLevel);

        RideWiring.CreateControlChooser(ctx);
        WireHud(ctx, flow, panels);
        return ctx;
    }
}
