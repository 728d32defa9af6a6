using Splashdown.Engine.Store;

namespace Splashdown.Game.Progress.Missions;

/// <summary>
/// One goal of a mission on a saved total: the total at least <see cref="Value"/>, or, for a
/// purchase flag, exactly <see cref="Value"/>. Goals compare; they never spend.
/// </summary>
public sealed record MissionCondition(string Key, int Value, bool MustEqual = false)
{
    public static MissionCondition AtLeast(string key, int value) => new(key, value);

    public static MissionCondition Owns(string flagKey) => new(flagKey, 1, MustEqual: true);

    /// <summary>Reads the key afresh and tests it, against <paramref name="value"/> in place of the goal's own when given.</summary>
    public bool Holds(int? value = null)
    {
        int stored = Prefs.GetInt(Key);
        int goal = value ?? Value;
        return MustEqual ? stored == goal : stored >= goal;
    }
}
