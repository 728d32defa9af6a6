namespace Splashdown.Engine;

public sealed class SystemRandomSource(int? seed = null) : IRandomSource
{
    private readonly Random _random = seed.HasValue ? new Random(seed.Value) : new Random();

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    public float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
