using Microsoft.Data.Sqlite;

namespace Splashdown.Engine.Store;

// Writing: one prepared statement per change while the file takes writes (see UpsertStatement); after a failure the
// changes wait in memory and are written together at the next checkpoint that finds the file
// writable, so a full disk costs one failed write, not one per coin.
public sealed partial class SqliteSettingsStore
{
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private bool _clearUnsaved;
    /// <summary>False when the file's contents were never read: writing it would lose the progress it holds.</summary>
    private bool _mayWrite;
    private bool _checkpointFailureLogged;
    private SqliteConnection? _connection;
    private UpsertStatement? _upsert;

    /// <summary>True while some change of this run is only in memory.</summary>
    public bool HasUnsavedChanges => _clearUnsaved || _unsaved.Count > 0;

    /// <summary>
    /// Writes the changes that could not be written before, if the file takes writes again, and
    /// empties the journal into the file. Hosts call it at every scene load; closing calls it too.
    /// </summary>
    public void Checkpoint()
    {
        if (_disposed)
            return;
        if (_upsert is null && _mayWrite && HasUnsavedChanges)
            TryWriteUnsaved();
        if (_connection is null)
            return;
        try
        {
            PrefsFile.Checkpoint(_connection);
        }
        catch (SqliteException e)
        {
            // Harmless: the journal stays and is emptied at a later checkpoint.
            if (!_checkpointFailureLogged)
                _warn($"Could not empty the journal of settings file '{FilePath}': {e.Message}");
            _checkpointFailureLogged = true;
        }
    }

    private void Save(string key)
    {
        if (_upsert is null)
        {
            if (_disposed)
                _warn($"Settings store '{FilePath}' is closed; '{key}' was not saved.");
            else
                _unsaved.Add(key);
            return;
        }
        try
        {
            _upsert.Write(EntryOf(key));
        }
        catch (SqliteException e)
        {
            _unsaved.Add(key);
            StopWriting($"Could not save '{key}' to settings file '{FilePath}'", e);
        }
    }

    private void ClearFile()
    {
        _unsaved.Clear();
        if (_connection is null || _upsert is null)
        {
            _clearUnsaved = true;
            return;
        }
        try
        {
            using SqliteCommand delete = _connection.CreateCommand();
            delete.CommandText = PrefsFile.DeleteAllSql;
            delete.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            _clearUnsaved = true;
            StopWriting($"Could not clear settings file '{FilePath}'", e);
        }
    }

    private void StopWriting(string what, SqliteException e)
    {
        _warn($"{what}: {e.Message}; changes are kept in memory and written when the file can be written again.");
        Tell(StoreNotice.NotSaved(FilePath, SqliteFault.PlainReason(e, Folder)));
        CloseFile();
        try
        {
            WalJournal.TrimFailedWrite(FilePath + "-wal");
        }
        catch (Exception trimError) when (trimError is IOException or UnauthorizedAccessException)
        {
            _warn($"Could not cut the failed write from the journal of '{FilePath}': {trimError.Message}");
        }
    }

    /// <summary>Opens the file again and writes every change it missed in one transaction.</summary>
    private void TryWriteUnsaved()
    {
        SqliteConnection? connection = null;
        try
        {
            connection = PrefsFile.Open(FilePath);
            if (PrefsFile.IsReadOnly(connection))
                throw new IOException("the file cannot be written (SQLite opened it read-only)", SqliteFault.ReadOnlyFileSystemErrno);
            PrefsFile.PrepareForWrites(connection);
            int written = _unsaved.Count;
            using (SqliteTransaction transaction = connection.BeginTransaction())
            {
                if (_clearUnsaved)
                    Execute(connection, transaction, PrefsFile.DeleteAllSql);
                foreach (string key in _unsaved)
                    Upsert(connection, transaction, EntryOf(key));
                transaction.Commit();
            }
            _connection = connection;
            PrepareUpsert(connection);
            _unsaved.Clear();
            _clearUnsaved = false;
            _warn($"Settings file '{FilePath}' can be written again; saved the {written} changed keys kept in memory.");
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            // Still not writable: the changes wait for the next checkpoint.
            CloseFile();
            connection?.Dispose();
        }
    }

    // Every key waiting to be written is in the cache: the only removal, DeleteAll, forgets them too.
    private StoreEntry EntryOf(string key) =>
        _cache.TryGetEntry(key, out StoreEntry entry) ? entry : new StoreEntry(key, true, 0, string.Empty);

    private static void Upsert(SqliteConnection connection, SqliteTransaction transaction, StoreEntry entry)
    {
        using SqliteCommand upsert = connection.CreateCommand();
        upsert.Transaction = transaction;
        upsert.CommandText = PrefsFile.UpsertSql;
        upsert.Parameters.AddWithValue("$key", entry.Key);
        upsert.Parameters.AddWithValue("$kind", entry.IsInt ? PrefsFile.IntKind : PrefsFile.TextKind);
        upsert.Parameters.AddWithValue("$ivalue", entry.IsInt ? entry.IntValue : DBNull.Value);
        upsert.Parameters.AddWithValue("$tvalue", entry.IsInt ? DBNull.Value : entry.TextValue);
        upsert.ExecuteNonQuery();
    }

    private static void Execute(SqliteConnection connection, SqliteTransaction transaction, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private void PrepareUpsert(SqliteConnection connection) => _upsert = new UpsertStatement(connection);

    private void CloseFile()
    {
        _upsert?.Dispose();
        _upsert = null;
        _connection?.Dispose();
        _connection = null;
    }
}
