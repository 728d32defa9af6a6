using System.Globalization;
using Splashdown.Engine.Store;

namespace Splashdown.Desktop.Cli;

/// <summary>The `prefs` subcommands: look at and edit the saved progress without starting the game.</summary>
public static class PrefsTool
{
    public static int Run(PrefsRequest request, string dataDir, TextWriter stdout, TextWriter stderr)
    {
        using var store = SettingsStoreFactory.OpenInDataFolder(dataDir, line => stderr.WriteLine("splashdown: " + line));
        switch (request.Action)
        {
            case PrefsAction.List:
                var entries = store.Entries();
                if (entries.Count == 0) stderr.WriteLine($"no keys are saved in {store.FilePath}");
                foreach (var entry in entries) stdout.WriteLine(Describe(entry));
                return ExitCode.Ok;

            case PrefsAction.Get:
                foreach (var entry in store.Entries())
                {
                    if (entry.Key != request.Key) continue;
                    stdout.WriteLine(entry.IsInt ? entry.IntValue.ToString(CultureInfo.InvariantCulture) : entry.TextValue);
                    return ExitCode.Ok;
                }
                stderr.WriteLine($"splashdown: key '{request.Key}' is not set");
                return ExitCode.Failure;

            case PrefsAction.Set:
                return Set(store, request, stdout, stderr);

            default:
                int count = store.Entries().Count;
                store.DeleteAll();
                if (!store.IsPersistent) return NotSaved(store, stderr);
                stdout.WriteLine($"removed {count} key{(count == 1 ? "" : "s")} from {store.FilePath}");
                return ExitCode.Ok;
        }
    }

    private static int Set(SqliteSettingsStore store, PrefsRequest request, TextWriter stdout, TextWriter stderr)
    {
        bool asInt = !request.ForceText && IsWholeNumber(request.Value);
        if (asInt)
        {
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
        if (!store.IsPersistent) return NotSaved(store, stderr);
        foreach (var entry in store.Entries())
            if (entry.Key == request.Key) stdout.WriteLine(Describe(entry));
        return ExitCode.Ok;
    }

    private static int NotSaved(SqliteSettingsStore store, TextWriter stderr)
    {
        stderr.WriteLine($"splashdown: {store.FilePath} cannot be written; nothing was changed");
        return ExitCode.Failure;
    }

    private static bool IsWholeNumber(string text)
    {
        int start = text.Length > 0 && (text[0] == '-' || text[0] == '+') ? 1 : 0;
        if (start == text.Length) return false;
        for (int i = start; i < text.Length; i++)
            if (text[i] is < '0' or > '9') return false;
        return true;
    }

    private static string Describe(StoreEntry entry) => entry.IsInt
        ? $"{entry.Key} = {entry.IntValue.ToString(CultureInfo.InvariantCulture)} (int)"
        : $"{entry.Key} = {entry.TextValue} (text)";
}
