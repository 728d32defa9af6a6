using Splashdown.Game.Content.Levels;

namespace Splashdown.Game.Progress.Stars;

/// <summary>The coins a level really offers: every coin of its rows that lies on the slide before its end.</summary>
public static class LevelCoins
{
    public static int Offered(LevelData data, float rideLength)
    {
        int total = 0;
        foreach (var item in data.Items)
        {
            if (item.Kind != "coins") continue;
            // The factory makes at least one coin of a row, whatever its count says.
            int count = Math.Max(1, item.Count);
            for (int i = 0; i < count; i++)
                if (item.Distance + i * item.Spacing <= rideLength) total++;
        }
        return total;
    }
}
