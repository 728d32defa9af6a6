namespace Splashdown.Engine.Store;

/// <summary>
/// The claim of one running game on its data folder: an exclusive lock on a small file in it, held
/// until disposed and let go by the system however the process ends. Two games on one folder would
/// each keep their own copy of the progress in memory and write over each other's.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "splashdown.lock";
    private const int WouldBlockErrno = 11;

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// Takes the lock. Returns false only when another run holds it. A folder where the lock file
    /// cannot be made (read-only, refused) gives an empty claim and a warning: with nothing to
    /// write, two runs there cannot overwrite each other anyway.
    /// </summary>
    public static bool TryAcquire(string dataDir, Action<string> warn, out DataFolderLock claim)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
            claim = new DataFolderLock(file);
            claim.WriteOwner();
            return true;
        }
        catch (IOException e) when (e.HResult == WouldBlockErrno || IsSharingViolation(e))
        {
            claim = new DataFolderLock(null);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Could not lock the data folder '{dataDir}' ({e.Message}); going on without the lock.");
            claim = new DataFolderLock(null);
            return true;
        }
    }

    /// <summary>The words for a second start on a folder in use.</summary>
    public static string InUseMessage(string dataDir) =>
        $"the game is already running with the data folder {dataDir}; close it first";

    // Windows reports a locked file as a sharing violation rather than an errno.
    private static bool IsSharingViolation(IOException e) => OperatingSystem.IsWindows() && (e.HResult & 0xFFFF) == 32;

    private void WriteOwner()
    {
        // For whoever looks at the folder: which process holds it. Failing to write it changes nothing.
        try
        {
            _file!.SetLength(0);
            byte[] pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            _file.Write(pid);
            _file.Flush();
        }
        catch (IOException)
        {
            // a full disk: the lock holds without the note
        }
    }

    public void Dispose() => _file?.Dispose();
}
