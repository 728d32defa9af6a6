using Splashdown.Engine;

namespace Splashdown.Tests.Track;

/// <summary>Draws the same whole number every time and remembers the ranges asked for; float draws
/// (particle jitter) return the low end.</summary>
internal sealed class ScriptedRandom(int draw) : IRandomSource
{
    public List<(int Min, int Max)> IntRanges { get; } = new();

    public int Range(int min, int maxExclusive)
    {
        IntRanges.Add((min, maxExclusive));
        return draw;
    }

    public float Range(float min, float max) => min;
}
