using System.Globalization;

namespace Splashdown.Game.Services.Analytics;

/// <summary>
/// One remote value, kept as text as the server sends it and read as the caller needs. Remote
/// values come from outside the game, so a text that does not read as the asked type gives that
/// type's zero instead of an exception, and numbers that are not finite count as unreadable.
/// </summary>
public readonly struct ConfigValue
{
    private static readonly string[] TrueTexts = { "1", "true", "t", "yes", "y", "on" };

    public ConfigValue(string text) => StringValue = text ?? "";

    public string StringValue { get; }

    public long LongValue =>
        long.TryParse(StringValue.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : 0L;

    public double DoubleValue =>
        double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
        && double.IsFinite(value) ? value : 0d;

    public bool BooleanValue
    {
        get
        {
            var text = StringValue.Trim();
            foreach (var t in TrueTexts)
                if (string.Equals(text, t, StringComparison.OrdinalIgnoreCase)) return true;
            return false;
        }
    }
}
