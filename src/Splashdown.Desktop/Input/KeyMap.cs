using Raylib_cs;
using Splashdown.Engine.Input;

namespace Splashdown.Desktop.Input;

/// <summary>Which keyboard key is each of the game's keys (the Pad keys come from the gamepad instead).</summary>
internal static class KeyMap
{
    public static readonly (Key Game, KeyboardKey Device)[] Keys = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var keys = new List<(Key, KeyboardKey)>();
        foreach (Key key in Enum.GetValues<Key>())
        {
            var device = ToDevice(key);
            if (device != KeyboardKey.Null) keys.Add((key, device));
        }
        return keys.ToArray();
    }

    /// <summary>Letters, digits and named keys share raylib's names, but for the digits' "D" and "Equal".</summary>
    private static KeyboardKey ToDevice(Key key)
    {
        string name = key.ToString();
        if (name.StartsWith("Pad", StringComparison.Ordinal)) return KeyboardKey.Null;
        if (name.Length == 2 && name[0] == 'D' && char.IsAsciiDigit(name[1]))
            name = (name[1] - '0') switch
            {
                0 => "Zero", 1 => "One", 2 => "Two", 3 => "Three", 4 => "Four",
                5 => "Five", 6 => "Six", 7 => "Seven", 8 => "Eight", _ => "Nine",
            };
        if (name == "Equal") return KeyboardKey.Equal;
        return Enum.TryParse(name, out KeyboardKey device) ? device : KeyboardKey.Null;
    }
}
