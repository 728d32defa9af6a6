/*
 * Holds the memory store and the SQLite store to the same behaviour. Each test takes a kind from
 * Kinds, and Create turns it into a fresh, empty store behind ISettingsStore, so the assertions
 * cannot depend on which one they got. File stores are remembered in _opened, and Dispose closes
 * them before the folder they live in is removed.
 */
using Splashdown.Engine.Store;

namespace Splashdown.Tests.Store;

/// <summary>What every settings store must do, run against the memory store and the file store.</summary>
public sealed class SettingsStoreContractTests : IDisposable
{
    private readonly StoreTestFolder _folder = new();
    private readonly List<IDisposable> _opened = new();

    public static TheoryData<string> Kinds => new() { "memory", "sqlite" };

    private ISettingsStore Create(string kind)
    {
        // The memory store has no file to release, so it is not tracked for disposal.
        if (kind == "memory")
            return new MemorySettingsStore();
        var store = new SqliteSettingsStore(_folder.DbPath, _folder.Warn);
        _opened.Add(store);
        return store;
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Values_round_trip_and_absent_keys_read_zero_or_empty(string kind)
    {
        ISettingsStore store = Create(kind);
        Assert.Equal(0, store.GetInt("coins"));
        Assert.Equal(string.Empty, store.GetString("DateInitialized"));
        Assert.False(store.HasKey("coins"));

        store.SetInt("coins", 7);
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetString("DateInitialized", "3/1/2025 10:00:00 'quoted' ü");
        store.SetString("empty", "");

        Assert.Equal(7, store.GetInt("coins"));
        Assert.Equal(0, store.GetInt("Coins")); // keys are case-sensitive
        Assert.Equal(int.MinValue, store.GetInt("min"));
        Assert.Equal(int.MaxValue, store.GetInt("max"));
        Assert.Equal("3/1/2025 10:00:00 'quoted' ü", store.GetString("DateInitialized"));
        // GetString returns an empty string for an absent key too, so only HasKey shows that an
        // empty value was really stored.
        Assert.True(store.HasKey("empty"));
        Assert.Equal(string.Empty, store.GetString("empty"));
        Assert.Empty(_folder.Warnings);
    }

    [Theory, MemberData(nameof(Kinds))]
    public void A_key_holds_one_type_at_a_time(string kind)
    {
        ISettingsStore store = Create(kind);
        // Writing the other type replaces the entry. The old text then reads as if absent, and the
        // key still counts as one entry.
        store.SetString("k", "text");
        store.SetInt("k", 5);
        Assert.Equal(5, store.GetInt("k"));
        Assert.Equal(string.Empty, store.GetString("k"));

        store.SetString("k", "back");
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("back", store.GetString("k"));
        Assert.Single(store.Entries());
    }

    [Theory, MemberData(nameof(Kinds))]
    public void Entries_are_ordered_by_key_and_delete_all_empties_the_store(string kind)
    {
        ISettingsStore store = Create(kind);
        store.SetInt("b", 2);
        store.SetString("a", "x");
        store.SetInt("B", 3);

        // The order is ordinal, with upper case before lower case: "B", "a", "b". The half an
        // entry does not use reads 0 or an empty string.
        Assert.Equal(
            new[] { new StoreEntry("B", true, 3, ""), new StoreEntry("a", false, 0, "x"), new StoreEntry("b", true, 2, "") },
            store.Entries());

        store.DeleteAll();
        Assert.Empty(store.Entries());
        Assert.False(store.HasKey("a"));
    }

    public void Dispose()
    {
        foreach (IDisposable store in _opened)
            store.Dispose();
        _folder.Dispose();
    }
}
