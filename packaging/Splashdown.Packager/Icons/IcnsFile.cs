/*
 * Writes the file's 8-byte header and then, for each image in the order given, a type code, a
 * length and the PNG bytes unchanged. Callers can ask Holds first, as Encode throws for a size
 * without a type code.
 */
using System.Buffers.Binary;
using System.Text;

namespace Splashdown.Packager.Icons;

/// <summary>A macOS .icns holding PNG images, each under the type code for its pixel size.</summary>
internal static class IcnsFile
{
    private static readonly Dictionary<int, string> TypeForSize = new()
    {
        [16] = "icp4", [32] = "icp5", [64] = "icp6", [128] = "ic07", [256] = "ic08", [512] = "ic09", [1024] = "ic10",
    };

    public static bool Holds(int size) => TypeForSize.ContainsKey(size);

    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        // Lengths include their own 8-byte header, so a single 100-byte PNG makes an entry of 108
        // bytes and a file of 116.
        int total = 8;
        foreach (var (_, png) in images) total += 8 + png.Length;
        using var icns = new MemoryStream(total);
        Span<byte> length = stackalloc byte[4];
        icns.Write(Encoding.ASCII.GetBytes("icns"));
        BinaryPrimitives.WriteInt32BigEndian(length, total);
        icns.Write(length);
        foreach (var (size, png) in images)
        {
            if (!TypeForSize.TryGetValue(size, out var type))
                throw new ArgumentOutOfRangeException(nameof(images), $"no .icns type holds a {size}-pixel image");
            icns.Write(Encoding.ASCII.GetBytes(type));
            BinaryPrimitives.WriteInt32BigEndian(length, 8 + png.Length);
            icns.Write(length);
            icns.Write(png);
        }
        return icns.ToArray();
    }
}
