namespace Splashdown.Game.Ride.Race;

/// <summary>
/// A rival's own walker and its steering. It knows the slide (<see cref="RaceCourse"/>), the rival's
/// profile and a random stream of its own, seeded once when the race is set up; it is never told
/// where the player is. Its pace is the profile's, lowered only by what happens to this rival
/// itself (a barrier, a bump from behind): there is no catching up and no waiting for the player.
/// </summary>
public sealed class RivalWalker
{
    public const float StopSeconds = 2f;
    public const float LookAheadSeconds = 1.6f;
    /// <summary>How much room a rival leaves between its trigger and a barrier it dodges, degrees.</summary>
    public const float DodgeMargin = 5f;
    /// <summary>The rate at which the rival's angle eases to where it aims, per second (the player's tilt eases at 6).</summary>
    public const float SteerRate = 4f;
    /// <summary>How fast a bump's push round the pipe dies away, per second.</summary>
    public const float PushDamping = 7f;
    public const float LaneRange = 26f;
    /// <summary>How far a bumped rival moves its line away from the one it met, degrees.</summary>
    public const float BumpedLaneShift = 18f;

    private readonly RaceCourse _course;
    private readonly Random _random;
    private float _lane;
    private float _laneLeft;
    private float _stopLeft;
    private int _decidedBarrier = -1;
    private float _decidedAim;
    private bool _misjudged;
    private int _hitBarrier = -1;

    public RivalWalker(RivalProfile profile, RaceCourse course, int seed, float startAngle)
    {
        Profile = profile;
        _course = course;
        _random = new Random(seed);
        _lane = startAngle;
        _laneLeft = NextLaneTime();
    }

    public RivalProfile Profile { get; }
    public float Speed { get; private set; }
    public bool Stopped => _stopLeft > 0f;
    /// <summary>Barriers this rival rode into.</summary>
    public int BarrierHits { get; private set; }
    public int Misjudged { get; private set; }

    /// <summary>One step of <paramref name="dt"/> seconds for <paramref name="self"/>; true when a barrier stopped it.</summary>
    public bool Step(RaceRider self, float dt)
    {
        if (self.Finished) return false;
        // The pace: the profile's, or none while a barrier holds the rival, a little less after a
        // bump from behind. Nothing here reads another rider.
        if (_stopLeft > 0f)
        {
            _stopLeft -= dt;
            Speed = 0f;
        }
        else
        {
            Speed = Profile.Pace * (self.SlowLeft > 0f ? RaceBumps.SlowFactor : 1f);
        }
        if (self.SlowLeft > 0f) self.SlowLeft -= dt;

        if (self.BumpSide != 0f)
        {
            // Knocked aside, a rival takes a new line on that side rather than drift back into the other.
            _lane = Math.Clamp(self.Angle + self.BumpSide * BumpedLaneShift, -LaneRange, LaneRange);
            _laneLeft = NextLaneTime();
            self.BumpSide = 0f;
        }
        float aim = Aim(self.Distance, dt);
        self.Angle += (aim - self.Angle) * MathF.Min(1f, SteerRate * dt) + self.PushSpeed * dt;
        self.PushSpeed *= MathF.Max(0f, 1f - PushDamping * dt);
        self.Angle = Math.Clamp(self.Angle, -RaceCourse.MaxAngle, RaceCourse.MaxAngle);
        self.Distance = MathF.Min(self.Distance + Speed * dt, _course.Length);
        return HitsBarrier(self);
    }

    // Where the rival steers: its lane, which it changes now and then, unless a barrier ahead
    // blocks it. Each barrier is judged once, when it comes into view.
    private float Aim(float distance, float dt)
    {
        _laneLeft -= dt;
        if (_laneLeft <= 0f)
        {
            _lane = (float)(_random.NextDouble() * 2.0 - 1.0) * LaneRange;
            _laneLeft = NextLaneTime();
        }

        var barriers = _course.Barriers;
        float reach = distance + Profile.Pace * LookAheadSeconds;
        for (int i = _course.NextBarrier(distance); i < barriers.Count && barriers[i].Distance <= reach; i++)
        {
            if (i == _hitBarrier) continue;
            if (i != _decidedBarrier) Judge(i, barriers[i]);
            if (_misjudged) return _lane;
            return _decidedAim;
        }
        return _lane;
    }

    private void Judge(int index, RaceBarrier barrier)
    {
        _decidedBarrier = index;
        _misjudged = false;
        _decidedAim = _lane;
        if (!barrier.Blocks(_lane, DodgeMargin)) return;
        if (_random.NextDouble() < Profile.MisjudgeChance)
        {
            _misjudged = true;
            Misjudged++;
            return;
        }
        _decidedAim = ClearOf(barrier, _lane);
    }

    /// <summary>The angle nearest <paramref name="from"/> that passes the barrier with room to spare.</summary>
    public static float ClearOf(RaceBarrier barrier, float from)
    {
        float below = barrier.BlockedFrom - DodgeMargin - 2f;
        float above = barrier.BlockedTo + DodgeMargin + 2f;
        bool belowOk = below >= -RaceCourse.MaxAngle;
        bool aboveOk = above <= RaceCourse.MaxAngle;
        if (belowOk && aboveOk) return MathF.Abs(from - below) <= MathF.Abs(above - from) ? below : above;
        if (belowOk) return below;
        if (aboveOk) return above;
        return MathF.Abs(barrier.BlockedFrom + RaceCourse.MaxAngle) > MathF.Abs(RaceCourse.MaxAngle - barrier.BlockedTo)
            ? -RaceCourse.MaxAngle
            : RaceCourse.MaxAngle;
    }

    // A barrier stops the rival for two seconds, as it stops the player; the rival then slides
    // clear of it and rides on. The barrier itself stays.
    private bool HitsBarrier(RaceRider self)
    {
        var barriers = _course.Barriers;
        for (int i = _course.NextBarrier(self.Distance); i < barriers.Count && barriers[i].Distance < self.Distance + 0.6f; i++)
        {
            if (i == _hitBarrier) continue;
            if (!barriers[i].Touches(_course.TriggerAt(self.Distance, self.Angle), RaceCourse.TriggerRadius)) continue;
            _hitBarrier = i;
            _stopLeft = StopSeconds;
            Speed = 0f;
            BarrierHits++;
            _lane = ClearOf(barriers[i], self.Angle);
            _decidedBarrier = i;
            _decidedAim = _lane;
            _misjudged = false;
            return true;
        }
        return false;
    }

    private float NextLaneTime() => 2.5f + (float)_random.NextDouble() * 4f;
}
