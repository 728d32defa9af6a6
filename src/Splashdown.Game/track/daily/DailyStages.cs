namespace Splashdown.Game.Track.Daily;

/// <summary>
/// The eight stages. Each rides one of the park's slides, every other level so a week of stages
/// sees most of the park, and spells a word of five letters: words of one length keep a letter
/// index stored by one stage inside every other stage's set.
/// </summary>
public static class DailyStages
{
    /// <summary>The simple chain's word, one letter a ride across every stage.</summary>
    public const string BonusWord = "SPLASHDOWN";

    public static readonly DailyStage[] All =
    {
        new(1, 1, "SUNNY"),
        new(2, 3, "WAVES"),
        new(3, 5, "SLIDE"),
        new(4, 7, "FLOAT"),
        new(5, 9, "BEACH"),
        new(6, 11, "SPRAY"),
        new(7, 13, "OCEAN"),
        new(8, 15, "SWIRL"),
    };

    /// <summary>Stage <paramref name="number"/>, or stage 1 for a number outside 1..8.</summary>
    public static DailyStage Get(int number) => number >= 1 && number <= All.Length ? All[number - 1] : All[0];
}
