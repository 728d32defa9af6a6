/*
 * Checks the packager's separate pieces on small made-up inputs: archive permissions, library
 * notices, the players' text, version strings and the macOS minimum. Tests that need files build
 * them in a temporary folder, which xUnit's new instance per test keeps apart and Dispose removes.
 * MakeGameFolder supplies a tiny game for the archives, and MachO builds just enough of a binary
 * for the version reader.
 */
using System.Formats.Tar;
using System.IO.Compression;
using Splashdown.Packager;
using Splashdown.Packager.Layout;
using Splashdown.Tests.Store;

namespace Splashdown.Tests.Packaging;

/// <summary>What goes into a player's package besides the game: archives, licences, texts, the macOS minimum.</summary>
public sealed class PackageLayoutTests : IDisposable
{
    private readonly StoreTestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The folder's own name matters, because it becomes the single top folder inside the archive.
    /// </summary>
    private string MakeGameFolder()
    {
        string game = Path.Combine(_folder.Dir, "splashdown-1.2.3-linux-x64");
        Directory.CreateDirectory(Path.Combine(game, "assets"));
        File.WriteAllText(Path.Combine(game, "assets", "readme.txt"), "data");
        File.WriteAllText(Path.Combine(game, "splashdown"), "#!/bin/sh\n");
        // Only the owner may read or run the program here (0700), so an archive that merely copied
        // the modes would fail the check for 0755.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Path.Combine(game, "splashdown"), (UnixFileMode)0b111_000_000);
        return game;
    }

    [Theory]
    [InlineData(".tar.gz")]
    [InlineData(".zip")]
    public void Archives_hold_one_folder_and_keep_the_game_runnable_for_everyone(string extension)
    {
        if (OperatingSystem.IsWindows()) return; // Unix modes are what this is about
        string game = MakeGameFolder();
        string archive = Path.Combine(_folder.Dir, "out" + extension);

        Archives.Write(game, archive);

        var modes = new Dictionary<string, UnixFileMode>();
        if (extension == ".zip")
        {
            using var zip = ZipFile.OpenRead(archive);
            // Zip keeps the Unix mode in the upper 16 bits of the attributes. The mask leaves the
            // nine permission bits and drops the file type and any sign extension: 0x81ED becomes
            // 0x1ED, which is 0755.
            foreach (var e in zip.Entries) modes[e.FullName] = (UnixFileMode)((e.ExternalAttributes >> 16) & 0x1FF);
        }
        else
        {
            using var gz = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
            using var tar = new TarReader(gz);
            // Folder entries are passed over here, while the zip branch records every entry, so
            // the count of 2 below also means that the zip holds no folder entries.
            while (tar.GetNextEntry() is { } e)
                if (e.EntryType == TarEntryType.RegularFile) modes[e.Name] = e.Mode;
        }
        Assert.Equal((UnixFileMode)0b111_101_101, modes["splashdown-1.2.3-linux-x64/splashdown"]);
        Assert.Equal((UnixFileMode)0b110_100_100, modes["splashdown-1.2.3-linux-x64/assets/readme.txt"]);
        Assert.Equal(2, modes.Count);
    }

    [Fact]
    public void A_shipped_library_without_a_notice_stops_the_package_and_is_named()
    {
        string deps = Path.Combine(_folder.Dir, "splashdown.deps.json");
        File.WriteAllText(deps, """
            {"libraries": {"splashdown/1.0.0": {"type": "project"}, "Raylib-cs/7.0.2": {"type": "package"},
                           "Some.New.Library/2.0.0": {"type": "package"}}}
            """);

        // The checks below go by position, so Read has to keep the order of the JSON.
        var libraries = ShippedLibraries.Read(deps);

        // The game's own project needs no notice and gives null, which differs from a package
        // whose notice is unknown: that one throws.
        Assert.Null(ShippedLibraries.Notice(libraries[0]));
        Assert.Equal("raylib.txt", ShippedLibraries.Notice(libraries[1]));
        var e = Assert.Throws<PackagingException>(() => ShippedLibraries.Notice(libraries[2]));
        Assert.Contains("Some.New.Library 2.0.0", e.Message);
    }

