/*
 * Fills the licence folder and builds its README.txt index along the way. Write copies the font's
 * licence, then walks the libraries in the published deps.json: the runtime's texts come from the
 * NuGet packages folder, the other notices from the packager's embedded files. A missing text or a
 * library without a notice throws PackagingException, which ends the build before anything is
 * archived.
 */
using System.Text;

namespace Splashdown.Packager.Layout;

/// <summary>The LICENCES folder: the font's licence, each shipped library's, the .NET runtime's, and an index.</summary>
internal static class Licences
{
    public static void Write(string publishDir, string nuGetPackagesDir, string rid, string dest)
    {
        Directory.CreateDirectory(dest);
        var index = new StringBuilder();
        index.AppendLine("Licences of what is shipped with Splashdown").AppendLine();

        string font = Path.Combine(publishDir, "assets", "fonts", "LICENSE-DejaVu.txt");
        if (!File.Exists(font)) throw new PackagingException("the published game has no assets/fonts/LICENSE-DejaVu.txt");
        CopyText(font, Path.Combine(dest, "DejaVu-fonts.txt"));
        Line(index, "DejaVu Sans fonts (assets/fonts)", "DejaVu-fonts.txt (Bitstream Vera licence)");

        // Several packages can share one notice: each gets its own index line, but the set makes
        // the file be copied once.
        var notices = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var library in ShippedLibraries.Read(Path.Combine(publishDir, "splashdown.deps.json")))
        {
            // The runtime is handled before Notice is asked, because Notice returns null for it
            // and it would be skipped.
            if (library.Kind == "runtimepack")
            {
                CopyRuntimeLicences(nuGetPackagesDir, library, dest);
                Line(index, ".NET runtime " + library.Version, "dotnet-runtime-LICENSE.txt (MIT), dotnet-runtime-THIRD-PARTY-NOTICES.txt");
                continue;
            }
            var notice = ShippedLibraries.Notice(library);
            // Null here means one of the game's own projects; an unknown library has already
            // thrown.
            if (notice == null) continue;
            notices.Add(notice);
            Line(index, library.Name + " " + library.Version, notice);
        }
        foreach (var notice in notices)
            PackageFiles.CopyTo("licences/" + notice, Path.Combine(dest, notice));
        // The SQLitePCLRaw notice brings two more texts with it, SQLite's own and the Apache
        // licence.
        if (notices.Contains("SQLitePCLRaw.txt"))
        {
            PackageFiles.CopyTo("licences/SQLite.txt", Path.Combine(dest, "SQLite.txt"));
            PackageFiles.CopyTo("licences/Apache-2.0.txt", Path.Combine(dest, "Apache-2.0.txt"));
            Line(index, "SQLite (in e_sqlite3)", "SQLite.txt (public domain)");
        }
        File.WriteAllText(Path.Combine(dest, "README.txt"), index.ToString().ReplaceLineEndings(rid.StartsWith("win") ? "\r\n" : "\n"));
    }

    /// <summary>Copies a text as a plain file: the runtime's own licence files come marked executable.</summary>
    private static void CopyText(string source, string target)
    {
        // On Unix the copy takes over the source's mode, so the mode is reset afterwards to
        // rw-r--r--.
        File.Copy(source, target);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
    }

    /// <summary>
    /// Pads the first column to 42 characters; a longer text is not cut, it pushes the file name
    /// right.
    /// </summary>
    private static void Line(StringBuilder index, string what, string file) => index.AppendLine($"  {what,-42}  {file}");

    private static void CopyRuntimeLicences(string nuGetPackagesDir, ShippedLibraries.Library runtime, string dest)
    {
        // "runtimepack.Microsoft.NETCore.App.Runtime.linux-x64" restores to microsoft.netcore.app.runtime.linux-x64/VERSION.
        string package = runtime.Name["runtimepack.".Length..].ToLowerInvariant();
        // The lower-cased name matters on case-sensitive file systems, where the restored folder
        // would otherwise not be found.
        string dir = Path.Combine(nuGetPackagesDir, package, runtime.Version);
        foreach (var (file, name) in new[] { ("LICENSE.TXT", "dotnet-runtime-LICENSE.txt"), ("THIRD-PARTY-NOTICES.TXT", "dotnet-runtime-THIRD-PARTY-NOTICES.txt") })
        {
            string source = Path.Combine(dir, file);
            if (!File.Exists(source)) throw new PackagingException($"the .NET runtime's {file} is not at {source}");
            CopyText(source, Path.Combine(dest, name));
        }
    }
}
