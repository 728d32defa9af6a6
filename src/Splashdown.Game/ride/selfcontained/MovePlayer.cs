using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Animation;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Input;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Store;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress.SecondRide;
using Splashdown.Game.Scenes;
using Splashdown.Game.Services.Ads.Placements;

namespace Splashdown.Game.Ride.SelfContained;

/// <summary>
/// The second ride, all in one behaviour on the rider rig: it sets up the slide stored under
/// "Level", has a path follower carry the rig down it, takes every item the rig touches, keeps three
/// hearts, leans the rider with the phone's tilt (or the steering keys), pulls coins in while the
/// magnet lasts, and at the end glides into the pool, shows the level-complete panel and unlocks the
/// next slide. It also serves the scene's next, restart, menu, pause and resume buttons. It talks to
/// no other behaviour: all it shares is the settings store.
/// </summary>
public sealed partial class MovePlayer : Behaviour
{
    public const float GlideSpeed = 1.5f;
    public const float MagnetSeconds = 10f;
    public const float MagnetReach = 1f;
    public const float MagnetPull = 4f;
    /// <summary>Lean in radians per g of sideways tilt.</summary>
    public const float TiltPerG = 0.5f;
    /// <summary>The pace after a hit, a bucket or a slow zone, whatever the slide started with.</summary>
    public const float RecoveredSpeed = 0.03f;
    public const float SlowSpeed = 0.02f;

    /// <summary>The rig's root; glides to <see cref="Endcube"/> after the end, its local rotation held at zero.</summary>
    public SceneObject? player;
    /// <summary>The point on the rig the magnet pulls coins toward.</summary>
    public SceneObject? player1;
    public SceneObject? girl;
    public SceneObject? jasper;
    /// <summary>The rider's body, leaned by the tilt.</summary>
    public SceneObject? cube;
    /// <summary>Carries the path follower along the path.</summary>
    public SceneObject? sphere;
    public SplinePath? Spline;
    public SplinePath? Spline1;
    public SplinePath? Spline2;
    public SceneObject? slide1, slide2, slide3, slide4, slide5, slide6, slide7, slide8, slide9, slide10;
    public SceneObject? twisty1;
    public SceneObject? twisty2;
    public SceneObject? beach;
    public SceneObject? waterblue;
    public SceneObject? rain2;
    public SceneObject? snow;
    public SceneObject? baloons;
    public SceneObject? baloons1;
    public SkyMaterial?[] secondSkybox = new SkyMaterial?[3];
    public SceneObject? waterdroplets;
    public SceneObject? rain;
    public SceneObject? WATERSPLASH;
    public SceneObject? sidecam;
    public SceneObject? backcam;
    public SceneObject? Endcube;
    public UiText? coin;
    public SceneObject? heart1;
    public SceneObject? heart2;
    public SceneObject? heart3;
    public SceneObject? LevelComplete;
    public SceneObject? LevelFail;
    public SceneObject? PauseImage;
    public SceneObject? LoadingImage;

    public AudioSource? coinaudio;
    public AudioSource? hurtaudio;
    public AudioSource? hurtaudio1;
    public AudioSource? overaudio;
    public AudioSource? watersplash;
    public AudioSource? haha;
    public AudioSource? amazing;
    public AudioSource? amazing1;
    public AudioSource? terrific;
    public AudioSource? terrific1;

    private int hurt;
    private int count;
    private bool magnetCarry;
    private float time;
    private bool TILTCONTROL;
    private bool move;
    private SceneObject[] COINS = Array.Empty<SceneObject>();
    private Animator? anim;
    private Animator? jasperanim;

    private readonly StoredCountText _coinCount = new(SecondRideKeys.Coin);
    private PathFollower? _follower;
    private readonly KeyLean _keys = new();
    private readonly TiltFilter _tiltReading = new(nameof(MovePlayer));

    /// <summary>Hits taken this run.</summary>
    public int HitsTaken => hurt;

    /// <summary>The magnet is pulling coins in.</summary>
    public bool MagnetActive => magnetCarry;

    /// <summary>The end was reached: the rig is gliding to the end marker.</summary>
    public bool Gliding => move;

    /// <summary>The follower that carries <see cref="sphere"/>.</summary>
    public PathFollower? Follower => _follower ??= sphere?.GetComponent<PathFollower>();

    public override void Awake() => MakeRoutines();

    public override void Start()
    {
        _coinCount.Refresh(coin);
        GameTime.TimeScale = 1f;
        AudioListener.Volume = 1f;
        Platform.ScreenMaySleep = false;
        anim = GetComponent<Animator>();
        jasperanim = jasper?.GetComponent<Animator>();
        ShowChosenRider(Prefs.GetInt(SecondRideKeys.Player));
        SetUpLevel(Prefs.GetInt(SecondRideKeys.Level));
        // Taken after the slide is set up, not before: a slide's coins are hidden until then, and
        // coins the magnet does not know it cannot pull.
        COINS = SceneObject.Runtime.FindAllWithTag("coins");
    }

    public override void Update()
    {
        if (player != null) player.Transform.LocalRotation = Quaternion.Identity;
    }

    public override void FixedUpdate()
    {
        float dt = GameTime.DeltaTime;
        _coinCount.Refresh(coin);
        if (move) Glide(dt);
        if (magnetCarry) PullCoins(dt);
        if (!TILTCONTROL && cube != null)
        {
            // the player's steering sensitivity and invert apply to this ride's lean too
            var settings = Progress.Settings.PlayerSettings.Current;
            float steer = settings.SteerInvert ? -settings.SteerSensitivity : settings.SteerSensitivity;
            float lean = TiltPerG * steer * _keys.Reading(_tiltReading.Read(GameInput.Acceleration.X), dt);
            cube.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, lean);
        }
    }

    private void ShowChosenRider(int chosen)
    {
        if (chosen == selectcharachter.Girl)
        {
            girl?.SetActive(true);
            jasper?.SetActive(false);
        }
        else if (chosen == selectcharachter.Jasper)
        {
            jasper?.SetActive(true);
            girl?.SetActive(false);
        }
    }

    private void Glide(float dt)
    {
        if (player == null || Endcube == null) return;
        var target = Endcube.Transform.Position;
        var reached = MoveTowards(player.Transform.Position, target, GlideSpeed * dt);
        player.Transform.Position = reached;
        if (jasper != null) jasper.Transform.Position = MoveTowards(reached, target, GlideSpeed * dt);
    }

    private void PullCoins(float dt)
    {
        time += dt;
        if (time >= MagnetSeconds)
        {
            magnetCarry = false;
            time = 0f;
        }

        if (player1 == null) return;
        var toward = player1.Transform.Position;
        for (int i = 0; i < COINS.Length; i++)
        {
            var item = COINS[i];
            if (item.IsDestroyed) continue;
            var at = item.Transform.Position;
            var gap = toward - at;
            float distance = gap.Length();
            if (distance < MagnetReach && distance > 0f)
                item.Transform.Position = at + gap / distance * (MagnetPull * dt);
        }
    }

    private void SetSpeed(float speed)
    {
        var follower = Follower;
        if (follower != null) follower.Speed = speed;
    }

    private static bool Shown(SceneObject? model) => model != null && model.ActiveSelf;

    private static void Play(AudioSource? source) => source?.Play();

    /// <summary>A straight step toward <paramref name="target"/> of at most <paramref name="step"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 from, Vector3 target, float step)
    {
        var gap = target - from;
        float distance = gap.Length();
        if (distance <= step || distance == 0f) return target;
        return from + gap / distance * step;
    }
}
