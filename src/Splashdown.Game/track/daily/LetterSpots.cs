using Splashdown.Game.Content.Levels;

namespace Splashdown.Game.Track.Daily;

/// <summary>
/// Where a daily slide's letters go: spread evenly down the slide, each moved on past any item
/// of the level that lies there, so a letter never sits inside a barrier or a row of coins.
/// </summary>
public static class LetterSpots
{
    public const float First = 0.12f;
    public const float Last = 0.86f;
    /// <summary>How far along the path a letter keeps from an item.</summary>
    public const float Clearance = 1.5f;
    public const float Step = 0.5f;

    /// <summary><paramref name="count"/> distances along a slide of <paramref name="length"/>, in order.</summary>
    public static float[] Along(IReadOnlyList<LevelItem> items, float length, int count)
    {
        var spots = new float[count];
        float limit = length - 3f;
        for (int k = 0; k < count; k++)
        {
            float fraction = count == 1 ? First : First + (Last - First) * k / (count - 1);
            float d = length * fraction;
            if (k > 0) d = Math.Max(d, spots[k - 1] + Clearance);
            while (d < limit && Crowded(items, d)) d += Step;
            spots[k] = Math.Min(d, limit);
        }
        return spots;
    }

    private static bool Crowded(IReadOnlyList<LevelItem> items, float d)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            float from = item.Distance;
            float to = item.Kind == "coins" ? from + Math.Max(0, item.Count - 1) * item.Spacing : from;
            if (d > from - Clearance && d < to + Clearance) return true;
        }
        return false;
    }
}
