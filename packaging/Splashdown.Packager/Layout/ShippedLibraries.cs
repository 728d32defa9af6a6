using System.Text.Json;

namespace Splashdown.Packager.Layout;

/// <summary>
/// The libraries a published game carries, read from its .deps.json, each matched to the notice
/// that goes with it. A library with no notice here stops the package: a new dependency needs its
/// licence added under packaging/files/licences before it ships.
/// </summary>
internal static class ShippedLibraries
{
    private static readonly Dictionary<string, string> NoticeFor = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Raylib-cs"] = "raylib.txt",
        ["Microsoft.Data.Sqlite"] = "Microsoft.Data.Sqlite.txt",
        ["Microsoft.Data.Sqlite.Core"] = "Microsoft.Data.Sqlite.txt",
        ["SQLitePCLRaw.bundle_e_sqlite3"] = "SQLitePCLRaw.txt",
        ["SQLitePCLRaw.core"] = "SQLitePCLRaw.txt",
        ["SQLitePCLRaw.lib.e_sqlite3"] = "SQLitePCLRaw.txt",
        ["SQLitePCLRaw.provider.e_sqlite3"] = "SQLitePCLRaw.txt",
    };

    public sealed record Library(string Name, string Version, string Kind);

    public static IReadOnlyList<Library> Read(string depsJsonPath)
    {
        if (!File.Exists(depsJsonPath)) throw new PackagingException($"no {Path.GetFileName(depsJsonPath)} in the published folder");
        using var doc = JsonDocument.Parse(File.ReadAllBytes(depsJsonPath));
        var list = new List<Library>();
        foreach (var entry in doc.RootElement.GetProperty("libraries").EnumerateObject())
        {
            int slash = entry.Name.IndexOf('/');
            string name = slash > 0 ? entry.Name[..slash] : entry.Name;
            string version = slash > 0 ? entry.Name[(slash + 1)..] : "";
            string kind = entry.Value.TryGetProperty("type", out var t) ? t.GetString() ?? "" : "";
            list.Add(new Library(name, version, kind));
        }
        return list;
    }

    /// <summary>The notice file for a package, or null for the game's own projects and the runtime (handled apart).</summary>
    public static string? Notice(Library library)
    {
        if (library.Kind is "project" or "runtimepack") return null;
        return NoticeFor.TryGetValue(library.Name, out var notice)
            ? notice
            : throw new PackagingException($"{library.Name} {library.Version} is shipped but packaging/files/licences has no notice for it");
    }
}
