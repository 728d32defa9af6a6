namespace Splashdown.Engine;

/// <summary>
/// The one seed of a run and the random sources made from it. Each consumer (the behaviours'
/// draws, the visual effects, the simulated ad networks, ...) takes a stream of its own by name, so
/// one consumer drawing more or less never shifts another's draws: the same seed gives the same run.
/// </summary>
public sealed class GameRandom
{
    /// <summary>The stream behind <see cref="Rng"/>: every draw the game logic makes.</summary>
    public const string GameStream = "game";
    /// <summary>Particles and other looks that depend on frame times, kept apart from the game's draws.</summary>
    public const string EffectsStream = "effects";

    public GameRandom(int seed) => Seed = seed;

    public int Seed { get; }

    /// <summary>A seed for a run that was given none (logged by the host so the run can be repeated).</summary>
    public static int PickSeed() => System.Random.Shared.Next(0, int.MaxValue);

    /// <summary>The seed of the named stream; the same run seed and name always give the same number.</summary>
    public int SeedFor(string stream)
    {
        // FNV-1a over the name, then a SplitMix64 finish with the run seed: string.GetHashCode
        // differs between processes, so it cannot be used here.
        ulong h = 14695981039346656037UL;
        foreach (char c in stream)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        ulong z = h ^ (ulong)(uint)Seed * 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (int)(z & int.MaxValue);
    }

    /// <summary>A new source for one consumer, drawn from <see cref="SeedFor"/> its name. Not thread-safe.</summary>
    public IRandomSource Stream(string stream) => new SystemRandomSource(SeedFor(stream));
}
