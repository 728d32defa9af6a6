using Microsoft.Data.Sqlite;

namespace Splashdown.Engine.Store;

/// <summary>Tells a damaged settings file from one that merely cannot be used right now, and says why in plain words.</summary>
internal static class SqliteFault
{
    private const int Permission = 3, Busy = 5, Locked = 6, Corrupt = 11, Full = 13, NotADatabase = 26;
    private const int NoSpaceErrno = 28;
    internal const int ReadOnlyFileSystemErrno = 30;

    internal const string ReadOnlyReason = "the file or its folder is read-only";
    private const string FullReason = "the disk is full";
    private const string NotAllowedReason = "the game is not allowed to use the file";

    /// <summary>
    /// Only a file that SQLite reports as corrupt or not a database, or that fails our own checks of
    /// its contents, is damaged. Anything else (a full disk, a read-only or busy file, a permission
    /// refused) says nothing about the file, which must then be left exactly as it is.
    /// </summary>
    internal static bool IsDamage(Exception e) => e switch
    {
        InvalidDataException => true,
        SqliteException sqlite => (sqlite.SqliteErrorCode & 0xFF) is Corrupt or NotADatabase,
        _ => false,
    };

    /// <summary>The reason in words a player understands, for the notice.</summary>
    internal static string PlainReason(Exception e, string folder)
    {
        switch (e)
        {
            case UnauthorizedAccessException:
                return NotAllowedReason;
            case SqliteException sqlite when (sqlite.SqliteErrorCode & 0xFF) is Full:
                return FullReason;
            case SqliteException sqlite when (sqlite.SqliteErrorCode & 0xFF) is Busy or Locked:
                return "another program is using the file";
            case SqliteException sqlite when (sqlite.SqliteErrorCode & 0xFF) is Permission:
                return NotAllowedReason;
            case IOException io when io.HResult == NoSpaceErrno:
                return FullReason;
            case IOException io when io.HResult == ReadOnlyFileSystemErrno:
                return ReadOnlyReason;
        }
        // SQLite's "cannot open" and "disk I/O error" cover a full disk and a read-only folder
        // alike (the journal files could not be made), so the folder itself is asked.
        return FolderProblem(folder) ?? (e is SqliteException ? "the disk reported an error" : "the file could not be opened");
    }

    private static string? FolderProblem(string folder)
    {
        try
        {
            if (new DriveInfo(folder).AvailableFreeSpace < 64 * 1024)
                return FullReason;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // no answer from the drive; try writing instead
        }
        string probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "the game is not allowed to write in the file's folder";
        }
        catch (IOException io) when (io.HResult == ReadOnlyFileSystemErrno)
        {
            return ReadOnlyReason;
        }
        catch (IOException io) when (io.HResult == NoSpaceErrno)
        {
            return FullReason;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
