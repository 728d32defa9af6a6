using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.UI;
using Splashdown.Game.Content.Levels;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Builds the level scene (build index 1). The order of creation is the order of the behaviours'
/// starts, and it matters: the level manager first, so the chosen level is switched on before the
/// walker looks for its path; the control chooser last, so its slow-down of time comes after the
/// manager's reset of it.
/// </summary>
public static partial class LevelScene
{
    public static void Build()
    {
        var ctx = BuildScene();
        // Only the level scene itself: the race builds on it and has sounds of its own.
        ButtonClicks.Create();
        PrepareChosenLevel(ctx);
    }

    /// <summary>
    /// Makes the chosen level's slide (still hidden) and its tune while the scene loads, the last
    /// thing the scene's builder does, so its objects come after the scene's own as they would when
    /// the level manager shows it; the first frame of the ride then only switches it on. Its lamps
    /// are lit now (switching it on lights the same ones), so the window can bake their light
    /// into the scene's still meshes within the load, and its tune is made and expected, so a sound
    /// card gets it ready within the load too.
    /// </summary>
    public static void PrepareChosenLevel(LevelSceneContext ctx)
    {
        int index = Ride.LevelManager.ChosenIndex(Progress.mainmenumanager.levelnum, ctx.Slides.Length);
        ctx.Slides[index]?.Build();
        ctx.Slides[index]?.LightLamps();
        var sky = (ctx.LevelData[index] ?? LevelFallback.Level).Sky;
        Runtime.Current?.Audio.Expect(Content.Sounds.SoundBank.RideMusic(sky.Time, sky.Weather));
    }

    /// <summary>Builds the scene and gives back what it made; tests and the wiring steps hold on to it.</summary>
    public static LevelSceneContext BuildScene()
    {
        var ctx = new LevelSceneContext();
        LevelEnvironment.Build(ctx);
        Track.Decorations.ParkDecorations.Add(new Vector3(0f, 0f, -36f));
        LevelFlowWiring.CreateManager(ctx);
        BuildLevels(ctx);
        BuildRig(ctx);
        ctx.ChaseCamera.Target = ctx.Rider.Transform;
        ctx.ChaseCamera.Walker = ctx.Walker;
        RideWiring.Wire(ctx);
        OutfitWiring.Wire(ctx);
        LevelFlowWiring.Wire(ctx);
        RideSoundWiring.Wire(ctx);
        RideWiring.CreateControlChooser(ctx);
        HideTitleUnderPanels();
        return ctx;
    }

    // The level's name stands at the foot of the screen and would show below the steering and
    // pause cards; it waits until they are closed (its own timer keeps running meanwhile).
    private static void HideTitleUnderPanels()
    {
        var runtime = Runtime.Current!;
        var title = runtime.FindByName("LevelTitle");
        var manager = runtime.FindByName(LevelFlowWiring.ManagerName);
        if (title == null || manager == null) return;
        var panels = new List<SceneObject>();
        foreach (var name in new[] { "choosecontrolpannal", "pausepannal", "LevelFail", "NotEnoughKeys", LevelPanels.CompleteName })
        {
            var panel = runtime.FindByName(name);
            if (panel != null) panels.Add(panel);
        }
        manager.AddComponent(new Ride.ShowWhileRiding { target = title, panels = panels.ToArray() });
    }

    // Fifteen hidden levels sharing one path. Reading and checking the files is cheap; the meshes
    // wait until a level is first shown.
    private static void BuildLevels(LevelSceneContext ctx)
    {
        var title = BuildTitle(ctx);
        for (int i = 0; i < LevelSceneContext.LevelCount; i++)
        {
            int number = i + 1;
            var (data, course) = LevelLibrary.Load(number);
            var level = new SceneObject("Level" + number);
            level.SetActive(false);
            ctx.LevelData[i] = data;
            ctx.Skyboxes[i] = SkyMaterial.For(data.Sky, "Sky" + number);
            ctx.Slides[i] = level.AddComponent(new LevelSlide
            {
                Number = number,
                Data = data,
                Course = course,
                SlidePath = ctx.SlidePath,
                Lighting = ctx.Lighting,
                Title = title,
            });
            ctx.Levels[i] = level;
        }
    }

    private static LevelTitle BuildTitle(LevelSceneContext ctx)
    {
        var holder = new SceneObject("LevelTitle", ctx.Canvas.Transform);
        holder.AddComponent<UiRect>().Fill();
        var label = UiKit.Label(holder.Transform, "LevelName", string.Empty, 34f, UiKit.Bottom, new Vector2(900f, 56f),
            new Vector2(0f, -104f), color: Engine.Rendering.Color32.White, bold: true);
        label.Shadow = true;
        label.SceneObject.SetActive(false);
        return holder.AddComponent(new LevelTitle { Label = label });
    }
}
