/*
 * Builds the per-stage keys once into static arrays, so a lookup by stage number is only an index
 * shifted by one. Stages count from 1 while Clock's day index counts from 0, so day 0 is stage 1;
 * a stage outside 1..8 throws.
 */
using System.Globalization;

namespace Splashdown.Game.Track.Daily;

/// <summary>The settings-store keys of the daily challenge and its letters.</summary>
public static class DailyKeys
{
    /// <summary>
    /// Has to agree with the number of coin amounts in DailyRewards.
    /// </summary>
    public const int StageCount = 8;
    public const string DateInitialized = "DateInitialized";
    public const string UnlockLetters2 = "unlockletters2";
    /// <summary>
    /// The same balance key PlayerTrigger adds to for each coin.
    /// </summary>
    public const string Coins = "coins";

    private static readonly string[] s_flags = Build("daily", 1);
    private static readonly string[] s_letters = BuildLetterKeys();

    /// <summary>"daily1".."daily8": the flag of stage <paramref name="stage"/> (1..8).</summary>
    public static string Flag(int stage) => s_flags[stage - 1];

    /// <summary>"charunlock" for stage 1, "charunlock1".."charunlock7" for stages 2..8.</summary>
    public static string Letter(int stage) => s_letters[stage - 1];

    public static bool IsFinished(int stage) => Engine.Store.Prefs.GetInt(Flag(stage)) == 1;

    private static string[] Build(string prefix, int first)
    {
        var keys = new string[StageCount];
        for (int i = 0; i < StageCount; i++) keys[i] = prefix + (first + i).ToString(CultureInfo.InvariantCulture);
        return keys;
    }

    private static string[] BuildLetterKeys()
    {
        var keys = new string[StageCount];
        keys[0] = "charunlock";
        // The suffix equals the array index: stage 2 fills keys[1].
        for (int stage = 2; stage <= StageCount; stage++) keys[stage - 1] = "charunlock" + (stage - 1).ToString(CultureInfo.InvariantCulture);
        return keys;
    }
}
