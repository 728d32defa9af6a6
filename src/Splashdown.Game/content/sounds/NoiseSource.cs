namespace Splashdown.Game.Content.Sounds;

/// <summary>A seeded white-noise generator, so every sound comes out the same on every start.</summary>
internal sealed class NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value in -1..1 (xorshift32).</summary>
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>The next value in 0..1.</summary>
    public float Next01() => (Next() + 1f) * 0.5f;
}
