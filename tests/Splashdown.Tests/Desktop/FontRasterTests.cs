/*
 * Compares the font that FontRaster.Make and Upload produce with the one Raylib.LoadFontEx loads
 * from the same file, size and code points: first the metrics, then each glyph, then the atlas
 * pixels. The comparison needs an open window, because uploading and reading back textures use its
 * graphics context; the unreadable file case needs none.
 */
using Raylib_cs;
using Splashdown.Desktop.Rendering;
using Splashdown.Desktop.Window;

namespace Splashdown.Tests.Desktop;

/// <summary>The interface's faces are rasterised off the window's thread: the font must come out as raylib's own loader makes it.</summary>
public class FontRasterTests
{
    [DisplayFact]
    public void A_face_rasterised_on_a_worker_matches_raylibs_own_load_glyph_for_glyph_and_texel_for_texel()
    {
        using var window = WindowHost.TryOpen(new WindowOptions(VSync: false), out string error);
        Assert.True(window != null, error);
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf");
        // printable ASCII, a Latin-1 letter and a star, which the face lacks
        int[] codepoints = [.. Enumerable.Range(32, 95), 0xE9, 0x2605];

        // Blocks instead of awaiting, so the test stays on the thread that opened the window,
        // where Upload must run.
        var raster = Task.Run(() => FontRaster.Make(path, FontSet.AtlasSize, codepoints)).GetAwaiter().GetResult();
        Assert.NotNull(raster);
        var ours = raster.Upload();
        var theirs = Raylib.LoadFontEx(path, FontSet.AtlasSize, codepoints, codepoints.Length);
        try
        {
            Assert.Equal((theirs.BaseSize, theirs.GlyphCount, theirs.GlyphPadding), (ours.BaseSize, ours.GlyphCount, ours.GlyphPadding));
            foreach (int c in codepoints)
            {
                // Equal rectangles mean both atlases are packed alike, without which the pixel
                // comparison below would mean little.
                Assert.Equal(Raylib.GetGlyphAtlasRec(theirs, c), Raylib.GetGlyphAtlasRec(ours, c));
                GlyphInfo mine = Raylib.GetGlyphInfo(ours, c), raylibs = Raylib.GetGlyphInfo(theirs, c);
                Assert.Equal((raylibs.Value, raylibs.OffsetX, raylibs.OffsetY, raylibs.AdvanceX, raylibs.Image.Width, raylibs.Image.Height),
                    (mine.Value, mine.OffsetX, mine.OffsetY, mine.AdvanceX, mine.Image.Width, mine.Image.Height));
            }
            // Reads the pixels back from the textures, so the upload is checked along with the
            // rasterising.
            var a = Raylib.LoadImageFromTexture(theirs.Texture);
            var b = Raylib.LoadImageFromTexture(ours.Texture);
            try
            {
                Assert.Equal((a.Width, a.Height, a.Format), (b.Width, b.Height, b.Format));
                // Counts mismatches so that a failure tells how many texels differ. The size check
                // above keeps both images in range.
                int differing = 0;
                for (int y = 0; y < a.Height; y++)
                    for (int x = 0; x < a.Width; x++)
                        if (!Raylib.GetImageColor(a, x, y).Equals(Raylib.GetImageColor(b, x, y))) differing++;
                Assert.Equal(0, differing);
            }
            finally
            {
                Raylib.UnloadImage(a);
                Raylib.UnloadImage(b);
            }
        }
        finally
        {
            // Runs before the window is disposed at the end of the method, while the textures can
            // still be released.
            Raylib.UnloadFont(ours);
            Raylib.UnloadFont(theirs);
        }
    }

    [Fact]
    public void A_face_that_cannot_be_read_gives_no_raster()
    {
        Assert.Null(FontRaster.Make(Path.Combine(Path.GetTempPath(), "no-such-face.ttf"), FontSet.AtlasSize, [65]));
    }
}
