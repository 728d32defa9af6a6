using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Splashdown.Engine.Store;

/// <summary>
/// The store's one write, prepared once on the open file and bound through SQLite's own calls. A
/// write goes out as a coin is picked up, and the command object's way (boxed values, a reader and
/// the key's bytes made afresh each time) cost some 650 bytes a write; this allocates nothing. Failures throw <see cref="SqliteException"/> as the
/// command did, and a file another program holds locked is retried for a second, as before.
/// </summary>
internal sealed class UpsertStatement : IDisposable
{
    private const double BusySeconds = 1.0;
    private const int BusyPauseMs = 50;

    private readonly sqlite3 _db;
    private readonly sqlite3_stmt _statement;
    private byte[] _key = new byte[128];
    private byte[] _text = new byte[256];
    private bool _disposed;

    public UpsertStatement(SqliteConnection connection)
    {
        _db = connection.Handle ?? throw new InvalidOperationException("the settings file is not open");
        int rc = raw.sqlite3_prepare_v2(_db, PrefsFile.UpsertSql, out _statement);
        if (rc != raw.SQLITE_OK)
        {
            var error = Error(rc);
            _statement?.Dispose();
            throw error;
        }
    }

    public void Write(in StoreEntry entry)
    {
        try
        {
            Check(raw.sqlite3_bind_text(_statement, 1, Utf8(entry.Key, ref _key)));
            Check(raw.sqlite3_bind_int64(_statement, 2, entry.IsInt ? PrefsFile.IntKind : PrefsFile.TextKind));
            if (entry.IsInt)
            {
                Check(raw.sqlite3_bind_int(_statement, 3, entry.IntValue));
                Check(raw.sqlite3_bind_null(_statement, 4));
            }
            else
            {
                Check(raw.sqlite3_bind_null(_statement, 3));
                Check(raw.sqlite3_bind_text(_statement, 4, Utf8(entry.TextValue, ref _text)));
            }
            int rc = Step();
            if (rc != raw.SQLITE_DONE) throw Error(rc);
        }
        finally
        {
            raw.sqlite3_reset(_statement);
        }
    }

    private int Step()
    {
        int rc = raw.sqlite3_step(_statement);
        if (!IsBusy(rc)) return rc;
        long start = Stopwatch.GetTimestamp();
        while (IsBusy(rc) && Stopwatch.GetElapsedTime(start).TotalSeconds < BusySeconds)
        {
            raw.sqlite3_reset(_statement);
            Thread.Sleep(BusyPauseMs);
            rc = raw.sqlite3_step(_statement);
        }
        return rc;
    }

    private static bool IsBusy(int rc) => (rc & 0xFF) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED;

    // SQLite copies what is bound, so one buffer each for the key and the text serves every write.
    private static ReadOnlySpan<byte> Utf8(string text, ref byte[] buffer)
    {
        int most = Encoding.UTF8.GetMaxByteCount(text.Length);
        if (buffer.Length < most) buffer = new byte[Math.Max(most, buffer.Length * 2)];
        int length = Encoding.UTF8.GetBytes(text, buffer);
        return new ReadOnlySpan<byte>(buffer, 0, length);
    }

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK) throw Error(rc);
    }

    // Worded as the command's own errors are.
    private SqliteException Error(int rc) =>
        new($"SQLite Error {rc}: '{raw.sqlite3_errmsg(_db).utf8_to_string()}'.", rc, raw.sqlite3_extended_errcode(_db));

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _statement.Dispose();
    }
}
