namespace Splashdown.Game.Track.Daily;

/// <summary>The coins a finished stage pays, by day index 0..7 (stage 1..8).</summary>
public static class DailyRewards
{
    private static readonly int[] s_coins = { 300, 500, 1000, 1500, 2000, 2500, 3000, 4000 };

    /// <summary>Whether <paramref name="dayIndex"/> has a stage at all.</summary>
    public static bool HasStage(int dayIndex) => dayIndex >= 0 && dayIndex < s_coins.Length;

    /// <summary>Coins of day <paramref name="dayIndex"/>; 0 for a day without a stage.</summary>
    public static int Coins(int dayIndex) => HasStage(dayIndex) ? s_coins[dayIndex] : 0;
}
