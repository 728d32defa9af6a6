using Raylib_cs;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// One face rasterised into an atlas image in memory: the half of raylib's LoadFontEx that needs no
/// GL context (the same calls, in the same order), so it can run on a worker while the window
/// opens. <see cref="Upload"/>, on the window's thread, sends the atlas to the card and makes the font.
/// </summary>
internal sealed unsafe class FontRaster
{
    // raylib's FONT_TTF_DEFAULT_CHARS_PADDING, which LoadFontEx uses
    private const int GlyphPadding = 4;

    private readonly Image _atlas;
    private readonly Rectangle* _recs;
    private readonly GlyphInfo* _glyphs;
    private readonly int _count;
    private readonly int _size;
    private bool _handedOver;

    private FontRaster(Image atlas, Rectangle* recs, GlyphInfo* glyphs, int count, int size)
    {
        _atlas = atlas;
        _recs = recs;
        _glyphs = glyphs;
        _count = count;
        _size = size;
    }

    /// <summary>The face at <paramref name="path"/> rasterised at <paramref name="size"/> pixels; null when it cannot be read.</summary>
    public static FontRaster? Make(string path, int size, int[] codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { return null; }
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(file, data.Length, size, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
            // as LoadFontEx leaves them: each glyph's image cut from the atlas
            for (int i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
            }
            return new FontRaster(atlas, recs, glyphs, codepoints.Length, size);
        }
    }

    /// <summary>Window thread: the atlas becomes a texture and the font owns what was made here (UnloadFont frees it).</summary>
    public Font Upload()
    {
        _handedOver = true;
        var font = new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = GlyphPadding,
            Recs = _recs,
            Glyphs = _glyphs,
            Texture = Raylib.LoadTextureFromImage(_atlas),
        };
        Raylib.UnloadImage(_atlas);
        return font;
    }

    /// <summary>Frees what was made when no font was made of it.</summary>
    public void Discard()
    {
        if (_handedOver) return;
        _handedOver = true;
        Raylib.UnloadFontData(_glyphs, _count);
        Raylib.MemFree(_recs);
        Raylib.UnloadImage(_atlas);
    }
}
