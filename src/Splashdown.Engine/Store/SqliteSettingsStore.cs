using Microsoft.Data.Sqlite;

namespace Splashdown.Engine.Store;

/// <summary>
/// The player's saved progress in a SQLite file. Everything is loaded once when the store opens and
/// every read is answered from memory; every write is committed before the call returns. Only a
/// damaged file is renamed aside; a file that cannot be written (full disk, read-only, refused) is
/// left exactly as it is, read if it can be, and the changes of the run are kept in memory and
/// written at the next <see cref="Checkpoint"/> that finds the file writable again. Each kind of
/// trouble is logged with its technical reason and told once, in plain words, through
/// <see cref="Notices"/>. No operation throws.
/// </summary>
public sealed partial class SqliteSettingsStore : ISettingsStore, IDisposable
{
    private readonly MemorySettingsStore _cache = new();
    private readonly Action<string> _warn;
    private readonly Action<StoreNotice>? _notify;
    private readonly List<StoreNotice> _notices = new();
    private readonly HashSet<StoreNoticeKind> _told = new();
    private bool _disposed;

    /// <param name="path">The settings file.</param>
    /// <param name="warn">Where the technical reason of every problem goes (the log).</param>
    /// <param name="notify">Told once per kind of problem, in words for the player.</param>
    public SqliteSettingsStore(string path, Action<string> warn, Action<StoreNotice>? notify = null)
        : this(path, warn, notify, readOnly: false)
    {
    }

    private SqliteSettingsStore(string path, Action<string> warn, Action<StoreNotice>? notify, bool readOnly)
    {
        FilePath = path;
        _warn = warn;
        _notify = notify;
        if (readOnly)
            OpenToRead();
        else
            Open();
    }

    /// <summary>
    /// Opens the file only to look at it (for tools that may run beside the game): nothing is made,
    /// moved, copied or written, and changes stay in memory.
    /// </summary>
    public static SqliteSettingsStore OpenToLook(string path, Action<string> warn, Action<StoreNotice>? notify = null) =>
        new(path, warn, notify, readOnly: true);

    /// <summary>False when the file is there but what it holds could not be read.</summary>
    public bool IsLoaded { get; private set; } = true;

    public string FilePath { get; }

    /// <summary>True while every change so far is in the file.</summary>
    public bool IsPersistent => _upsert is not null && !HasUnsavedChanges;

    /// <summary>What the player has been told about the file in this run, in order.</summary>
    public IReadOnlyList<StoreNotice> Notices => _notices;

    public int GetInt(string key) => _cache.GetInt(key);

    public string GetString(string key) => _cache.GetString(key);

    public bool HasKey(string key) => _cache.HasKey(key);

    public IReadOnlyList<StoreEntry> Entries() => _cache.Entries();

    public void SetInt(string key, int value)
    {
        _cache.SetInt(key, value);
        Save(key);
    }

    public void SetString(string key, string value)
    {
        _cache.SetString(key, value ?? string.Empty);
        Save(key);
    }

    public void DeleteAll()
    {
        _cache.DeleteAll();
        ClearFile();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        Checkpoint();
        if (HasUnsavedChanges && _mayWrite)
            _warn($"Settings file '{FilePath}' could not be written before the end of the run; the last changes were not saved.");
        _disposed = true;
        CloseFile();
    }

    private void Tell(StoreNotice notice)
    {
        if (!_told.Add(notice.Kind))
            return;
        _notices.Add(notice);
        _notify?.Invoke(notice);
    }

    private string Folder => Path.GetDirectoryName(Path.GetFullPath(FilePath)) ?? ".";
}
