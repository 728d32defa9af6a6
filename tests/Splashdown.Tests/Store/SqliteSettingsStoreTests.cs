/*
 * Proves that settings written through SqliteSettingsStore reach the disk and come back with the
 * same value and type. A test writes with one store, lets its using block close it, then opens
 * another store on the same path, so an answer can only have come from the file. Two tests depart
 * from that pattern and keep the first store open, one to show that a write needs no close, the
 * other that reads ignore later edits to the file. The stores opened on the shared folder report
 * to its warning list, which most tests expect to be empty at the end.
 */
using Splashdown.Engine.Store;

namespace Splashdown.Tests.Store;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's database or
    /// warnings.
    /// </summary>
    private readonly StoreTestFolder _folder = new();

    [Fact]
    public void Reopening_keeps_values_types_and_deletions()
    {
        using (var store = new SqliteSettingsStore(_folder.DbPath, _folder.Warn))
        {
            // A key holds one value of one type, and the last write decides both. "coins" goes
            // from 8 to text, so GetInt then gives 0; "levelslide2" goes the other way, so
            // GetString gives an empty text.
            store.SetInt("coins", 8);
            store.SetString("coins", "now text");
            store.SetString("levelslide2", "unlocked");
            store.SetInt("levelslide2", 1);
            store.SetInt("gone", 1);
        }
        using (var store = new SqliteSettingsStore(_folder.DbPath, _folder.Warn))
        {
            Assert.True(store.IsPersistent);
            Assert.Equal("now text", store.GetString("coins"));
            Assert.Equal(0, store.GetInt("coins"));
            Assert.Equal(1, store.GetInt("levelslide2"));
            Assert.Equal(string.Empty, store.GetString("levelslide2"));
            store.DeleteAll();
        }
        using (var store = new SqliteSettingsStore(_folder.DbPath, _folder.Warn))
            Assert.Empty(store.Entries());
        Assert.Empty(_folder.Warnings);
    }

    [Fact]
    public void A_write_is_on_disk_when_the_call_returns()
    {
        // Stays open to the end of the method, so nothing below can owe its value to the flush
        // that a close might do.
        using var writer = new SqliteSettingsStore(_folder.DbPath, _folder.Warn);
        writer.SetInt("coins", 42);
        writer.SetString("DateInitialized", "today");

        // Another reader of the same file sees the write while the writer is still open...
        using (var reader = new SqliteSettingsStore(_folder.DbPath, _folder.Warn))
            Assert.Equal(42, reader.GetInt("coins"));

        // ...and so does a copy of just the files on disk, which is all a killed process leaves.
        string copy = Path.Combine(_folder.Dir, "copy.db");
        File.Copy(_folder.DbPath, copy);
        // The newest writes may still be only in the journal, so it has to go along, under the
        // copy's own name plus "-wal", where SQLite looks for it.
        File.Copy(_folder.DbPath + "-wal", copy + "-wal");
        writer.SetInt("coins", 43); // the copy must not depend on the writer going on
        using (var killed = new SqliteSettingsStore(copy, _folder.Warn))
        {
            Assert.Equal(42, killed.GetInt("coins"));
            Assert.Equal("today", killed.GetString("DateInitialized"));
        }
        Assert.Empty(_folder.Warnings);
    }

    [Fact]
    public void Writing_keys_written_before_allocates_nothing_and_every_write_reaches_the_file()
    {
        using (var store = new SqliteSettingsStore(_folder.DbPath, _folder.Warn))
        {
            // Both keys are written once before measuring, because only repeated writes are held
            // to zero allocations.
            store.SetInt("coins", 1);
            store.SetString("name", "x");
            // Counts managed allocations of this thread only. The difference is worked out before
            // Assert.Equal is entered, so the assertion's own allocations stay out of it.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 50; i++)
            {
                store.SetInt("coins", Prefs.SaturatingSum(store.GetInt("coins"), 1));
                // The two non-ASCII letters make the text longer in UTF-8 than in characters, 15
                // bytes against 13, so a length taken from the wrong one would show after
                // reopening.
                store.SetString("name", "Grüße, Jasper");
            }
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            store.SetInt("name", -7); // a text key turned into an integer
            store.SetString("blank", ""); // an empty text is a text, not a missing value
        }
        using (var reopened = new SqliteSettingsStore(_folder.DbPath, _folder.Warn))
        {
            Assert.True(reopened.IsPersistent);
            // 1 from the first write plus 50 passes of the loop.
            Assert.Equal(51, reopened.GetInt("coins"));
            Assert.Equal(-7, reopened.GetInt("name"));
            Assert.Equal(string.Empty, reopened.GetString("name"));
            // GetString gives an empty text for a key without text too, so only HasKey tells a
            // stored blank from a missing one.
            Assert.True(reopened.HasKey("blank"));
            Assert.Equal(string.Empty, reopened.GetString("blank"));
        }
        using (var again = new SqliteSettingsStore(_folder.DbPath, _folder.Warn))
        {
            // The change from integer to text again, this time on a key that was loaded from the
            // file and not first written by this store.
            again.SetString("coins", "Grüße, Jasper");
        }
        using (var last = new SqliteSettingsStore(_folder.DbPath, _folder.Warn))
            Assert.Equal("Grüße, Jasper", last.GetString("coins"));
        Assert.Empty(_folder.Warnings);
    }

    [Fact]
    public void Reads_come_from_what_was_loaded_not_from_the_file()
    {
        using var store = new SqliteSettingsStore(_folder.DbPath, _folder.Warn);
        store.SetInt("coins", 5);
        // Changes the row through a separate connection. The open store keeps answering 5, so
        // edits made outside it go unseen while it is open.
        StoreTestFolder.RawSql(_folder.DbPath, "UPDATE prefs SET ivalue = 99 WHERE key = 'coins'");
        Assert.Equal(5, store.GetInt("coins"));
    }

    [Fact]
    public void Factory_makes_the_data_folder_and_prefs_file()
    {
        // Neither "nested" nor "data" exists yet, so the factory has to create both levels; the
        // second opening must accept the folder as it finds it.
        string dataDir = Path.Combine(_folder.Dir, "nested", "data");
        using (SqliteSettingsStore store = SettingsStoreFactory.OpenInDataFolder(dataDir, _folder.Warn))
            store.SetInt("keys", 3);

        Assert.True(File.Exists(Path.Combine(dataDir, "prefs.db")));
        using (SqliteSettingsStore store = SettingsStoreFactory.OpenInDataFolder(dataDir, _folder.Warn))
            Assert.Equal(3, store.GetInt("keys"));
        Assert.Empty(_folder.Warnings);
    }

    public void Dispose() => _folder.Dispose();
}
