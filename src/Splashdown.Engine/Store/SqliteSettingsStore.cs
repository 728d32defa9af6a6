using Microsoft.Data.Sqlite;

namespace Splashdown.Engine.Store;

/// <summary>
/// The player's saved progress in a SQLite file. Everything is loaded once when the store opens and
/// every read is answered from memory; every write is committed before the call returns. A damaged
/// file is renamed aside and reported, and a file that cannot be used at all leaves the store
/// working in memory for the run. No operation throws.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    private readonly MemorySettingsStore _cache = new();
    private readonly Action<string> _warn;
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteParameter? _keyParameter;
    private SqliteParameter? _kindParameter;
    private SqliteParameter? _intParameter;
    private SqliteParameter? _textParameter;
    private bool _disposed;
    private bool _writeFailureReported;

    public SqliteSettingsStore(string path, Action<string> warn)
    {
        FilePath = path;
        _warn = warn;
        Open();
    }

    public string FilePath { get; }

    /// <summary>False when the file could not be used and changes last only for this run.</summary>
    public bool IsPersistent => _upsert is not null;

    public int GetInt(string key) => _cache.GetInt(key);

    public string GetString(string key) => _cache.GetString(key);

    public bool HasKey(string key) => _cache.HasKey(key);

    public IReadOnlyList<StoreEntry> Entries() => _cache.Entries();

    public void SetInt(string key, int value)
    {
        _cache.SetInt(key, value);
        Persist(key, PrefsFile.IntKind, value, DBNull.Value);
    }

    public void SetString(string key, string value)
    {
        value ??= string.Empty;
        _cache.SetString(key, value);
        Persist(key, PrefsFile.TextKind, DBNull.Value, value);
    }

    public void DeleteAll()
    {
        _cache.DeleteAll();
        if (_connection is null)
            return;
        try
        {
            using SqliteCommand delete = _connection.CreateCommand();
            delete.CommandText = PrefsFile.DeleteAllSql;
            delete.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            _warn($"Could not clear settings file '{FilePath}': {e.Message}");
        }
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        CloseFile();
    }

    private void Persist(string key, long kind, object intValue, object textValue)
    {
        if (_upsert is null)
        {
            if (_disposed)
                _warn($"Settings store '{FilePath}' is closed; '{key}' was not saved.");
            return; // memory-only run, already reported when the store opened
        }
        try
        {
            _keyParameter!.Value = key;
            _kindParameter!.Value = kind;
            _intParameter!.Value = intValue;
            _textParameter!.Value = textValue;
            _upsert.ExecuteNonQuery();
            _writeFailureReported = false;
        }
        catch (SqliteException e)
        {
            // One line per run of failures: a full disk would otherwise flood the log.
            if (!_writeFailureReported)
                _warn($"Could not save '{key}' to settings file '{FilePath}': {e.Message}");
            _writeFailureReported = true;
        }
    }

    private void Open()
    {
        bool existed = File.Exists(FilePath) || Directory.Exists(FilePath);
        OpenResult result = TryOpenFile(out string reason);
        if (result == OpenResult.Opened)
            return;

        if (result == OpenResult.Damaged && existed)
        {
            _cache.DeleteAll();
            if (!DamagedFileMover.TrySetAside(FilePath, out string movedTo, out string moveError))
            {
                _warn($"Settings file '{FilePath}' is damaged or unreadable ({reason}) and could not be moved to " +
                      $"'{movedTo}' ({moveError}); it is left untouched and progress will not be saved this run.");
                return;
            }
            _warn($"Settings file '{FilePath}' is damaged or unreadable ({reason}); moved it to '{movedTo}' " +
                  "and started with empty progress.");
            result = TryOpenFile(out reason);
            if (result == OpenResult.Opened)
                return;
        }

        _warn($"Could not use settings file '{FilePath}' ({reason}); progress will not be saved this run.");
    }

    private OpenResult TryOpenFile(out string reason)
    {
        try
        {
            _connection = PrefsFile.Open(FilePath);
            foreach (StoreEntry entry in PrefsFile.ReadAll(_connection))
            {
                if (entry.IsInt)
                    _cache.SetInt(entry.Key, entry.IntValue);
                else
                    _cache.SetString(entry.Key, entry.TextValue);
            }
            PrefsFile.PrepareForWrites(_connection);
            PrepareUpsert(_connection);
            reason = string.Empty;
            return OpenResult.Opened;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            CloseFile();
            reason = e.Message;
            return IsFaultOfTheFile(e) ? OpenResult.Damaged : OpenResult.Unavailable;
        }
    }

    /// <summary>
    /// A busy, read-only or full file is healthy and must not be set aside (another copy of the game
    /// may be using it); anything else means the file itself cannot be trusted.
    /// </summary>
    private static bool IsFaultOfTheFile(Exception e)
    {
        if (e is not SqliteException sqlite)
            return true;
        const int busy = 5, locked = 6, noMemory = 7, readOnly = 8, interrupted = 9, full = 13;
        int code = sqlite.SqliteErrorCode & 0xFF;
        return code is not (busy or locked or noMemory or readOnly or interrupted or full);
    }

    private void PrepareUpsert(SqliteConnection connection)
    {
        SqliteCommand upsert = connection.CreateCommand();
        upsert.CommandText = PrefsFile.UpsertSql;
        _keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        _kindParameter = upsert.Parameters.Add("$kind", SqliteType.Integer);
        _intParameter = upsert.Parameters.Add("$ivalue", SqliteType.Integer);
        _textParameter = upsert.Parameters.Add("$tvalue", SqliteType.Text);
        try
        {
            upsert.Prepare();
        }
        catch
        {
            upsert.Dispose();
            throw;
        }
        _upsert = upsert;
    }

    private void CloseFile()
    {
        _upsert?.Dispose();
        _upsert = null;
        _connection?.Dispose();
        _connection = null;
    }

    private enum OpenResult
    {
        Opened,
        Damaged,
        Unavailable,
    }
}
