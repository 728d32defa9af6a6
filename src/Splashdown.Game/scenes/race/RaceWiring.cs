using Splashdown.Engine;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Content.Sounds;
using Splashdown.Game.Ride;
using Splashdown.Game.Ride.Race;

namespace Splashdown.Game.Scenes;

/// <summary>Turns a built level scene into a race: the rivals, the start, the standings, the finish.</summary>
public static class RaceWiring
{
    /// <summary>Touch steering's easing in the race, per second: the tilt's own rate and then some,
    /// so a dodge answers the finger at once.</summary>
    public const float RaceTouchSpeed = 9f;

    public static RaceSceneContext Wire(LevelSceneContext ctx)
    {
        var runtime = Runtime.Current!;
        var manager = runtime.FindByName(LevelFlowWiring.ManagerName)!.GetComponent<LevelManager>()!;
        manager.ReplayScene = RaceScene.BuildIndex;

        var fieldObject = new SceneObject("RaceField");
        var field = fieldObject.AddComponent(new RaceField
        {
            Path = ctx.SlidePath,
            Levels = ctx.LevelData,
            FailPanel = manager.FailPanal,
        });
        var steering = ctx.Rider.GetComponent<MovePlayer1>();
        if (steering != null) steering.touchSpeed = RaceTouchSpeed;
        field.Player = ctx.PlayerCube.AddComponent(new PlayerRacer
        {
            Walker = ctx.Walker,
            Path = ctx.SlidePath,
            Rider = ctx.Rider.Transform,
            Steering = steering,
        });
        ctx.Rider.AddComponent(new RaceFinishProbe { Field = field });
        RaceRivalRigs.Build(ctx, field);

        var sounds = new SceneObject("RaceSounds", fieldObject.Transform);
        var feedback = fieldObject.AddComponent(new RaceBumpFeedback
        {
            Field = field,
            BumpAudio = RideWiring.Sound(sounds, "bump"),
            BumpBurst = Sparkles.Burst("BumpSpray", Palette.WaterLight, new Color32(255, 255, 255, 0), 36, speed: 2.6f,
                size: 0.1f, lifetime: 0.55f, gravity: -6f),
            BarrierBurst = Sparkles.Burst("RivalBarrierBurst", Palette.BarrierRed, new Color32(255, 255, 255, 0), 20,
                speed: 2.6f, size: 0.08f, gravity: -6f),
        });
        field.Feedback = feedback;

        RaceHud.Build(ctx.Canvas.Transform, field);
        var start = fieldObject.AddComponent(new RaceStart
        {
            PlayerWalker = ctx.Walker,
            Field = field,
            Count = RaceHud.Countdown(ctx.Canvas.Transform),
            Beep = RideWiring.Sound(sounds, "click"),
            GoSound = RideWiring.Sound(sounds, "speedup"),
        });

        var panel = RaceCompletePanel.Build(manager, field);
        var end = ctx.Rider.GetComponent<LevelComplete>();
        if (end != null)
        {
            end.RecordsCompletion = false;
            end.LevelCompletePannal = panel;
        }
        BlockWith(manager.SceneObject, panel);
        return new RaceSceneContext { Level = ctx, Field = field, Start = start, Feedback = feedback, CompletePanel = panel };
    }

    // The pause button, the hearts and Esc keep away from the race's panel as they do from the level's.
    private static void BlockWith(SceneObject managerObject, SceneObject panel)
    {
        var shownWhileRiding = new List<ShowWhileRiding>();
        managerObject.GetComponents(shownWhileRiding);
        foreach (var shown in shownWhileRiding) shown.panels = [.. shown.panels, panel];
        // The place stands under the hearts and steps aside with them, so it never peeks out beside
        // the pause card or the results.
        var place = managerObject.Runtime.FindByName("RacePlace");
        foreach (var shown in shownWhileRiding)
            if (place != null && shown.target is { Name: "Hearts" })
                managerObject.AddComponent(new ShowWhileRiding { target = place, panels = shown.panels });
        var escape = managerObject.GetComponent<EscapeToPause>();
        if (escape != null) escape.blockers = [.. escape.blockers, panel];
    }
}
