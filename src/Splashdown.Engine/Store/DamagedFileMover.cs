namespace Splashdown.Engine.Store;

/// <summary>
/// Renames a damaged settings file and its journal siblings out of the way, so the player's old
/// progress is kept for inspection and a fresh file can take its place.
/// </summary>
internal static class DamagedFileMover
{
    private static readonly string[] SiblingSuffixes = ["-wal", "-shm"];

    /// <summary>Moves <paramref name="path"/> to the first free "<c>path.damaged-n</c>"; never replaces an earlier one.</summary>
    internal static bool TrySetAside(string path, out string movedTo, out string error)
    {
        movedTo = FirstFreeName(path);
        try
        {
            File.Move(path, movedTo, overwrite: false);
            // A log left behind would be replayed into the fresh file, so it must go too.
            foreach (string suffix in SiblingSuffixes)
            {
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, movedTo + suffix, overwrite: false);
            }
            error = string.Empty;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Copies <paramref name="path"/> to the first free "<c>path.damaged-n</c>", never over an
    /// earlier copy; the original stays where it is.
    /// </summary>
    internal static bool TryCopyAside(string path, out string copy, out Exception? error)
    {
        copy = FirstFreeName(path);
        try
        {
            File.Copy(path, copy, overwrite: false);
            error = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(copy); // a half-written copy on a full disk is worth nothing
            error = e;
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // nothing more can be done about it
        }
    }

    private static string FirstFreeName(string path)
    {
        for (int n = 1; ; n++)
        {
            string candidate = path + ".damaged-" + n;
            if (!IsTaken(candidate))
                return candidate;
        }
    }

    private static bool IsTaken(string candidate)
    {
        if (File.Exists(candidate) || Directory.Exists(candidate))
            return true;
        foreach (string suffix in SiblingSuffixes)
        {
            if (File.Exists(candidate + suffix))
                return true;
        }
        return false;
    }
}
