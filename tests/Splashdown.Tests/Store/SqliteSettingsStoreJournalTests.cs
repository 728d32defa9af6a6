using Splashdown.Engine.Store;

namespace Splashdown.Tests.Store;

/// <summary>A journal SQLite cannot fully use is kept aside and told, never dropped in silence.</summary>
public sealed class SqliteSettingsStoreJournalTests : IDisposable
{
    private readonly StoreTestFolder _folder = new();
    private readonly List<StoreNotice> _notices = new();

    public static TheoryData<string> Damages => new() { "random bytes", "zeros", "cut short" };

    /// <summary>
    /// What a run killed while the game was open leaves behind: the file with "coins" 233 in it and
    /// a journal that holds the later 999.
    /// </summary>
    private void LeaveJournalOfAKilledRun(string dir)
    {
        string source = Path.Combine(_folder.Dir, "running-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(source);
        using var running = new SqliteSettingsStore(Path.Combine(source, "prefs.db"), _ => { });
        running.SetInt("coins", 233);
        running.Checkpoint();
        running.SetInt("coins", 999);
        running.SetString("DateInitialized", "today");
        Directory.CreateDirectory(dir);
        File.Copy(Path.Combine(source, "prefs.db"), Path.Combine(dir, "prefs.db"), overwrite: true);
        File.Copy(Path.Combine(source, "prefs.db-wal"), Path.Combine(dir, "prefs.db-wal"), overwrite: true);
    }

    private static void Damage(string wal, string damage)
    {
        int length = (int)new FileInfo(wal).Length;
        byte[] bytes = damage switch
        {
            "random bytes" => Random.Shared.GetItems<byte>(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray(), length),
            "zeros" => new byte[length],
            _ => File.ReadAllBytes(wal)[..(length - 100)],
        };
        File.WriteAllBytes(wal, bytes);
    }

    [Theory, MemberData(nameof(Damages))]
    public void A_damaged_journal_is_copied_aside_never_over_an_earlier_copy_and_told(string damage)
    {
        string wal = _folder.DbPath + "-wal";
        for (int n = 1; n <= 2; n++)
        {
            LeaveJournalOfAKilledRun(_folder.Dir);
            Damage(wal, damage);
            byte[] damaged = File.ReadAllBytes(wal);
            _notices.Clear();
            using (var store = new SqliteSettingsStore(_folder.DbPath, _folder.Warn, _notices.Add))
            {
                // The last change was in the lost part; with the whole journal lost, the earlier one too.
                Assert.Equal("", store.GetString("DateInitialized"));
                Assert.Equal(damage == "cut short" ? 999 : 233, store.GetInt("coins"));
                Assert.True(store.IsPersistent);
            }
            string copy = $"{wal}.damaged-{n}";
            Assert.Equal(damaged, File.ReadAllBytes(copy));
            StoreNotice notice = Assert.Single(_notices);
            Assert.Equal(StoreNoticeKind.JournalDamaged, notice.Kind);
            Assert.Equal(copy, notice.FilePath);
            Assert.Contains(_folder.Warnings, w => w.Contains(copy));
        }
        Assert.True(File.Exists(_folder.DbPath));
        Assert.False(File.Exists(_folder.DbPath + ".damaged-1"));
    }

    [Fact]
    public void A_healthy_journal_left_by_a_killed_run_is_taken_in_without_a_word()
    {
        LeaveJournalOfAKilledRun(_folder.Dir);
        using (var store = new SqliteSettingsStore(_folder.DbPath, _folder.Warn, _notices.Add))
        {
            Assert.Equal(999, store.GetInt("coins"));
            Assert.Equal("today", store.GetString("DateInitialized"));
        }
        Assert.Empty(_notices);
        Assert.Empty(_folder.Warnings);
    }

    [Fact]
    public void A_journal_that_started_over_leaves_no_stale_end_behind()
    {
        // Enough changes between checkpoints for SQLite to empty the journal on its own and start it
        // again from the top; whatever follows the new changes must not look like damage.
        string source = Path.Combine(_folder.Dir, "running");
        Directory.CreateDirectory(source);
        string path = Path.Combine(source, "prefs.db");
        using var running = new SqliteSettingsStore(path, _ => { });
        running.SetInt("coins", -1);
        byte[] firstSalts = Salts(path + "-wal");
        bool startedOver = false;
        for (int i = 0; i < 3000 && !startedOver; i++)
        {
            running.SetInt("coins", i);
            startedOver = !Salts(path + "-wal").AsSpan().SequenceEqual(firstSalts);
        }
        Assert.True(startedOver, "the journal never started over");
        for (int i = 0; i < 10; i++) running.SetString("key" + i, "value");
        Assert.Null(WalJournal.FindDamage(path + "-wal"));
    }

    // A journal that starts over gets new salts in its header.
    private static byte[] Salts(string wal)
    {
        using var file = new FileStream(wal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var header = new byte[24];
        file.ReadExactly(header);
        return header[16..24];
    }

    public void Dispose() => _folder.Dispose();
}
