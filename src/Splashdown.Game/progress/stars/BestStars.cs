using Splashdown.Engine.Store;

namespace Splashdown.Game.Progress.Stars;

/// <summary>
/// Each level's best stars, under "beststars1" .. "beststars15" (int, 0..3). Only ever rises; a
/// stored value outside 0..3 (edited by hand) reads as the nearest valid one.
/// </summary>
public static class BestStars
{
    public const string KeyPrefix = "beststars";

    public static string Key(int level) => KeyPrefix + level;

    public static int Get(int level) => Math.Clamp(Prefs.GetInt(Key(level)), 0, StarRules.MaxStars);

    /// <summary>Keeps <paramref name="stars"/> if they beat the level's best; true when they did.</summary>
    public static bool Record(int level, int stars)
    {
        stars = Math.Clamp(stars, 0, StarRules.MaxStars);
        if (stars <= Get(level)) return false;
        Prefs.SetInt(Key(level), stars);
        return true;
    }
}
