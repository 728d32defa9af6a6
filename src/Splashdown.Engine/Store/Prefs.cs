namespace Splashdown.Engine.Store;

/// <summary>The settings store of the current runtime, as behaviours use it.</summary>
public static class Prefs
{
    private static ISettingsStore S => Runtime.Current?.Store ?? throw new InvalidOperationException("no runtime is running");

    public static int GetInt(string key) => S.GetInt(key);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static string GetString(string key) => S.GetString(key);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static bool HasKey(string key) => S.HasKey(key);

    /// <summary>
    /// Reads <paramref name="key"/>, adds <paramref name="amount"/> (negative to subtract) and writes
    /// the sum back. The sum stops at the ends of the integer range: a balance that wrapped round to a
    /// large negative number would take the player's whole wallet.
    /// </summary>
    public static void AddInt(string key, int amount) => S.SetInt(key, SaturatingSum(S.GetInt(key), amount));

    /// <summary>The sum clamped to the integer range.</summary>
    public static int SaturatingSum(int value, int amount) =>
        (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
