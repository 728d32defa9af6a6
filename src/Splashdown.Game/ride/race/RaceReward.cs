using Splashdown.Engine.Store;

namespace Splashdown.Game.Ride.Race;

/// <summary>
/// What a race pays and what it remembers: coins by the player's place (100, 50 and 25 for the
/// first three) added to "coins", and the best place per slide under "racebest1".."racebest15"
/// (0: never finished a race there). The solo game's keys are not touched.
/// </summary>
public static class RaceReward
{
    public const string BestKeyPrefix = "racebest";

    public static string BestKey(int slide) => BestKeyPrefix + slide;

    public static int CoinsFor(int place) => place switch
    {
        1 => 100,
        2 => 50,
        3 => 25,
        _ => 0,
    };

    public static int Best(int slide) => Prefs.GetInt(BestKey(slide));

    /// <summary>Pays the place's coins and keeps the place if it beats the slide's best; returns the coins.</summary>
    public static int Grant(int slide, int place)
    {
        int coins = CoinsFor(place);
        if (coins > 0) Prefs.AddInt("coins", coins);
        int best = Best(slide);
        if (place >= 1 && (best <= 0 || place < best)) Prefs.SetInt(BestKey(slide), place);
        return coins;
    }
}