    [Theory]
    [InlineData(TargetSystem.Linux, "~/.local/share/splashdown", "./install-desktop-entry.sh")]
    [InlineData(TargetSystem.Windows, @"%APPDATA%\Splashdown", "splashdown.exe --help | more")]
    [InlineData(TargetSystem.MacOS, "~/Library/Application Support/Splashdown", "needs macOS 15.0 or later")]
    public void The_players_text_says_how_to_start_and_where_saves_live_on_each_system(TargetSystem system, string saves, string start)
    {
        string text = PlayersText.For(system, "1.2.3", "15.0");

        Assert.StartsWith("Splashdown 1.2.3", text);
        Assert.Contains(saves, text);
        // Line breaks and indents are folded into single spaces first, so that a phrase wrapped
        // over two lines is still found.
        Assert.Contains(start, string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)));
        Assert.Contains("F11", text);
        // A leftover "{{" would mean that a placeholder in the text was never filled in.
        Assert.DoesNotContain("{{", text);
        Assert.Equal(system == TargetSystem.Windows, text.Contains("\r\n"));
    }

    /// <summary>
    /// Two to four dotted numbers pass, with or without a suffix such as -beta.2. A lone number, a
    /// leading v, slashes, spaces and angle brackets are refused.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", true)]
    [InlineData("2.1", true)]
    [InlineData("1.0.0-beta.2", true)]
    [InlineData("1.0.0.7", true)]
    [InlineData("1", false)]
    [InlineData("v1.0.0", false)]
    [InlineData("1.0.0/../../x", false)]
    [InlineData("1.0.0 <key>", false)]
    public void Versions_are_held_to_plain_characters(string version, bool plain) =>
        Assert.Equal(plain, PackageJob.IsPlainVersion(version));

    [Fact]
    public void The_macos_minimum_is_the_highest_any_binary_in_the_bundle_asks_for()
    {
        string dir = Path.Combine(_folder.Dir, "MacOS");
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, "splashdown"), MachO(buildVersion: true, 12, 0));
        File.WriteAllBytes(Path.Combine(dir, "libraylib.dylib"), MachO(buildVersion: true, 15, 0));
        File.WriteAllBytes(Path.Combine(dir, "libold.dylib"), MachO(buildVersion: false, 10, 14));
        // A file that is not Mach-O must be passed over, not stop the search: the answer stays the
        // 15.0 of libraylib.dylib.
        File.WriteAllText(Path.Combine(dir, "splashdown.dll"), "not a Mach-O file");

        Assert.Equal("15.0", MachOMinimumVersion.ForFolder(dir));
        Assert.Equal((10, 14), MachOMinimumVersion.Read(Path.Combine(dir, "libold.dylib")));
        Assert.Null(MachOMinimumVersion.Read(Path.Combine(dir, "splashdown.dll")));
    }

    /// <summary>A 64-bit Mach-O header with one unrelated load command, then the version one.</summary>
    private static byte[] MachO(bool buildVersion, int major, int minor)
    {
        // 32 bytes of header, 16 for the unrelated command and 24 for the version command, which
        // therefore starts at 48.
        var bytes = new byte[32 + 16 + 24];
        var span = bytes.AsSpan();
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(span, 0xFEEDFACF);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 2);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(span[32..], 0x19); // a segment, skipped
        // The command's size, by which a reader steps from 32 to the next command at 48.
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(span[36..], 16);
        // Major sits above bit 16 and minor in the byte below it: 10.14 packs to 0x000A0E00.
        uint packed = (uint)(major << 16 | minor << 8);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(span[48..], buildVersion ? 0x32u : 0x24u);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(span[52..], 24);
        // The two kinds of command keep the version in different places: 12 bytes in for the build
        // version (48 + 12 = 60), 8 bytes in for the older form (56).
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(span[(buildVersion ? 60 : 56)..], packed);
        return bytes;
    }
}
