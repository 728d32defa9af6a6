namespace Splashdown.Game.Progress.Stars;

/// <summary>
/// How a run earns its stars: one for reaching the pool, one more for getting there without a
/// revive, one more for at least 80% of the coins the level offers. A run that did not finish earns
/// none at all.
/// </summary>
public static class StarRules
{
    public const int MaxStars = 3;

    public static StarAward Earn(bool finished, int revives, int coinsCollected, int coinsOffered)
    {
        if (!finished) return default;
        // Whole numbers, so 8 of 10 is exactly enough; a level without coins cannot withhold the star.
        bool coins = coinsOffered <= 0 || (long)coinsCollected * 5 >= (long)coinsOffered * 4;
        return new StarAward(true, revives <= 0, coins);
    }
}
