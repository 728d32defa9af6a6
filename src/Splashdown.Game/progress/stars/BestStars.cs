using Splashdown.Engine.Store;

namespace Splashdown.Game.Progress.Stars;

/// <summary>
/// Each level's best stars, under "beststars1" .. "beststars15" (int, 0..3). Only ever rises; a
/// stored value outside 0..3 (edited by hand) reads as the nearest valid one.
/// </summary>
public static class BestStars
{
    public const string KeyPrefix = "beststars";

    // The park's levels' keys, made once: the level tiles read their best every frame.
    private static readonly string[] s_keys = MakeKeys(15);

    public static string Key(int level) => level >= 0 && level < s_keys.Length ? s_keys[level] : KeyPrefix + level;

    private static string[] MakeKeys(int levels)
    {
        var keys = new string[levels + 1];
        for (int level = 0; level <= levels; level++) keys[level] = KeyPrefix + level;
        return keys;
    }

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
