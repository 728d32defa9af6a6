namespace Splashdown.Engine.Store;

/// <summary>Opens the player's settings store in the game's data folder.</summary>
public static class SettingsStoreFactory
{
    public const string FileName = "prefs.db";

    /// <summary>Opens <c>dataDir/prefs.db</c>, making the folder first. Never throws.</summary>
    public static SqliteSettingsStore OpenInDataFolder(string dataDir, Action<string> warn, Action<StoreNotice>? notify = null)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            warn($"Could not create data folder '{dataDir}': {e.Message}");
        }
        return new SqliteSettingsStore(Path.Combine(dataDir, FileName), warn, notify);
    }
}
