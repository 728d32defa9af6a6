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
}
