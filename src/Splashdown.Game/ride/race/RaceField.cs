using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Splines;
using Splashdown.Engine.Timing;
using Splashdown.Game.Content.Levels;

namespace Splashdown.Game.Ride.Race;

/// <summary>
/// The race itself: the player and five rivals, the race clock, bumps, and places fixed as riders
/// reach the pool. Rivals move in whole physics steps of game time, so a race replays the same at
/// any frame rate; while the fail panel holds the game still they ride on in real time.
/// Rider 0 is the player.
/// </summary>
public sealed class RaceField : Behaviour
{
    public const int PlayerIndex = 0;
    /// <summary>The start grid: angle round the pipe and distance down it, rivals in roster order.
    /// The player starts at the bottom of the trough at the slide's mouth.</summary>
    public static readonly (float Angle, float Distance)[] Grid =
    {
        (-24f, 0f), (24f, 0f), (-24f, 1.1f), (0f, 1.1f), (24f, 1.1f),
    };

    public SplinePath? Path;
    /// <summary>Every slide's data, indexed by slide number − 1; the race is on the menu's chosen one.</summary>
    public LevelData[] Levels = Array.Empty<LevelData>();
    public PlayerRacer? Player;
    /// <summary>While this panel is shown with the game held still, the rivals ride on.</summary>
    public SceneObject? FailPanel;
    public RaceBumpFeedback? Feedback;
    public IReadOnlyList<RivalProfile> Roster = RivalRoster.Rivals;

    private RaceRider[] _riders = Array.Empty<RaceRider>();
    private RivalWalker?[] _walkers = Array.Empty<RivalWalker?>();
    private int[] _seeds = Array.Empty<int>();
    private int[] _order = Array.Empty<int>();
    private RaceBumps? _bumps;
    private RaceCourse? _course;
    private Action<int, int>? _onBump;
    private float _frozenTime;
    private int _finished;

    public IReadOnlyList<RaceRider> Riders => _riders;
    public RaceCourse? Course => _course;
    public bool Started { get; private set; }
    /// <summary>Seconds since the start signal, in race steps.</summary>
    public float Clock { get; private set; }
    public bool AllFinished => _riders.Length > 0 && _finished == _riders.Length;
    /// <summary>The coins the player's place earned, once the player is in the pool.</summary>
    public int Reward { get; private set; }
    public int FinishedCount => _finished;
    /// <summary>The slide raced, 1..15, fixed at the start signal.</summary>
    public int Slide { get; private set; } = 1;

    public RivalWalker? WalkerOf(int rider) => rider > 0 && rider < _walkers.Length ? _walkers[rider] : null;

    public override void Awake()
    {
        _riders = new RaceRider[Roster.Count + 1];
        _walkers = new RivalWalker?[_riders.Length];
        _seeds = new int[_riders.Length];
        _order = new int[_riders.Length];
        _riders[PlayerIndex] = new RaceRider("You", RivalRoster.PlayerColour, isPlayer: true);
        for (int i = 0; i < Roster.Count; i++)
        {
            var rider = new RaceRider(Roster[i].Name, Roster[i].Colour, isPlayer: false);
            var (angle, distance) = Grid[i % Grid.Length];
            rider.Angle = angle;
            rider.Distance = distance;
            _riders[i + 1] = rider;
            // Each rival's whole race is drawn from its own stream, seeded here, before the player
            // has done anything: later draws elsewhere in the game cannot shift it.
            _seeds[i + 1] = Rng.Range(0, int.MaxValue);
        }
        _bumps = new RaceBumps(_riders.Length);
        _onBump = OnBump;
        for (int i = 0; i < _order.Length; i++) _order[i] = i;
    }

    /// <summary>The start signal: the rivals set off and the clock runs.</summary>
    public void Go()
    {
        if (Started) return;
        if (Path == null || !Path.IsInitialized)
        {
            Log.Warning("Race: the slide's path is not ready; the rivals cannot start");
            return;
        }
        // The level scene's set-up has already put a stray level number right.
        Slide = Math.Max(1, Progress.mainmenumanager.levelnum);
        var items = Slide <= Levels.Length ? Levels[Slide - 1].Items : Array.Empty<LevelItem>();
        _course = new RaceCourse(Path, items,
            Path.Length - Scenes.LevelSlideBuilder.EndTriggerDepth);
        for (int i = 1; i < _riders.Length; i++)
            _walkers[i] = new RivalWalker(Roster[i - 1], _course, _seeds[i], _riders[i].Angle);
        Started = true;
    }

    public override void FixedUpdate()
    {
        if (Started) Step(GameTime.FixedDeltaTime);
    }

    public override void Update()
    {
        if (Started) Player?.Apply(_riders[PlayerIndex], GameTime.DeltaTime);
        RideOnThroughFailure();
        if (_riders.Length > 0) RaceStandings.Sort(_riders, _order);
    }

    /// <summary>The player's live place, 1 the leader.</summary>
    public int PlayerPlace => RaceStandings.PlaceOf(_order, PlayerIndex);

    /// <summary>The riders' indices in race order, leader first.</summary>
    public IReadOnlyList<int> Order => _order;

    // A failed run holds game time at 0; the rivals do not wait for the player to decide.
    private void RideOnThroughFailure()
    {
        if (!Started || GameTime.TimeScale > 0f || FailPanel == null || !FailPanel.ActiveInHierarchy)
        {
            _frozenTime = 0f;
            return;
        }
        _frozenTime = MathF.Min(_frozenTime + GameTime.UnscaledDeltaTime, 0.25f);
        float step = GameTime.FixedDeltaTime;
        while (_frozenTime >= step)
        {
            _frozenTime -= step;
            Step(step);
        }
    }

    private void Step(float dt)
    {
        if (AllFinished) return;
        Clock += dt;
        Player?.Read(_riders[PlayerIndex]);
        // The rivals' steps: each walker sees its own rider and the slide, never the player.
        for (int i = 1; i < _riders.Length; i++)
        {
            var walker = _walkers[i];
            if (walker == null) continue;
            if (walker.Step(_riders[i], dt)) Feedback?.BarrierHit(i);
            if (!_riders[i].Finished && _course != null && _riders[i].Distance >= _course.FinishLine) Finish(i);
        }
        _bumps!.Resolve(_riders, dt, _onBump);
    }

    private void OnBump(int behind, int ahead)
    {
        Feedback?.Bump(_riders[behind], _riders[ahead], behind == PlayerIndex || ahead == PlayerIndex);
    }

    /// <summary>The player's rider met the "End" trigger: its place is fixed now and paid.</summary>
    public void PlayerReachedPool()
    {
        if (!Started || _riders[PlayerIndex].Finished) return;
        Finish(PlayerIndex);
        Reward = RaceReward.Grant(Slide, _riders[PlayerIndex].Place);
        Log.Info("Race: slide " + Slide + " finished in place " + _riders[PlayerIndex].Place + " of " + _riders.Length);
    }

    private void Finish(int index)
    {
        var rider = _riders[index];
        rider.Finished = true;
        rider.FinishTime = Clock;
        rider.Place = ++_finished;
        rider.PushSpeed = 0f;
    }
}
