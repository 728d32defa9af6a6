/*
 * Decodes the icon images and the .ico and .icns containers byte by byte, to prove that the
 * encoders' sizes, offsets and lengths agree with what they hold. The images are rendered once
 * into a static list that the tests share and filter by the sizes a container accepts. PngReader
 * supplies the pixels and, for .icns, the width of each embedded picture.
 */
using System.Buffers.Binary;
using System.Text;
using Splashdown.Packager.Icons;

namespace Splashdown.Tests.Packaging;

/// <summary>The drawn icon and the three containers it ships in: PNG, Windows .ico, macOS .icns.</summary>
public sealed class IconFileTests
{
    private static readonly IReadOnlyList<(int Size, byte[] Png)> Images = IconSet.Render();

    [Fact]
    public void Every_size_decodes_as_a_tile_with_clear_corners_and_a_solid_middle()
    {
        foreach (var (size, png) in Images)
        {
            var (width, height, rgba) = PngReader.Read(png);
            Assert.Equal((size, size), (width, height));
            // Pixels lie row by row in four bytes with alpha last: for size 16, pixel (8, 2) has
            // its alpha at (2 * 16 + 8) * 4 + 3 = 163.
            byte Alpha(int x, int y) => rgba[(y * size + x) * 4 + 3];
            // The tile's rounded corners: at 16 pixels the corner pixel still catches a sliver of the edge.
            Assert.InRange(Alpha(0, 0), 0, 48);
            Assert.InRange(Alpha(size - 1, size - 1), 0, 48);
            Assert.Equal(255, Alpha(size / 2, size / 2));
            Assert.Equal(255, Alpha(size / 2, size / 8)); // the sky, inside the edge
        }
    }

    [Fact]
    public void The_ico_directory_points_at_each_png_with_its_size()
    {
        var small = Images.Where(i => i.Size <= 256).ToList();
        var ico = IcoFile.Encode(small);

        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(small.Count, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        for (int i = 0; i < small.Count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // The size field is a single byte, so 256 does not fit and is stored as 0.
            int size = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(small[i].Size, size);
            Assert.Equal(small[i].Png, ico.AsSpan(offset, length).ToArray());
        }
        // 512 has no form in that byte, so the encoder must refuse it rather than write a wrong
        // size.
        Assert.Throws<ArgumentOutOfRangeException>(() => IcoFile.Encode(Images.Where(i => i.Size == 512).ToList()));
    }

    [Fact]
    public void The_icns_lengths_add_up_and_each_type_holds_its_size()
    {
        var chosen = Images.Where(i => IcnsFile.Holds(i.Size)).ToList();
        var icns = IcnsFile.Encode(chosen);

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        // The length in the header counts the whole file, its own eight bytes included.
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        // Starts after the eight-byte header. An entry's length includes its own type and length
        // fields, so the picture is length - 8 bytes and the next entry begins at at + length.
        for (int at = 8; at < icns.Length;)
        {
            types.Add(Encoding.ASCII.GetString(icns, at, 4));
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            var (width, _, _) = PngReader.Read(icns.AsSpan(at + 8, length - 8).ToArray());
            // The type was added just above, so Count - 1 is the index of the current entry; this
            // also proves that the order of the input is kept.
            Assert.Equal(chosen[types.Count - 1].Size, width);
            at += length;
        }
        Assert.Equal(["icp4", "icp5", "icp6", "ic07", "ic08", "ic09"], types);
    }
}
