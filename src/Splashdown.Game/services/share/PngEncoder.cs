/*
 * Builds a complete PNG in memory: signature, then the IHDR, IDAT and IEND chunks in that order.
 * Both public methods go through Encode, differing in channel count, colour type and compression
 * level. Encode compresses the rows into one IDAT chunk, and WriteChunk frames each chunk with its
 * length, type and checksum. The only shared state is the checksum table, filled once and then
 * just read.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Splashdown.Game.Services.Share;

/// <summary>Encodes 8-bit RGB pixels (screenshots) or RGBA pixels (the packages' icons) as a PNG file.</summary>
public static class PngEncoder
{
    private const byte ColourRgb = 2;
    private const byte ColourRgba = 6;

    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] EncodeRgb(int width, int height, ReadOnlySpan<byte> rgb) =>
        Encode(width, height, rgb, 3, ColourRgb, CompressionLevel.Fastest);

    /// <summary>Straight (not premultiplied) alpha; packed as small as deflate goes, since these are made once and shipped.</summary>
    public static byte[] EncodeRgba(int width, int height, ReadOnlySpan<byte> rgba) =>
        Encode(width, height, rgba, 4, ColourRgba, CompressionLevel.SmallestSize);

    private static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixelRows, int channels, byte colourType, CompressionLevel level)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "the image is empty");
        int stride = checked(width * channels);
        // Rows must be packed without padding: a 2 × 2 RGB image has a stride of 6 and needs
        // exactly 12 bytes. A size beyond int throws OverflowException instead of wrapping.
        if (pixelRows.Length != checked(stride * height)) throw new ArgumentException("the pixels do not fill the image", nameof(pixelRows));

        using var file = new MemoryStream();
        file.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = colourType;
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // no interlace
        WriteChunk(file, "IHDR", header);

        using (var pixels = new MemoryStream())
        {
            // The compressor must be disposed before the pixels are read, because closing it
            // writes the last compressed data and the zlib trailer; leaveOpen keeps the memory
            // stream usable afterwards.
            using (var zlib = new ZLibStream(pixels, level, leaveOpen: true))
            {
                for (int y = 0; y < height; y++)
                {
                    zlib.WriteByte(0); // each row unfiltered
                    zlib.Write(pixelRows.Slice(y * stride, stride));
                }
            }
            // GetBuffer returns the whole backing array, which can be longer than what was
            // written, so it is cut to Length.
            WriteChunk(file, "IDAT", pixels.GetBuffer().AsSpan(0, (int)pixels.Length));
        }
        WriteChunk(file, "IEND", ReadOnlySpan<byte>.Empty);
        return file.ToArray();
    }

    private static void WriteChunk(Stream file, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone, so IEND writes 0; the checksum covers type and data
        // but not the length.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        Span<byte> name = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, name);
        file.Write(name);
        file.Write(data);
        // Feeding the first result into the second call gives the checksum of type and data as one
        // run, without joining them in a buffer. The final XOR inverts the bits.
        uint crc = Crc(Crc(0xFFFFFFFFu, name), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        file.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Each step shifts out one bit, lowest first, and mixes in the polynomial when that
            // bit was 1. For n = 128, seven shifts leave 1 and the eighth gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
