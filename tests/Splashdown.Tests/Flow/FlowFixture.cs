/*
 * Builds a playable level from plain objects and gives the flow tests handles to its parts. The
 * constructor sets up the runtime and the ad networks, registers the two scenes and loads the
 * level, which runs Build. Tests then act through TouchEnd and Click, move time with Run and
 * RunFor in fixed frames, and read results through Shown, TextOf and the properties. A reload runs
 * Build again and points the properties at the new objects, so a reference kept from before it is
 * stale.
 */
using System.Numerics;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;

using Splashdown.Game.Ride;
using Splashdown.Game.Scenes;
using Splashdown.Game.Services.Ads;
using Splashdown.Game.Services.Ads.Scripted;

namespace Splashdown.Tests.Flow;

/// <summary>
/// A small level scene of the flow's own: fifteen empty level objects with their skies, the flow's
/// panels, a rider with the end trigger behaviour, an end marker and an "End" box, and an empty
/// menu scene at index 0. Each load of index 1 builds it afresh, as the real level scene does.
/// </summary>
public sealed class FlowFixture : IDisposable
{
    /// <summary>
    /// At full time scale 50 frames make one second, and the frame counts in the tests rely on it:
    /// 100 frames are 2 s.
    /// </summary>
    public const float Frame = 0.02f; // one physics step a frame keeps step counting plain

    /// <summary>
    /// The order matters: the networks and the static level number must be in place before the
    /// load, because the scene is built and started from them. The extra step runs after Build on
    /// each load of the level, reloads included.
    /// </summary>
    public FlowFixture(int levelnum = 1, Action<FlowFixture>? extra = null)
    {
        T = new TestRuntime();
        Ads = new ScriptedAdNetworks().Install();
        Game.Progress.mainmenumanager.levelnum = levelnum;
        T.Runtime.Scenes.Add(0, "Menu", () => new SceneObject("MenuMarker"));
        T.Runtime.Scenes.Add(1, "Level", () => { Build(); extra?.Invoke(this); });
        T.Runtime.LoadSceneNow(1);
    }

    public TestRuntime T { get; }
    /// <summary>The networks behind the scene's ad manager; their journal tells what was shown.</summary>
    public ScriptedAdNetworks Ads { get; }
    /// <summary>
    /// These handles are filled by Build and replaced on each load of the level. After Restart or
    /// Next, read them from the fixture again.
    /// </summary>
    public LevelManager Manager { get; private set; } = null!;
    public LevelComplete End { get; private set; } = null!;
    public SceneLighting Lighting { get; private set; } = null!;
    public SceneObject Rider { get; private set; } = null!;
    public SceneObject Model { get; private set; } = null!;
    public SceneObject Endcube { get; private set; } = null!;
    public SceneObject EndTrigger { get; private set; } = null!;
    public SceneObject Complete { get; private set; } = null!;
    public SceneObject Fail { get; private set; } = null!;
    public ParticleEmitter Rain { get; private set; } = null!;
    public SceneObject RainImage { get; private set; } = null!;
    public AudioSource Splash { get; private set; } = null!;

    /// <summary>
    /// Gives each level its own red value, so a sky can be traced to its level: level 3 is 30 and
    /// level 15 is 150, well within a byte.
    /// </summary>
    public static Color32 SkyOf(int level) => new((byte)(level * 10), 1, 2);

