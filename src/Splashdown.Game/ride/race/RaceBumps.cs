namespace Splashdown.Game.Ride.Race;

/// <summary>
/// Riders that meet push each other apart. Two riders meet when they are closer than
/// <see cref="Along"/> down the slide and <see cref="Across"/> degrees round the pipe: each is
/// pushed away from the other, and the one behind, who ran into the other, is slowed for a moment.
/// A pair bumps once per meeting, and not again until <see cref="Rest"/> seconds later.
/// </summary>
public sealed class RaceBumps
{
    public const float Along = 0.65f;
    public const float Across = 22f;
    /// <summary>Degrees a second each rider is pushed round the pipe at the moment of the bump.</summary>
    public const float PushSpeed = 90f;
    public const float SlowFactor = 0.8f;
    public const float SlowSeconds = 0.6f;
    public const float Rest = 1f;

    private readonly bool[] _touching;
    private readonly float[] _restLeft;
    private readonly int _count;

    public RaceBumps(int riders)
    {
        _count = riders;
        _touching = new bool[riders * riders];
        _restLeft = new float[riders * riders];
    }

    /// <summary>Finds the bumps among <paramref name="riders"/> and applies them; calls
    /// <paramref name="bumped"/> with the two riders' indices, the one behind first.</summary>
    public void Resolve(RaceRider[] riders, float dt, Action<int, int>? bumped)
    {
        for (int i = 0; i < _count; i++)
        {
            for (int j = i + 1; j < _count; j++)
            {
                var a = riders[i];
                var b = riders[j];
                bool meet = !a.Finished && !b.Finished && Meet(a, b);
                ref bool touching = ref _touching[i * _count + j];
                ref float rest = ref _restLeft[i * _count + j];
                if (rest > 0f) rest -= dt;
                if (!meet)
                {
                    touching = false;
                    continue;
                }
                if (touching || rest > 0f) continue;
                touching = true;
                rest = Rest;
                bool aBehind = a.Distance < b.Distance || (a.Distance == b.Distance && i > j);
                Apply(aBehind ? a : b, aBehind ? b : a);
                if (aBehind) bumped?.Invoke(i, j);
                else bumped?.Invoke(j, i);
            }
        }
    }

    public static bool Meet(RaceRider a, RaceRider b) =>
        MathF.Abs(a.Distance - b.Distance) < Along && MathF.Abs(a.Angle - b.Angle) < Across;

    private static void Apply(RaceRider behind, RaceRider ahead)
    {
        // Side by side the one on the left goes left; dead in line the one behind is the one that swerves.
        float side = behind.Angle < ahead.Angle ? -1f : behind.Angle > ahead.Angle ? 1f : (behind.Angle >= 0f ? -1f : 1f);
        behind.PushSpeed += side * PushSpeed;
        ahead.PushSpeed -= side * PushSpeed;
        behind.BumpSide = side;
        ahead.BumpSide = -side;
        behind.SlowLeft = SlowSeconds;
        behind.Bumps++;
        ahead.Bumps++;
        if (behind.IsPlayer || behind.TouchedByPlayer) ahead.TouchedByPlayer = true;
        if (ahead.IsPlayer || ahead.TouchedByPlayer) behind.TouchedByPlayer = true;
    }
}
