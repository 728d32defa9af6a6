/*
 * Carries out one prefs request against the settings store in a data folder and returns the exit
 * code. Run takes one of two paths: List and Get look through a store opened without the folder
 * lock, while Set and Reset take the lock first and then open the store for writing. A change
 * counts as done only after Written has checkpointed it; otherwise NotSaved reports why. Results
 * go to stdout and every message to stderr, so output can be piped.
 */
using System.Globalization;
using Splashdown.Engine.Store;

namespace Splashdown.Desktop.Cli;

/// <summary>
/// The `prefs` subcommands: look at and edit the saved progress without starting the game. `list`
/// and `get` only read and may run beside the game; `set` and `reset` refuse while a game holds the
/// data folder, since the game would write its own copy over them. Every failure exits 1 with why.
/// </summary>
public static class PrefsTool
{
    public static int Run(PrefsRequest request, string dataDir, TextWriter stdout, TextWriter stderr)
    {
        Action<string> warn = line => stderr.WriteLine("splashdown: " + line);
        string path = Path.Combine(dataDir, SettingsStoreFactory.FileName);
        if (request.Action is PrefsAction.List or PrefsAction.Get)
        {
            // The store stays open until List or Get has returned, as both walk its entries.
            using var reader = SqliteSettingsStore.OpenToLook(path, warn);
            // Stopping here keeps an unreadable store apart from a readable one that lacks the
            // key, which Get reports as not set.
            if (!reader.IsLoaded)
            {
                stderr.WriteLine($"splashdown: prefs {Name(request)}: {path} could not be read");
                return ExitCode.Failure;
            }
            return request.Action == PrefsAction.List ? List(reader, stdout, stderr) : Get(reader, request, stdout, stderr);
        }

        TryMakeFolder(dataDir); // the lock file goes in it; the store reports a folder it cannot make
        if (!DataFolderLock.TryAcquire(dataDir, warn, out DataFolderLock folderLock))
        {
            stderr.WriteLine($"splashdown: prefs {Name(request)}: {DataFolderLock.InUseMessage(dataDir)}; nothing was changed");
            return ExitCode.Failure;
        }
        // Disposal runs in reverse order, so the store is closed before the folder lock is let go.
        // Swapping the two would let another process in while the store is still open.
        using (folderLock)
        using (var store = SettingsStoreFactory.OpenInDataFolder(dataDir, warn))
        {
            return request.Action == PrefsAction.Set ? Set(store, request, stdout, stderr) : Reset(store, stdout, stderr);
        }
    }

    /// <summary>
    /// An empty store is still a success; the note goes to stderr so stdout holds only entries.
    /// </summary>
    private static int List(SqliteSettingsStore store, TextWriter stdout, TextWriter stderr)
    {
        var entries = store.Entries();
        if (entries.Count == 0) stderr.WriteLine($"no keys are saved in {store.FilePath}");
        foreach (var entry in entries) stdout.WriteLine(Describe(entry));
        return ExitCode.Ok;
    }

    /// <summary>
    /// Keys are compared exactly, case included. Only the bare value is printed, without the key or
    /// type that Describe adds, so a shell script can use it directly.
    /// </summary>
    private static int Get(SqliteSettingsStore store, PrefsRequest request, TextWriter stdout, TextWriter stderr)
    {
        foreach (var entry in store.Entries())
        {
            if (entry.Key != request.Key) continue;
            stdout.WriteLine(entry.IsInt ? entry.IntValue.ToString(CultureInfo.InvariantCulture) : entry.TextValue);
            return ExitCode.Ok;
        }
        stderr.WriteLine($"splashdown: key '{request.Key}' is not set");
        return ExitCode.Failure;
    }

    /// <summary>
    /// The text decides the stored type: 42 and -7 become integers, 4.5 and a lone minus sign
    /// become text, and ForceText makes 42 text too.
    /// </summary>
    private static int Set(SqliteSettingsStore store, PrefsRequest request, TextWriter stdout, TextWriter stderr)
    {
        bool asInt = !request.ForceText && IsWholeNumber(request.Value);
        if (asInt)
        {
            // IsWholeNumber has already limited the text to digits with at most one sign, so this
            // fails only on range: 2147483647 passes and 2147483648 does not. It returns before
            // the store is touched, with the usage code.
            if (!int.TryParse(request.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
            {
                stderr.WriteLine($"splashdown: prefs set: {request.Value} is too large for an integer (add --text to store it as text)");
                return ExitCode.Usage;
            }
            store.SetInt(request.Key, number);
        }
        else
        {
            store.SetString(request.Key, request.Value);
        }
        if (!Written(store)) return NotSaved(store, "set", stderr);
        // The entry is read back from the store, so the line shows the type it was saved with.
        foreach (var entry in store.Entries())
            if (entry.Key == request.Key) stdout.WriteLine(Describe(entry));
        return ExitCode.Ok;
    }

    private static int Reset(SqliteSettingsStore store, TextWriter stdout, TextWriter stderr)
    {
        // Counted before DeleteAll, since afterwards there is nothing left to count.
        int count = store.Entries().Count;
        store.DeleteAll();
        if (!Written(store)) return NotSaved(store, "reset", stderr);
        stdout.WriteLine($"removed {count} key{(count == 1 ? "" : "s")} from {store.FilePath}");
        return ExitCode.Ok;
    }

    /// <summary>True once the change is in the file, not just in memory.</summary>
    private static bool Written(SqliteSettingsStore store)
    {
        // The checkpoint has to come before IsPersistent is read, so the answer covers this
        // change.
        store.Checkpoint();
        return store.IsPersistent;
    }

    private static int NotSaved(SqliteSettingsStore store, string action, TextWriter stderr)
    {
        // The last notice in the list gives the reason; the general phrase stands in when there is
        // none.
        string why = store.Notices.Count > 0 ? store.Notices[^1].Reason : "the file could not be used";
        stderr.WriteLine($"splashdown: prefs {action}: {store.FilePath} could not be written ({why}); nothing was changed");
        return ExitCode.Failure;
    }

    /// <summary>
    /// An existing folder is fine. The exceptions caught here are dropped because Run goes on to
    /// the lock, whose failure ends the command.
    /// </summary>
    private static void TryMakeFolder(string dataDir)
    {
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { }
    }

    private static string Name(PrefsRequest request) => request.Action.ToString().ToLowerInvariant();

    /// <summary>
    /// Accepts one optional sign and then at least one ASCII digit; an empty text or a sign alone
    /// is refused by the length test. Size is not checked here, which is left to Set.
    /// </summary>
    private static bool IsWholeNumber(string text)
    {
        int start = text.Length > 0 && (text[0] == '-' || text[0] == '+') ? 1 : 0;
        if (start == text.Length) return false;
        for (int i = start; i < text.Length; i++)
            if (text[i] is < '0' or > '9') return false;
        return true;
    }

    /// <summary>
    /// The type suffix tells the integer 5 from the text 5, which would otherwise print alike.
    /// </summary>
    private static string Describe(StoreEntry entry) => entry.IsInt
        ? $"{entry.Key} = {entry.IntValue.ToString(CultureInfo.InvariantCulture)} (int)"
        : $"{entry.Key} = {entry.TextValue} (text)";
}