    private void Build()
    {
        var lightingObject = new SceneObject("Lighting");
        Lighting = lightingObject.AddComponent<SceneLighting>();
        var managerObject = new SceneObject("LevelManager");
        AdsSetup.CreateAdManagerObject();
        Manager = managerObject.AddComponent<LevelManager>();
        Manager.Levels = new SceneObject[15];
        Manager.skyboxes = new SkyMaterial[15];
        for (int i = 0; i < 15; i++)
        {
            Manager.Levels[i] = new SceneObject("Level" + (i + 1));
            // Levels start switched off, so a level found active was switched on by the manager.
            // Slot i holds level i + 1.
            Manager.Levels[i].SetActive(false);
            Manager.skyboxes[i] = FixtureSky(SkyOf(i + 1));
        }
        var hud = UiKit.Canvas("Canvas", 0);
        var pause = LevelPanels.PauseButton(hud.Transform, Manager);
        // Built before the pause panel, which takes it as an argument. In the same way the fail
        // panel must exist before the no-keys panel, which takes its TotalCoins component.
        var settings = LevelPanels.Settings();
        Manager.pausepannal = LevelPanels.PausePanel(Manager, settings);
        Fail = LevelPanels.FailPanel(Manager);
        Manager.FailPanal = Fail;
        Manager.NotEnoughKeys = LevelPanels.NotEnoughKeysPanel(Manager, Fail.GetComponent<Game.Services.Ads.Placements.TotalCoins>());
        Manager.loadingpanal = LevelPanels.LoadingPanel();
        Complete = LevelPanels.CompletePanel(Manager);

        var cube = new SceneObject("PlayerCube");
        // Kinematic and without gravity, so the physics step does not move the rider and its
        // position stays under the control of the tests and the glide.
        cube.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        Rider = new SceneObject("Rider", cube.Transform, "Player");
        Rider.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        var animator = Rider.AddComponent<Animator>();
        Model = new SceneObject("CabPlayer", Rider.Transform);
        Rider.AddComponent(new FallPose { animator = animator, models = new[] { Model.Transform } });

        Endcube = new SceneObject("Endcube");
        // With the rider starting at the origin, the marker is √(2² + 6²) = 6.32 units away, a
        // little over 4.2 s of glide at 1.5 units a second.
        Endcube.Transform.Position = new Vector3(0f, -2f, -6f);
        EndTrigger = new SceneObject("End", tag: "End");
        EndTrigger.AddComponent(new BoxCollider { Size = new Vector3(4f, 4f, 0.5f), IsTrigger = true });
        EndTrigger.Transform.Position = new Vector3(0f, 0f, -50f); // out of reach until a test moves it

        var rainObject = new SceneObject("rain");
        Rain = rainObject.AddComponent(new ParticleEmitter { BurstCount = 10 });
        // Off from the start, so a test that finds it on knows the drop switched it on.
        rainObject.SetActive(false);
        RainImage = LevelPanels.SplashOverlay();
        Splash = managerObject.AddComponent(new AudioSource { Clip = new AudioClip("watersplash", new float[4410], 44100) });

        // Added once the panel, rain, overlay and sound exist, because it is handed all of them
        // here.
        End = Rider.AddComponent(new LevelComplete
        {
            player = Rider, Endcube = Endcube, LevelCompletePannal = Complete,
            watersplash = Splash, rain = Rain, rainimage = RainImage,
        });
        // While one of the blockers is open Esc does not pause. The pause panel is not among them,
        // because Esc must still work there to resume.
        var escape = managerObject.AddComponent(new EscapeToPause
        {
            manager = Manager,
            blockers = new[] { Fail, Complete, Manager.NotEnoughKeys!, Manager.loadingpanal! },
        });
        escape.request.settings = settings.SceneObject;
        // This list does include the pause panel, since the pause button has to hide under it too.
        managerObject.AddComponent(new ShowWhileRiding
        {
            target = pause.SceneObject,
            panels = new[] { Fail, Complete, Manager.NotEnoughKeys!, Manager.loadingpanal!, Manager.pausepannal! },
        });
    }

    private static SkyMaterial FixtureSky(Color32 top) => FlowSkies.Make(top);

    /// <summary>The rider touches the end box (as the walker carrying it over the pool would).</summary>
    public void TouchEnd() => End.OnTriggerEnter(EndTrigger.GetComponent<BoxCollider>()!);

    public void Run(int frames) => T.RunFrames(frames, Frame);

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void RunFor(float seconds)
    {
        // The small allowance absorbs float rounding in the summed frame times; without it, 50
        // frames of 0.02 s could fall just short of 1 s and cost an extra frame.
        float until = GameTime.Time + seconds - 1e-4f;
        // With the time scale at 0 game time stands still, so the loop gives up after 100,000
        // frames and returns without an error.
        int guard = 0;
        while (GameTime.Time < until && guard++ < 100_000) T.RunFrames(1, Frame);
    }

    /// <summary>
    /// The click is only queued, so one frame is run to deliver it. A button that is not on screen
    /// throws, and the message lists those that are.
    /// </summary>
    public void Click(string button)
    {
        var b = T.Runtime.Ui.FindShownButton(button)
            ?? throw new InvalidOperationException("no shown button " + button + "; shown: " + string.Join(", ", T.Runtime.Ui.ShownButtonNames()));
        T.Runtime.Ui.QueueClick(b);
        Run(1);
    }

    /// <summary>
    /// True only if the object and its parents are all active. A name that is not found also reads
    /// as not shown.
    /// </summary>
    public bool Shown(string name) => T.Runtime.FindByName(name)?.ActiveInHierarchy ?? false;

    /// <summary>
    /// Takes a path such as Panel/Row/Label: the first part is looked up by name in the whole
    /// runtime, each later one below the part before it. A part that is missing throws.
    /// </summary>
    public UiText TextOf(string path)
    {
        var parts = path.Split('/');
        var obj = T.Runtime.FindByName(parts[0]) ?? throw new InvalidOperationException(parts[0]);
        var tr = obj.Transform;
        for (int i = 1; i < parts.Length; i++) tr = tr.Find(parts[i]) ?? throw new InvalidOperationException(path);
        return tr.SceneObject.GetComponent<UiText>()!;
    }

    public void Dispose() => T.Dispose();
}
