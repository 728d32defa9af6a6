namespace Splashdown.Game.Track;

/// <summary>Decimal digits of small counts without building a new string every frame.</summary>
public static class CounterText
{
    private static readonly string[] s_digits = Build(1000);

    public static string Of(int value) =>
        value >= 0 && value < s_digits.Length ? s_digits[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] Build(int count)
    {
        var all = new string[count];
        for (int i = 0; i < count; i++) all[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return all;
    }
}
