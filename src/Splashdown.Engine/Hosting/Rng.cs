namespace Splashdown.Engine;

/// <summary>The runtime's uniform random numbers, as behaviours see them.</summary>
public static class Rng
{
    private static IRandomSource Source => Runtime.Current?.Random ?? throw new InvalidOperationException("no runtime is running");

    /// <summary>Integer upper bound exclusive: Range(0, 5) is one of 0..4.</summary>
    public static int Range(int min, int maxExclusive) => Source.Range(min, maxExclusive);

    /// <summary>Float bounds inclusive.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    public static float Value => Source.Range(0f, 1f);
}
