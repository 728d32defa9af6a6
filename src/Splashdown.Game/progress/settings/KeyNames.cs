using Splashdown.Engine.Input;

namespace Splashdown.Game.Progress.Settings;

/// <summary>Keys by their stored names, and as the settings panel shows them.</summary>
public static class KeyNames
{
    /// <summary>A keyboard key by its name, any case; gamepad buttons are not bindable.</summary>
    public static bool TryParse(string name, out Key key)
    {
        if (Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key) && IsBindable(key)
            && !char.IsAsciiDigit(name.Length > 0 ? name[0] : ' '))
            return true;
        key = default;
        return false;
    }

    /// <summary>Keys that may steer or pause: not the gamepad's, and not the ones that work the
    /// menus (Enter and Space press buttons; F11 switches full screen).</summary>
    public static bool IsBindable(Key key) =>
        !key.ToString().StartsWith("Pad", StringComparison.Ordinal)
        && key is not (Key.Enter or Key.Space or Key.F11 or Key.Up or Key.Down);

    public static string Display(Key key) => key switch
    {
        Key.Left => "LEFT ARROW",
        Key.Right => "RIGHT ARROW",
        Key.Escape => "ESC",
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => key.ToString().ToUpperInvariant(),
    };
}
