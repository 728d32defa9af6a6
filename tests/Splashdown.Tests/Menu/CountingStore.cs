/*
 * Wraps a MemorySettingsStore and counts each write before passing it on, so a test can tell a
 * repeated write of the same value from no write.
 */
using Splashdown.Engine.Store;

namespace Splashdown.Tests.Menu;

/// <summary>An in-memory store that counts the writes of each key.</summary>
internal sealed class CountingStore : ISettingsStore
{
    private readonly MemorySettingsStore _inner = new();
    private readonly Dictionary<string, int> _writes = new();

    /// <summary>
    /// A key not yet written gives 0, which Count also relies on for the first write.
    /// </summary>
    public int WritesOf(string key) => _writes.GetValueOrDefault(key);

    public int GetInt(string key) => _inner.GetInt(key);
    public void SetInt(string key, int value) { Count(key); _inner.SetInt(key, value); }
    public string GetString(string key) => _inner.GetString(key);
    public void SetString(string key, string value) { Count(key); _inner.SetString(key, value); }
    public bool HasKey(string key) => _inner.HasKey(key);
    public IReadOnlyList<StoreEntry> Entries() => _inner.Entries();
    /// <summary>
    /// Clears the values but keeps the write counts.
    /// </summary>
    public void DeleteAll() => _inner.DeleteAll();

    private void Count(string key) => _writes[key] = WritesOf(key) + 1;
}
