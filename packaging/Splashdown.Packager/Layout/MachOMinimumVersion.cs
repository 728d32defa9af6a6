using System.Buffers.Binary;

namespace Splashdown.Packager.Layout;

/// <summary>
/// The oldest macOS a Mach-O binary loads on, from its build-version load command. The app's
/// Info.plist must not promise less than its most demanding library.
/// </summary>
internal static class MachOMinimumVersion
{
    private const uint Magic64 = 0xFEEDFACF;
    private const uint BuildVersion = 0x32;
    private const uint VersionMinMacOS = 0x24;

    /// <summary>The version as (major, minor), or null where the file is no thin 64-bit Mach-O or says nothing.</summary>
    public static (int Major, int Minor)? Read(string path)
    {
        var header = new byte[64 * 1024];
        int read;
        using (var file = File.OpenRead(path)) read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        var bytes = header.AsSpan(0, read);
        if (bytes.Length < 32 || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic64) return null;
        uint commands = BinaryPrimitives.ReadUInt32LittleEndian(bytes[16..]);
        int at = 32;
        for (uint i = 0; i < commands && at + 16 <= bytes.Length; i++)
        {
            uint cmd = BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 4)..]);
            uint? packed = cmd switch
            {
                BuildVersion => BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 12)..]),
                VersionMinMacOS => BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 8)..]),
                _ => null,
            };
            if (packed is uint v) return ((int)(v >> 16), (int)((v >> 8) & 0xFF));
            if (size < 8) break;
            at += (int)size;
        }
        return null;
    }

    /// <summary>The highest minimum among the executable and native libraries in a folder, as "major.minor".</summary>
    public static string ForFolder(string dir)
    {
        (int, int) highest = (0, 0);
        foreach (var file in Directory.EnumerateFiles(dir))
        {
            string name = Path.GetFileName(file);
            if (!name.EndsWith(".dylib", StringComparison.Ordinal) && name != "splashdown") continue;
            if (Read(file) is { } v && v.CompareTo(highest) > 0) highest = v;
        }
        if (highest == (0, 0)) throw new PackagingException($"no macOS binary in {dir} names the system it needs");
        return $"{highest.Item1}.{highest.Item2}";
    }
}
