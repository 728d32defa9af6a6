/*
 * Builds a scene by hand around MovePlayer so that tests can run it frame by frame without the
 * registered ride. The constructor fills the store and then loads the scene; Build makes the
 * objects, wires them to the controller's fields, adds the controller and finally calls the test's
 * own hook. Objects made through Add are kept by name, and the indexer and Shown read from that
 * table. A test then advances with Frames or Seconds, drops items with Place or Touch, and reads
 * speed, hearts, played clips and active objects.
 */
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Engine.UI;
using Splashdown.Game.Ride;
using Splashdown.Game.Ride.SelfContained;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.SecondRide;

/// <summary>
/// The second ride's controller on a bare rig: three straight paths, the ten slides' objects and the
/// weather and landscape objects (all hidden, balloons shown), the panels hidden, hearts shown, and
/// an audio source per voice whose clip is named after its field. Frames are 0.02 s, one physics
/// step each. <see cref="Touch"/> drops an item with a tag onto the rider.
/// </summary>
internal sealed class SecondRideRig : IDisposable
{
    public const float Step = 0.02f;
    /// <summary>
    /// The pace the follower is given before the controller runs, for tests to compare later speeds
    /// with.
    /// </summary>
    public const float SceneSpeed = 0.05f;

    public static readonly string[] Voices =
    {
        "coinaudio", "hurtaudio", "hurtaudio1", "overaudio", "watersplash", "haha", "amazing", "amazing1",
        "terrific", "terrific1",
    };

    /// <summary>
    /// Build creates these hidden and then fetches them by name for the controller's fields. A name
    /// missing here makes that lookup throw.
    /// </summary>
    public static readonly string[] LevelObjects =
    {
        "slide1", "slide2", "slide3", "slide4", "slide5", "slide6", "slide7", "slide8", "slide9", "slide10",
        "twisty1", "twisty2", "beach", "waterblue", "rain2", "snow",
    };

    private readonly Dictionary<string, SceneObject> _objects = new();

    /// <summary>
    /// The player is written on every call, but Level only when one is given, so null leaves the
    /// key absent, as in a store where no slide was ever chosen. Both are stored before the load
    /// because the controller is created during it.
    /// </summary>
    public SecondRideRig(Action<SecondRideRig>? beforeStart = null, int player = 1, int? level = null)
    {
        T = new TestRuntime();
        T.Store.SetInt("player", player);
        if (level is int l) T.Store.SetInt("Level", l);
        T.LoadScene(() => Build(beforeStart));
    }

    public TestRuntime T { get; }
    public Runtime Runtime => T.Runtime;
    public MovePlayer Mover { get; private set; } = null!;
    public PathFollower Follower { get; private set; } = null!;
    public SceneLighting Lighting { get; private set; } = null!;
    public SkyMaterial[] Skies { get; } = new SkyMaterial[3];
    public SplinePath[] Paths { get; } = new SplinePath[3];
    public SceneObject Seat { get; private set; } = null!;

    /// <summary>
    /// Throws for a name that Add never saw. Items from Place are not in the table; keep the object
    /// that Place returns.
    /// </summary>
    public SceneObject this[string name] => _objects[name];
    public bool Shown(string name) => _objects[name].ActiveSelf;
    /// <summary>
    /// The controller sits on the player object, so this is the player's own animator; Jasper's is
    /// on the jasper object.
    /// </summary>
    public Animator GirlAnimator => Mover.GetComponent<Animator>()!;
    public Animator JasperAnimator => this["jasper"].GetComponent<Animator>()!;
    public List<string> Played => Runtime.Audio.PlayedClipNames;
    public float Speed => Follower.Speed;

    /// <summary>
    /// A new array on each read, so a test can keep one as a snapshot and compare it with a later
    /// one.
    /// </summary>
    public bool[] Hearts => new[] { Shown("heart1"), Shown("heart2"), Shown("heart3") };

    /// <summary>An item tagged <paramref name="tag"/> right where the rider's trigger is, then one frame.</summary>
    public SceneObject Touch(string tag)
    {
        // The item and the seat have radii 0.2 and 0.3, so they overlap while their centres are
        // less than 0.5 apart. That leaves some room for the rider moving on during the frame.
        var item = Place(tag, Seat.Transform.Position);
        Frames(1);
        return item;
    }

    /// <summary>An item with a small trigger (or none); made while the game runs, it wakes at once (not in the builder).</summary>
    public SceneObject Place(string tag, Vector3 at, bool trigger = true, bool wake = true)
    {
        var item = new SceneObject(tag, null, tag);
        item.Transform.Position = at;
        if (trigger) item.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
        if (wake) Runtime.FlushCreated();
        return item;
    }

    public void Frames(int n) => T.RunFrames(n, Step);
    /// <summary>
    /// Rounded, because a quotient just below a whole number would lose a frame if it were cut off:
    /// 0.9 s is 45 frames.
    /// </summary>
    public void Seconds(float s) => Frames((int)MathF.Round(s / Step));
    public void Dispose() => T.Dispose();

