using System.Formats.Tar;
using System.IO.Compression;

namespace Splashdown.Packager.Layout;

/// <summary>
/// Writes a folder as a .tar.gz or a .zip with the folder itself as the one top-level entry, each
/// file keeping its Unix permissions so the game and its libraries stay executable once unpacked.
/// </summary>
internal static class Archives
{
    public static void Write(string folder, string archive)
    {
        File.Delete(archive);
        if (archive.EndsWith(".tar.gz", StringComparison.Ordinal)) TarGz(folder, archive);
        else Zip(folder, archive);
    }

    private static IEnumerable<(string Path, string Name)> Entries(string folder)
    {
        string parent = Path.GetDirectoryName(Path.GetFullPath(folder))!;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            yield return (file, Path.GetRelativePath(parent, file).Replace('\\', '/'));
    }

    private const UnixFileMode Plain = (UnixFileMode)0b110_100_100; // rw-r--r--
    private const UnixFileMode Runnable = (UnixFileMode)0b111_101_101; // rwxr-xr-x

    /// <summary>Every file readable by all; what its owner may run (the game, its libraries, the install script) anyone may run.</summary>
    internal static UnixFileMode ModeOf(string path) =>
        !OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) != 0 ? Runnable : Plain;

    private static void TarGz(string folder, string archive)
    {
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        var written = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (path, name) in Entries(folder))
        {
            WriteDirectories(tar, name, written);
            var entry = new PaxTarEntry(TarEntryType.RegularFile, name)
            {
                Mode = ModeOf(path),
                ModificationTime = File.GetLastWriteTimeUtc(path),
            };
            using var data = File.OpenRead(path);
            entry.DataStream = data;
            tar.WriteEntry(entry);
        }
    }

    private static void WriteDirectories(TarWriter tar, string fileName, HashSet<string> written)
    {
        for (int slash = fileName.IndexOf('/'); slash > 0; slash = fileName.IndexOf('/', slash + 1))
        {
            string dir = fileName[..(slash + 1)];
            if (!written.Add(dir)) continue;
            tar.WriteEntry(new PaxTarEntry(TarEntryType.Directory, dir) { Mode = Runnable });
        }
    }

    private static void Zip(string folder, string archive)
    {
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        foreach (var (path, name) in Entries(folder))
        {
            var entry = zip.CreateEntryFromFile(path, name, CompressionLevel.SmallestSize);
            // The high 16 bits hold the Unix mode (with the regular-file type) for unzip and macOS's Archive Utility.
            const int RegularFile = 0x8000;
            entry.ExternalAttributes = (RegularFile | (int)ModeOf(path)) << 16;
        }
    }
}
