namespace Splashdown.Engine;

/// <summary>Uniform draws from a <see cref="Random"/>, seeded for a repeatable run or not.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    /// <summary>Steps of a float draw: a float's 24 bits of precision, both ends included.</summary>
    public const int FloatSteps = 1 << 24;

    private readonly Random _random;

    public SystemRandomSource(int? seed = null) : this(seed.HasValue ? new Random(seed.Value) : new Random()) { }

    /// <summary>Draws from <paramref name="random"/>; tests hand in one that gives the ends of its ranges.</summary>
    public SystemRandomSource(Random random) => _random = random;

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    // A whole step of 0..FloatSteps, both ends included: NextDouble stops short of 1, and with it
    // the top of every range would never come.
    public float Range(float min, float max)
    {
        int step = _random.Next(0, FloatSteps + 1);
        if (step == FloatSteps) return max;
        float drawn = min + step / (float)FloatSteps * (max - min);
        // Rounding must not carry a draw past either end.
        return min <= max ? Math.Clamp(drawn, min, max) : Math.Clamp(drawn, max, min);
    }
}
