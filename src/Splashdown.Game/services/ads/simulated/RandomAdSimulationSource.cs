/*
 * Turns the settings' current delay range and fill chance into random outcomes, all drawn from one
 * Random behind a lock, since a Random instance is not thread-safe.
 */
namespace Splashdown.Game.Services.Ads;

/// <summary>Delays and fills drawn at random from the current <see cref="AdSimulationSettings"/>.</summary>
public sealed class RandomAdSimulationSource : IAdSimulationSource
{
    private readonly object _lock = new();
    private readonly Random _random;

    public RandomAdSimulationSource(int? seed = null) => _random = seed is int s ? new Random(s) : new Random();

    public TimeSpan NextLoadDelay()
    {
        float min = Math.Max(0f, AdSimulationSettings.MinLoadSeconds);
        // A maximum below the minimum is raised to it, so settings of 3 and 1 give exactly 3
        // seconds.
        float max = Math.Max(min, AdSimulationSettings.MaxLoadSeconds);
        double t;
        lock (_lock) t = _random.NextDouble();
        return TimeSpan.FromSeconds(min + (max - min) * t);
    }

    public bool NextFill()
    {
        float fill = AdSimulationSettings.EffectiveFill;
        if (fill <= 0f) return false;
        if (fill >= 1f) return true;
        lock (_lock) return _random.NextDouble() < fill;
    }
}