    private void Build(Action<SecondRideRig>? beforeStart)
    {
        Lighting = new SceneObject("Lighting").AddComponent<SceneLighting>();
        for (int i = 0; i < 3; i++)
        {
            // Path i runs at x = 0, 10 or 20, falling from height 10 to 0 over 100 units along -z,
            // so a position's x tells which path the rider is on.
            Paths[i] = new SplinePath(new[] { new Vector3(i * 10f, 10f, 0f), new Vector3(i * 10f, 0f, -100f) });
            // Name and red value (10, 20, 30) differ per sky, so a test can tell which one was
            // applied.
            Skies[i] = new SkyMaterial { Name = "Sky" + i, Top = new Color32((byte)(10 * i + 10), 0, 0) };
        }

        // The follower moves the sphere, and the player hangs below it, so the whole rider travels
        // along the path.
        var sphere = Add("sphere", null);
        Follower = sphere.AddComponent(new PathFollower { Speed = SceneSpeed });
        Follower.SetPath(Paths[0]);

        var player = Add("player", sphere.Transform, "Player");
        // Kinematic and without gravity, so that physics reports touches but does not pull the
        // rider off the path.
        player.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        player.AddComponent<Animator>();
        // The lean is a rotation of this object, so whatever hangs below it swings along: seat,
        // girl and jasper.
        var cube = Add("cube", player.Transform);
        Seat = Add("Seat", cube.Transform);
        // Sitting 0.8 below the pivot makes a lean move the trigger sideways: at 0.5 radians by
        // 0.8 * sin(0.5), about 0.38.
        Seat.Transform.LocalPosition = new Vector3(0f, -0.8f, 0f);
        Seat.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        var player1 = Add("player1", cube.Transform);
        player1.Transform.LocalPosition = new Vector3(0f, -0.8f, 0f);
        var girl = Add("girl", cube.Transform);
        var jasper = Add("jasper", cube.Transform);
        jasper.AddComponent<Animator>();
        jasper.SetActive(false);

        // The fields are filled before the component is added to the player, so it never runs with
        // them empty.
        var mover = new MovePlayer
        {
            player = player, player1 = player1, girl = girl, jasper = jasper, cube = cube, sphere = sphere,
            Spline = Paths[0], Spline1 = Paths[1], Spline2 = Paths[2],
        };
        mover.secondSkybox = new SkyMaterial?[] { Skies[0], Skies[1], Skies[2] };
        foreach (var name in LevelObjects) Add(name, null).SetActive(false);
        // Kept out of LevelObjects because the balloons start shown, while everything in that list
        // is hidden.
        Add("baloons", null);
        Add("baloons1", null);
        mover.slide1 = this["slide1"]; mover.slide2 = this["slide2"]; mover.slide3 = this["slide3"];
        mover.slide4 = this["slide4"]; mover.slide5 = this["slide5"]; mover.slide6 = this["slide6"];
        mover.slide7 = this["slide7"]; mover.slide8 = this["slide8"]; mover.slide9 = this["slide9"];
        mover.slide10 = this["slide10"];
        mover.twisty1 = this["twisty1"]; mover.twisty2 = this["twisty2"]; mover.beach = this["beach"];
        mover.waterblue = this["waterblue"]; mover.rain2 = this["rain2"]; mover.snow = this["snow"];
        mover.baloons = this["baloons"]; mover.baloons1 = this["baloons1"];

        foreach (var name in new[] { "waterdroplets", "rain", "WATERSPLASH", "sidecam", "LevelComplete", "LevelFail", "PauseImage", "LoadingImage" })
            Add(name, null).SetActive(false);
        mover.waterdroplets = this["waterdroplets"]; mover.rain = this["rain"]; mover.WATERSPLASH = this["WATERSPLASH"];
        mover.sidecam = this["sidecam"]; mover.backcam = Add("backcam", null);
        mover.LevelComplete = this["LevelComplete"]; mover.LevelFail = this["LevelFail"];
        mover.PauseImage = this["PauseImage"]; mover.LoadingImage = this["LoadingImage"];
        mover.Endcube = Add("Endcube", null);
        // Ten units beyond the end of the first path at z = -100, which leaves a stretch to glide
        // after the path is done.
        mover.Endcube.Transform.Position = new Vector3(0f, 0f, -110f);
        mover.heart1 = Add("heart1", null); mover.heart2 = Add("heart2", null); mover.heart3 = Add("heart3", null);
        mover.coin = Add("coin", null).AddComponent<UiText>();

        // The voices share one object, so they can only be told apart through the controller's
        // fields and their clip names.
        var voices = Add("Voices", null);
        mover.coinaudio = Voice(voices, "coinaudio"); mover.hurtaudio = Voice(voices, "hurtaudio");
        mover.hurtaudio1 = Voice(voices, "hurtaudio1"); mover.overaudio = Voice(voices, "overaudio");
        mover.watersplash = Voice(voices, "watersplash"); mover.haha = Voice(voices, "haha");
        mover.amazing = Voice(voices, "amazing"); mover.amazing1 = Voice(voices, "amazing1");
        mover.terrific = Voice(voices, "terrific"); mover.terrific1 = Voice(voices, "terrific1");

        Mover = player.AddComponent(mover);
        // Runs last, when objects and fields are in place, so a test can change any of them before
        // the first frame.
        beforeStart?.Invoke(this);
    }

    private SceneObject Add(string name, Transform? parent, string tag = "Untagged")
    {
        var obj = new SceneObject(name, parent, tag);
        // A name used twice would replace the earlier entry, leaving that object in the scene but
        // out of reach of the indexer.
        _objects[name] = obj;
        return obj;
    }

    private static AudioSource Voice(SceneObject holder, string name) =>
        holder.AddComponent(new AudioSource { Clip = new AudioClip(name, new float[441], 44100) });
}
