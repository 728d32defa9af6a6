namespace Splashdown.Game.Progress.Settings;

/// <summary>A whole-number setting: its store key, its allowed range and its default.</summary>
public sealed record IntSetting(string Key, int Min, int Max, int Default)
{
    public int Clamp(int value) => Math.Clamp(value, Min, Max);
}
