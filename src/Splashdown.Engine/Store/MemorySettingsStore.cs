namespace Splashdown.Engine.Store;

/// <summary>
/// A settings store that lives only as long as the object: used by tests, and as the read cache of
/// <see cref="SqliteSettingsStore"/>. A key holds one type at a time, so writing an integer over a
/// text (or the reverse) replaces it.
/// </summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    // Room for every key a save holds (about a hundred), so a key first written in play (the first
    // drink or key of a save) does not grow the table in the middle of a ride.
    private const int ExpectedKeys = 256;
    private readonly Dictionary<string, StoreEntry> _entries = new(ExpectedKeys, StringComparer.Ordinal);

    public int GetInt(string key) =>
        _entries.TryGetValue(key, out StoreEntry entry) && entry.IsInt ? entry.IntValue : 0;

    public void SetInt(string key, int value) =>
        _entries[key] = new StoreEntry(key, true, value, string.Empty);

    public string GetString(string key) =>
        _entries.TryGetValue(key, out StoreEntry entry) && !entry.IsInt ? entry.TextValue : string.Empty;

    public void SetString(string key, string value) =>
        _entries[key] = new StoreEntry(key, false, 0, value ?? string.Empty);

    public bool HasKey(string key) => _entries.ContainsKey(key);

    internal bool TryGetEntry(string key, out StoreEntry entry) => _entries.TryGetValue(key, out entry);

    public IReadOnlyList<StoreEntry> Entries()
    {
        var list = new List<StoreEntry>(_entries.Values);
        list.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    public void DeleteAll() => _entries.Clear();
}
