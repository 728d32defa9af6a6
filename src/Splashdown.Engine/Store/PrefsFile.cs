using Microsoft.Data.Sqlite;

namespace Splashdown.Engine.Store;

/// <summary>The on-disk layout of the settings file and the checks that tell a healthy one from a damaged one.</summary>
internal static class PrefsFile
{
    internal const long IntKind = 0;
    internal const long TextKind = 1;

    private const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ivalue INTEGER, tvalue TEXT)";

    private const string SelectAllSql =
        "SELECT key, kind, ivalue, tvalue, typeof(key), typeof(ivalue), typeof(tvalue) FROM prefs";

    internal const string UpsertSql =
        "INSERT INTO prefs(key, kind, ivalue, tvalue) VALUES($key, $kind, $ivalue, $tvalue) " +
        "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, ivalue = excluded.ivalue, tvalue = excluded.tvalue";

    internal const string DeleteAllSql = "DELETE FROM prefs";

    internal static SqliteConnection Open(string path) => Open(path, PrefsFileAccess.Write);

    internal static SqliteConnection Open(string path, PrefsFileAccess access)
    {
        CheckHeader(path);
        // Without pooling, closing really releases the file, so a damaged one can be renamed.
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = access == PrefsFileAccess.ReadImmutable ? new Uri(path).AbsoluteUri + "?immutable=1" : path,
            Mode = access == PrefsFileAccess.Write ? SqliteOpenMode.ReadWriteCreate : SqliteOpenMode.ReadOnly,
            Pooling = false,
            // A file another program holds locked is given up on after a second, not the default
            // half a minute: the game then reads what it can and goes on.
            DefaultTimeout = 1,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>True when SQLite opened the file for reading only (the file itself cannot be written).</summary>
    internal static bool IsReadOnly(SqliteConnection connection) =>
        SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1;

    /// <summary>Copies the journal into the file and empties it, so only the last moments can ever be in it.</summary>
    internal static void Checkpoint(SqliteConnection connection) =>
        Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");

    /// <summary>
    /// Reads every entry after checking the whole file. Throws <see cref="SqliteException"/> or
    /// <see cref="InvalidDataException"/> when the file is not a healthy settings file.
    /// </summary>
    internal static List<StoreEntry> ReadAll(SqliteConnection connection)
    {
        CheckIntegrity(connection);
        var entries = new List<StoreEntry>();
        if (CountTables(connection) == 0)
            return entries; // a new, empty file: the table is made when writes are prepared
        if (!HasPrefsTable(connection))
            throw new InvalidDataException("it holds no prefs table");

        using SqliteCommand select = connection.CreateCommand();
        select.CommandText = SelectAllSql;
        using SqliteDataReader reader = select.ExecuteReader();
        while (reader.Read())
            entries.Add(ReadEntry(reader));
        return entries;
    }

    /// <summary>Makes the file ready to take writes that survive the process being killed.</summary>
    internal static void PrepareForWrites(SqliteConnection connection)
    {
        // In WAL mode a committed write is in the log file before the call returns, so a killed
        // process keeps it; NORMAL skips the per-commit fsync that would stall a frame, at the
        // cost of only a power loss being able to drop the last writes.
        Execute(connection, "PRAGMA journal_mode=WAL");
        Execute(connection, "PRAGMA synchronous=NORMAL");
        // Whenever the journal starts over it is also cut to what it holds, so no stale frames from
        // before stay behind it to be taken for a damaged end.
        Execute(connection, "PRAGMA journal_size_limit=0");
        Execute(connection, CreateTableSql);
    }

    private static StoreEntry ReadEntry(SqliteDataReader reader)
    {
        if (reader.GetString(4) != "text")
            throw new InvalidDataException("a row has no text key");
        string key = reader.GetString(0);
        long kind = reader.IsDBNull(1) ? -1 : reader.GetInt64(1);
        if (kind == IntKind)
        {
            if (reader.GetString(5) != "integer")
                throw new InvalidDataException($"the integer of key '{key}' is not an integer");
            long value = reader.GetInt64(2);
            if (value < int.MinValue || value > int.MaxValue)
                throw new InvalidDataException($"the integer of key '{key}' is out of range");
            return new StoreEntry(key, true, (int)value, string.Empty);
        }
        if (kind == TextKind)
        {
            if (reader.GetString(6) != "text")
                throw new InvalidDataException($"the text of key '{key}' is not a text");
            return new StoreEntry(key, false, 0, reader.GetString(3));
        }
        throw new InvalidDataException($"key '{key}' has unknown kind {kind}");
    }

    /// <summary>
    /// Rejects a file that is not a database before SQLite sees it: SQLite may delete the journal
    /// siblings of a file it takes for an empty database, and those belong with the damaged file.
    /// </summary>
    private static void CheckHeader(string path)
    {
        if (!File.Exists(path))
            return;
        using FileStream file = File.OpenRead(path);
        if (file.Length == 0)
            return; // a new file that was never written: SQLite treats it as an empty database
        Span<byte> header = stackalloc byte[SqliteHeader.Length];
        int read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        if (read < header.Length || !header.SequenceEqual(SqliteHeader))
            throw new InvalidDataException("it is not a SQLite database");
    }

    private static ReadOnlySpan<byte> SqliteHeader => "SQLite format 3\0"u8;

    private static void CheckIntegrity(SqliteConnection connection)
    {
        // The file is tiny, so the full check costs nothing and also catches damaged index pages
        // that a plain read of the table would never touch.
        using SqliteCommand check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        using SqliteDataReader reader = check.ExecuteReader();
        string first = reader.Read() ? reader.GetString(0) : "no result";
        if (first != "ok")
            throw new InvalidDataException("integrity check: " + first.Replace("*** in database main ***", "").Trim().ReplaceLineEndings("; "));
    }

    private static long CountTables(SqliteConnection connection) =>
        Scalar(connection, "SELECT count(*) FROM sqlite_master");

    private static bool HasPrefsTable(SqliteConnection connection) =>
        Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'") == 1;

    private static long Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
