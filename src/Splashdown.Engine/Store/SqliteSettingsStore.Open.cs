using Microsoft.Data.Sqlite;

namespace Splashdown.Engine.Store;

// Opening: the journal is looked at before SQLite sees it, only damage moves the file aside, and a
// file that cannot be written is still read where it can be.
public sealed partial class SqliteSettingsStore
{
    private void Open()
    {
        bool existed = File.Exists(FilePath) || Directory.Exists(FilePath);
        if (!KeepDamagedJournal(out Exception? journalFault))
        {
            ReadOnly(existed, journalFault!, tellNotSaved: false);
            _mayWrite = false; // writing would make SQLite drop the journal no copy was made of
            return;
        }

        Exception? fault = TryOpenForWrites();
        if (fault is null)
            return;

        if (SqliteFault.IsDamage(fault) && existed)
        {
            _cache.DeleteAll();
            if (!DamagedFileMover.TrySetAside(FilePath, out string movedTo, out string moveError))
            {
                _warn($"Settings file '{FilePath}' is damaged ({fault.Message}) and could not be moved to " +
                      $"'{movedTo}' ({moveError}); it is left untouched and progress will not be saved this run.");
                Tell(StoreNotice.NotLoaded(FilePath, "it is damaged and could not be moved aside"));
                IsLoaded = false;
                _mayWrite = false;
                return;
            }
            _warn($"Settings file '{FilePath}' is damaged ({fault.Message}); moved it to '{movedTo}' and started with empty progress.");
            Tell(StoreNotice.MovedAside(movedTo));
            existed = false;
            fault = TryOpenForWrites();
            if (fault is null)
                return;
        }
        ReadOnly(existed, fault, tellNotSaved: true);
    }

    /// <summary>Opens the file to read and write; null when that worked, else what stopped it.</summary>
    private Exception? TryOpenForWrites()
    {
        SqliteConnection? connection = null;
        try
        {
            connection = PrefsFile.Open(FilePath);
            List<StoreEntry> entries = PrefsFile.ReadAll(connection);
            if (PrefsFile.IsReadOnly(connection))
                throw new IOException("the file cannot be written (SQLite opened it read-only)", SqliteFault.ReadOnlyFileSystemErrno);
            PrefsFile.PrepareForWrites(connection);
            Load(entries);
            _connection = connection;
            PrepareUpsert(connection);
            _mayWrite = true;
            return null;
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            CloseFile();
            connection?.Dispose();
            return e;
        }
    }

    /// <summary>
    /// The file cannot be written: show what it holds if it can be read at all, and keep this run's
    /// changes in memory. A file that could not be read is never written later, or it would lose
    /// the progress it holds.
    /// </summary>
    private void ReadOnly(bool existed, Exception writeFault, bool tellNotSaved)
    {
        string why = SqliteFault.PlainReason(writeFault, Folder);
        if (!existed)
        {
            _mayWrite = true;
            _warn($"Could not make settings file '{FilePath}' ({writeFault.Message}); changes are kept in memory " +
                  "and written when the file can be made.");
            if (tellNotSaved) Tell(StoreNotice.NotSaved(FilePath, why));
            return;
        }

        Exception? readFault = TryRead();
        if (readFault is null)
        {
            _mayWrite = true;
            _warn($"Settings file '{FilePath}' cannot be written ({writeFault.Message}); read it without writing, " +
                  "changes are kept in memory and written when the file can be written again.");
            if (tellNotSaved) Tell(StoreNotice.NotSaved(FilePath, why));
            return;
        }
        _mayWrite = false;
        NotLoaded(readFault, "it is left untouched and progress will not be saved this run");
    }

    private void OpenToRead()
    {
        _mayWrite = false;
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath))
            return; // nothing saved yet
        try
        {
            // Only said, not acted on: the game's next start keeps a copy of the journal aside.
            if (WalJournal.FindDamage(FilePath + "-wal") is { } damage)
                _warn($"Settings journal '{FilePath}-wal' is damaged ({damage}); what is shown may be older than the last run's progress.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the read below reports what matters
        }
        Exception? fault = TryRead();
        if (fault is not null)
            NotLoaded(fault, "it is left untouched");
    }

    /// <summary>Loads the file without writing to it: with its journal if possible, else the file alone.</summary>
    private Exception? TryRead()
    {
        Exception? fault = null;
        foreach (PrefsFileAccess access in new[] { PrefsFileAccess.Read, PrefsFileAccess.ReadImmutable })
        {
            try
            {
                using SqliteConnection connection = PrefsFile.Open(FilePath, access);
                Load(PrefsFile.ReadAll(connection));
                return null;
            }
            catch (Exception e) when (IsFileProblem(e))
            {
                fault = e;
                if (SqliteFault.IsDamage(e)) break;
            }
        }
        return fault;
    }

    private void NotLoaded(Exception fault, string consequence)
    {
        _cache.DeleteAll();
        IsLoaded = false;
        _warn($"Could not read settings file '{FilePath}' ({fault.Message}); {consequence}.");
        Tell(StoreNotice.NotLoaded(FilePath, SqliteFault.IsDamage(fault)
            ? "it is damaged and could not be moved aside"
            : SqliteFault.PlainReason(fault, Folder)));
    }

    /// <summary>
    /// Keeps a copy of a journal SQLite cannot fully use before SQLite drops it. False when the
    /// journal is damaged and no copy could be made: it must then not be opened for writing.
    /// </summary>
    private bool KeepDamagedJournal(out Exception? fault)
    {
        fault = null;
        string journal = FilePath + "-wal";
        string? damage;
        try
        {
            damage = WalJournal.FindDamage(journal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true; // unreadable to us is unreadable to SQLite too, which then reports it
        }
        if (damage is null)
            return true;

        if (DamagedFileMover.TryCopyAside(journal, out string copy, out Exception? copyError))
        {
            _warn($"Settings journal '{journal}' is damaged ({damage}); kept a copy at '{copy}'.");
            Tell(StoreNotice.JournalCopied(copy));
            return true;
        }
        _warn($"Settings journal '{journal}' is damaged ({damage}) and could not be copied to '{copy}' ({copyError!.Message}); " +
              "the file is only read this run and nothing is saved.");
        Tell(StoreNotice.JournalNotCopied(journal, SqliteFault.PlainReason(copyError, Folder)));
        fault = copyError;
        return false;
    }

    private void Load(List<StoreEntry> entries)
    {
        _cache.DeleteAll();
        foreach (StoreEntry entry in entries)
        {
            if (entry.IsInt)
                _cache.SetInt(entry.Key, entry.IntValue);
            else
                _cache.SetString(entry.Key, entry.TextValue);
        }
    }

    private static bool IsFileProblem(Exception e) =>
        e is SqliteException or InvalidDataException or IOException or UnauthorizedAccessException;
}
