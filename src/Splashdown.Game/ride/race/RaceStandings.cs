namespace Splashdown.Game.Ride.Race;

/// <summary>
/// The order of a race: riders in the pool first, by the order they reached it, then the rest by
/// how far down the slide they are. Sorted in place into a buffer, so it costs nothing a frame.
/// </summary>
public static class RaceStandings
{
    /// <summary>Fills <paramref name="order"/> with the riders' indices, leader first.</summary>
    public static void Sort(RaceRider[] riders, int[] order)
    {
        for (int i = 0; i < order.Length; i++) order[i] = i;
        for (int i = 1; i < order.Length; i++)
        {
            int k = order[i];
            int j = i - 1;
            while (j >= 0 && Ahead(riders[k], riders[order[j]]))
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = k;
        }
    }

    /// <summary>The live place (1 the leader) of rider <paramref name="index"/> in a sorted order.</summary>
    public static int PlaceOf(int[] order, int index)
    {
        for (int i = 0; i < order.Length; i++)
            if (order[i] == index) return i + 1;
        return order.Length;
    }

    public static bool Ahead(RaceRider a, RaceRider b)
    {
        if (a.Finished != b.Finished) return a.Finished;
        if (a.Finished) return a.Place < b.Place;
        return a.Distance > b.Distance;
    }

    private static readonly string[] Ordinals = { "1st", "2nd", "3rd", "4th", "5th", "6th", "7th", "8th", "9th" };

    /// <summary>"1st", "2nd", "3rd"...; made once, so the screen can show a place without building text.</summary>
    public static string Ordinal(int place) =>
        place >= 1 && place <= Ordinals.Length ? Ordinals[place - 1] : place + "th";
}
