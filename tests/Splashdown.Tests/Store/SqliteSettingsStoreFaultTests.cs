/*
 * Checks how the SQLite store copes when a sound save cannot be written or read for now: a full
 * disk, a read-only mount, a lock held elsewhere or a refused permission. Most tests seed a file,
 * bring about the fault, open the store and change a value, which is then held in memory while
 * IsPersistent is false. Once the fault is lifted, Checkpoint writes the held changes, and a
 * reopened store proves they arrived. A save that could not be read at all is the exception: it is
 * never written over. Notices reach the tests through the callback given in Open.
 */
using Microsoft.Data.Sqlite;
using Splashdown.Engine.Store;

namespace Splashdown.Tests.Store;

/// <summary>A save that merely cannot be used right now is shown where it can be read, never moved, and written once it can be.</summary>
public sealed class SqliteSettingsStoreFaultTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the folder and the list of notices start empty
    /// every time.
    /// </summary>
    private readonly StoreTestFolder _folder = new();
    private readonly List<StoreNotice> _notices = new();

    private SqliteSettingsStore Open(string path) => new(path, _folder.Warn, _notices.Add);

    /// <summary>
    /// Disposing the store closes the file, so the tests start from a complete save with no
    /// connection of their own on it.
    /// </summary>
    private static void Seed(string path)
    {
        using var store = new SqliteSettingsStore(path, _ => { });
        store.SetInt("coins", 233);
        store.SetInt("unlockstatus", 5);
    }

    /// <summary>Another program's connection holding the file under an exclusive lock until it is closed.</summary>
    private static SqliteConnection HoldLocked(string path)
    {
        // Without pooling, Close really closes the file and drops the lock; a pooled connection
        // would stay open behind it.
        var holder = new SqliteConnection($"Data Source={path};Pooling=False");
        holder.Open();
        using SqliteCommand lockIt = holder.CreateCommand();
        // In WAL mode BEGIN EXCLUSIVE alone still lets others read, so the exclusive locking mode
        // is set first.
        lockIt.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM prefs;";
        lockIt.ExecuteScalar();
        return holder;
    }

    /// <summary>
    /// Sorted, so a test can compare the whole folder and notice any leftover journal or set-aside
    /// copy.
    /// </summary>
    private static string[] Names(string dir) =>
        Directory.GetFiles(dir).Select(f => Path.GetFileName(f)!).Order(StringComparer.Ordinal).ToArray();

    [ScratchMountFact]
    public void On_a_full_disk_the_save_is_shown_left_alone_and_written_once_there_is_room()
    {
        using var mount = new ScratchMount(64);
        // Seeded elsewhere and copied in, so the mount holds just the finished save when it is
        // filled.
        Seed(_folder.DbPath);
        File.Copy(_folder.DbPath, mount.DbPath);
        byte[] original = File.ReadAllBytes(mount.DbPath);
        mount.Fill();
        using (SqliteSettingsStore store = Open(mount.DbPath))
        {
            Assert.Equal(233, store.GetInt("coins"));
            store.SetInt("coins", 240);
            // A retry while the disk is still full must fail quietly: the file keeps its bytes and
            // no second notice is raised.
            store.Checkpoint();
            Assert.False(store.IsPersistent);
            Assert.Equal(original, File.ReadAllBytes(mount.DbPath));

            mount.Unfill();
            store.Checkpoint();
            Assert.True(store.IsPersistent);
        }
        StoreNotice notice = Assert.Single(_notices);
        Assert.Equal(StoreNoticeKind.NotSaved, notice.Kind);
        Assert.Contains("disk is full", notice.Message);
        Assert.Equal(mount.DbPath, notice.FilePath);
        Assert.DoesNotContain(Names(mount.Dir), n => n.Contains("damaged"));
        using SqliteSettingsStore reopened = Open(mount.DbPath);
        // The change made on the full disk arrives, and the seeded value this run never touched
        // survives beside it.
        Assert.Equal(240, reopened.GetInt("coins"));
        Assert.Equal(5, reopened.GetInt("unlockstatus"));
    }

    [ScratchMountFact]
    public void A_disk_that_fills_during_the_run_keeps_the_changes_until_there_is_room()
    {
        using var mount = new ScratchMount(128);
        using (SqliteSettingsStore store = Open(mount.DbPath))
        {
            store.SetInt("coins", 1);
            store.Checkpoint();
            mount.Fill();
            // Fifty writes on a full disk raise a single notice, and reads keep returning the
            // latest value.
            for (int i = 2; i <= 50; i++) store.SetInt("coins", i);
            store.SetString("DateInitialized", "today");
            Assert.False(store.IsPersistent);
            Assert.Equal(50, store.GetInt("coins"));
            // The failed write leaves no half change in the journal to be taken for damage later.
            Assert.Null(WalJournal.FindDamage(mount.DbPath + "-wal"));
            mount.Unfill();
            store.Checkpoint();
            Assert.True(store.IsPersistent);
        }
        Assert.Equal(StoreNoticeKind.NotSaved, Assert.Single(_notices).Kind);
        using SqliteSettingsStore reopened = Open(mount.DbPath);
        Assert.Equal(50, reopened.GetInt("coins"));
        Assert.Equal("today", reopened.GetString("DateInitialized"));
    }

    [ScratchMountFact]
    public void On_a_read_only_file_system_the_save_is_shown_and_left_alone()
    {
        using var mount = new ScratchMount();
        Seed(mount.DbPath);
        byte[] original = File.ReadAllBytes(mount.DbPath);
        mount.MakeReadOnly();
        using (SqliteSettingsStore store = Open(mount.DbPath))
        {
            Assert.Equal(233, store.GetInt("coins"));
            store.SetInt("coins", 1);
            // Reads follow this run's own changes even though they cannot be saved.
            Assert.Equal(1, store.GetInt("coins"));
            Assert.False(store.IsPersistent);
        }
        Assert.Equal(original, File.ReadAllBytes(mount.DbPath));
        // No journal and no set-aside copy may appear next to the save.
        Assert.Equal(["prefs.db"], Names(mount.Dir));
        StoreNotice notice = Assert.Single(_notices);
        Assert.Equal(StoreNoticeKind.NotSaved, notice.Kind);
        Assert.Contains("read-only", notice.Message);
    }

    [Fact]
    public void A_file_another_program_holds_locked_is_read_and_written_once_it_lets_go()
    {
        Seed(_folder.DbPath);
        using (SqliteConnection holder = HoldLocked(_folder.DbPath))
        {
            using SqliteSettingsStore store = Open(_folder.DbPath);
            Assert.Equal(233, store.GetInt("coins"));
            store.SetInt("coins", 300);
            Assert.False(store.IsPersistent);
            Assert.Contains("another program", Assert.Single(_notices).Message);

            // Closed by hand because the using block would release the lock only after the store
            // is gone, too late for the checkpoint to write.
            holder.Close();
            store.Checkpoint();
            Assert.True(store.IsPersistent);
        }
        Assert.Equal(["prefs.db"], Names(_folder.Dir));
        using SqliteSettingsStore reopened = Open(_folder.DbPath);
        Assert.Equal(300, reopened.GetInt("coins"));
    }

    [Fact]
    public void A_reset_made_while_another_program_holds_the_file_leaves_only_what_came_after_it()
    {
        Seed(_folder.DbPath);
        using (SqliteConnection holder = HoldLocked(_folder.DbPath))
        {
            using SqliteSettingsStore store = Open(_folder.DbPath);
            store.SetInt("coins", 300);
            store.SetInt("keys", 2);
            // The reset has to cover both the unsaved 300 and 2 and the seeded values still in the
            // locked file. Replaying only the later write would bring 'unlockstatus' back.
            store.DeleteAll();
            store.SetInt("setting_master_volume", 40);

            holder.Close();
            store.Checkpoint();
            Assert.True(store.IsPersistent);
        }
        using SqliteSettingsStore reopened = Open(_folder.DbPath);
        Assert.Equal(["setting_master_volume"], reopened.Entries().Select(e => e.Key));
        Assert.Equal(40, reopened.GetInt("setting_master_volume"));
    }

    [NotRootFact, System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_save_the_player_may_not_read_is_left_alone_and_never_written_over()
    {
        Seed(_folder.DbPath);
        byte[] original = File.ReadAllBytes(_folder.DbPath);
        // With no permission bits even the owner cannot open the file; root still could, hence the
        // NotRootFact.
        File.SetUnixFileMode(_folder.DbPath, UnixFileMode.None);
        try
        {
            using (SqliteSettingsStore store = Open(_folder.DbPath))
            {
                // Nothing could be read, so the store starts empty. Saving from this state would
                // replace 233 and 5 with almost nothing, which is why it stays in memory.
                Assert.Empty(store.Entries());
                store.SetInt("coins", 1);
                File.SetUnixFileMode(_folder.DbPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                store.Checkpoint(); // readable again, but this run never saw what it holds
                Assert.False(store.IsPersistent);
            }
            Assert.Equal(original, File.ReadAllBytes(_folder.DbPath));
            Assert.Equal(["prefs.db"], Names(_folder.Dir));
            StoreNotice notice = Assert.Single(_notices);
            // NotLoaded, unlike NotSaved, means the run does not know what the save holds.
            Assert.Equal(StoreNoticeKind.NotLoaded, notice.Kind);
            Assert.Contains("not allowed", notice.Message);
        }
        finally
        {
            // Restores access even if an assertion fails before the mode is put back above.
            File.SetUnixFileMode(_folder.DbPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    [Fact]
    public void A_checkpoint_empties_the_journal()
    {
        using SqliteSettingsStore store = Open(_folder.DbPath);
        store.SetInt("coins", 5);
        // A write lands in the journal at once, without waiting for a checkpoint.
        Assert.True(new FileInfo(_folder.DbPath + "-wal").Length > 0);
        store.Checkpoint();
        // The journal is cut to zero length but still exists, since Length throws for a missing
        // file. The next write must still work.
        Assert.Equal(0, new FileInfo(_folder.DbPath + "-wal").Length);
        store.SetInt("coins", 6);
        Assert.True(store.IsPersistent);
    }

    [Fact]
    public void Every_scene_load_empties_the_journal()
    {
        using SqliteSettingsStore store = Open(_folder.DbPath);
        using var t = new TestRuntime(store: store);
        store.SetInt("coins", 5);
        // No checkpoint is called here, so the emptied journal has to come from the scene load,
        // which works on the store given to the runtime.
        t.LoadScene(() => new Splashdown.Engine.Core.SceneObject("Nothing"));
        Assert.Equal(0, new FileInfo(_folder.DbPath + "-wal").Length);
    }

    public void Dispose() => _folder.Dispose();
}
