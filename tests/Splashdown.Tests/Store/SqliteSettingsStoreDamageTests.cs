/*
 * Checks what the SQLite store does with a file it cannot accept as its own. Opening is the
 * trigger: the constructor finds the damage, renames the file to a numbered ".damaged-" name,
 * warns, and starts an empty store at the old path. Where the path cannot be moved or the folder
 * cannot be made, the store works in memory instead. MakeDamagedFile builds each kind of damage
 * before the store under test is opened.
 */
using Splashdown.Engine.Store;

namespace Splashdown.Tests.Store;

public sealed class SqliteSettingsStoreDamageTests : IDisposable
{
    private readonly StoreTestFolder _folder = new();

    public static TheoryData<string> DamageKinds => new()
    {
        "garbage", "wrong schema", "corrupt page", "bad row", "integer too large", "integer held as bytes", "text held as bytes", "key held as bytes",
    };

    [Theory, MemberData(nameof(DamageKinds))]
    public void A_damaged_file_is_set_aside_reported_and_replaced_by_a_fresh_store(string damage)
    {
        MakeDamagedFile(damage);
        // Taken before the store opens, to prove later that the file set aside is the damaged one
        // byte for byte.
        byte[] original = File.ReadAllBytes(_folder.DbPath);

        string aside = _folder.DbPath + ".damaged-1";
        using (var store = new SqliteSettingsStore(_folder.DbPath, _folder.Warn))
        {
            Assert.True(store.IsPersistent);
            // One bad row condemns the whole file: the BadRow cases also hold a valid
            // 'unlockstatus' row, and it is not carried over.
            Assert.Empty(store.Entries());
            store.SetInt("coins", 11);
            StoreNotice notice = Assert.Single(store.Notices);
            Assert.Equal((StoreNoticeKind.MovedAside, aside), (notice.Kind, notice.FilePath));
        }

        Assert.Equal(original, File.ReadAllBytes(aside));
        string warning = Assert.Single(_folder.Warnings);
        // The closing quote matters: the set-aside path begins with the same text, so without it
        // this would match that path alone.
        Assert.Contains(_folder.DbPath + "'", warning);
        Assert.Contains(aside, warning);

        // The fresh store was saved to disk and is healthy, so opening it again finds the value
        // and adds no second warning.
        using (var reopened = new SqliteSettingsStore(_folder.DbPath, _folder.Warn))
            Assert.Equal(11, reopened.GetInt("coins"));
        Assert.Single(_folder.Warnings);
    }

