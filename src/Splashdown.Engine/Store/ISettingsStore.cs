namespace Splashdown.Engine.Store;

/// <summary>
/// The persistent key-value store of integers and texts that holds all of the player's progress.
/// Absent integers read 0 and absent texts read empty. Reads are served from memory; writes are
/// durable as soon as the call returns.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key);
    void SetInt(string key, int value);
    string GetString(string key);
    void SetString(string key, string value);
    bool HasKey(string key);

    /// <summary>Every stored entry, ordered by key (for tools: `prefs list`, `--dump-store`).</summary>
    IReadOnlyList<StoreEntry> Entries();

    /// <summary>Removes every key. The game never calls this; the `prefs reset` tool does.</summary>
    void DeleteAll();

    /// <summary>
    /// A quiet moment to bring the file up to date (hosts call it at scene loads): writes what could
    /// not be written before and empties the journal. Stores without a file have nothing to do.
    /// </summary>
    void Checkpoint() { }
}
