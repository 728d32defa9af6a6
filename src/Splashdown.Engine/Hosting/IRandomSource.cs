namespace Splashdown.Engine;

/// <summary>Uniform random numbers; tests substitute a scripted source.</summary>
public interface IRandomSource
{
    /// <summary>An integer in min..maxExclusive-1 (min when the range is empty).</summary>
    int Range(int min, int maxExclusive);
    /// <summary>A float in min..max inclusive.</summary>
    float Range(float min, float max);
}