    [Fact]
    public void Journal_siblings_move_with_the_file_and_an_earlier_set_aside_file_is_never_replaced()
    {
        File.WriteAllBytes(_folder.DbPath, [1, 2, 3]);
        File.WriteAllBytes(_folder.DbPath + "-wal", [4]);
        File.WriteAllBytes(_folder.DbPath + "-shm", [5]);
        new SqliteSettingsStore(_folder.DbPath, _folder.Warn).Dispose();

        // Damages the path a second time while ".damaged-1" is taken, so the next free number, 2,
        // has to be used.
        File.WriteAllBytes(_folder.DbPath, [6, 7, 8]);
        new SqliteSettingsStore(_folder.DbPath, _folder.Warn).Dispose();

        string first = _folder.DbPath + ".damaged-1";
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(first));
        Assert.Equal(new byte[] { 4 }, File.ReadAllBytes(first + "-wal"));
        Assert.Equal(new byte[] { 5 }, File.ReadAllBytes(first + "-shm"));
        Assert.Equal(new byte[] { 6, 7, 8 }, File.ReadAllBytes(_folder.DbPath + ".damaged-2"));
        // The one-byte journal was also reported on its own, and copied before anything moved.
        Assert.Equal(new byte[] { 4 }, File.ReadAllBytes(_folder.DbPath + "-wal.damaged-1"));
        // One warning for each of the two files set aside, and one for the journal.
        Assert.Equal(3, _folder.Warnings.Count);
    }

    [Fact]
    public void A_path_that_cannot_be_moved_aside_leaves_it_untouched_and_works_in_memory()
    {
        Directory.CreateDirectory(_folder.DbPath); // unreadable as a database, and not a file to rename

        using var store = new SqliteSettingsStore(_folder.DbPath, _folder.Warn);
        store.SetInt("coins", 4);

        Assert.False(store.IsPersistent);
        Assert.Equal(4, store.GetInt("coins"));
        Assert.True(Directory.Exists(_folder.DbPath));
        // The only warning must tell the player that nothing will be saved, since the store
        // otherwise behaves normally.
        Assert.Contains("will not be saved", Assert.Single(_folder.Warnings));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_falls_back_to_memory()
    {
        // A plain file stands where the parent folder should be, so creating "data" below it fails
        // whatever the user's permissions.
        string blocker = Path.Combine(_folder.Dir, "blocker");
        File.WriteAllText(blocker, "a file where the folder should be");

        using SqliteSettingsStore store = SettingsStoreFactory.OpenInDataFolder(Path.Combine(blocker, "data"), _folder.Warn);
        store.SetString("DateInitialized", "today");

        Assert.False(store.IsPersistent);
        Assert.Equal("today", store.GetString("DateInitialized"));
        Assert.Contains(_folder.Warnings, w => w.Contains("kept in memory"));
    }

    /// <summary>
    /// Builds the expected table with one good row, then adds the given one, so that row is the
    /// only thing wrong. The values are key, kind, integer and text; kind 0 goes with the integer
    /// column and kind 1 with the text column.
    /// </summary>
    private void BadRow(string values) =>
        StoreTestFolder.RawSql(_folder.DbPath,
            "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ivalue INTEGER, tvalue TEXT);" +
            "INSERT INTO prefs VALUES('unlockstatus', 0, 4, NULL);" +
            "INSERT INTO prefs VALUES(" + values + ")");

    private void MakeDamagedFile(string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllText(_folder.DbPath, "this is not a database, just some bytes left behind by something else");
                break;
            case "wrong schema":
                // A valid database without a prefs table, so only a check of the schema can reject
                // it.
                StoreTestFolder.RawSql(_folder.DbPath, "CREATE TABLE scores(name TEXT, points REAL)");
                break;
            case "bad row":
                // Kind 7 is neither the integer kind 0 nor the text kind 1.
                StoreTestFolder.RawSql(_folder.DbPath,
                    "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ivalue INTEGER, tvalue TEXT);" +
                    "INSERT INTO prefs VALUES('coins', 7, 1, NULL)");
                break;
            case "integer too large":
                // SQLite integers hold 64 bits, so the table accepts 3000000000 although int ends
                // at 2147483647.
                BadRow("'coins', 0, 3000000000, NULL");
                break;
            case "integer held as bytes":
                // SQLite keeps a blob literal as bytes whatever type the column declares, so the
                // insert succeeds and the mismatch only shows on reading.
                BadRow("'coins', 0, X'FA', NULL");
                break;
            case "text held as bytes":
                BadRow("'DateInitialized', 1, NULL, X'3230'");
                break;
            case "key held as bytes":
                BadRow("X'636F696E73', 0, 5, NULL");
                break;
            case "corrupt page":
                using (var store = new SqliteSettingsStore(_folder.DbPath, _folder.Warn))
                {
                    // 200 values of 100 characters make about 20000 bytes, enough to spread the
                    // table over several pages. The store is closed before the file is edited
                    // directly.
                    for (int i = 0; i < 200; i++)
                        store.SetString("key" + i, new string('x', 100));
                }
                // Page 2 is the root of the prefs table; page 1 (header and schema) stays intact.
                using (FileStream file = File.OpenWrite(_folder.DbPath))
                {
                    // With pages of 4096 bytes, page 2 starts at offset 4096, and exactly that
                    // page is overwritten.
                    file.Position = 4096;
                    file.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
                }
                break;
        }
    }

    public void Dispose() => _folder.Dispose();
}
