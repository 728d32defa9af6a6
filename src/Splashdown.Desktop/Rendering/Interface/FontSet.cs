using Raylib_cs;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Desktop.Rendering;

/// <summary>The interface's two faces, regular and bold, rasterised once at 64 px and drawn scaled with bilinear filtering.</summary>
internal sealed unsafe class FontSet : IDisposable
{
    public const int AtlasSize = 64;

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    private static readonly string RegularPath = Path.Combine(Folder, "DejaVuSans.ttf");
    private static readonly string BoldPath = Path.Combine(Folder, "DejaVuSans-Bold.ttf");

    /// <summary>
    /// Starts rasterising both faces on a thread of their own: it needs no window, and takes a good
    /// part of the renderer's start when done after the window opens. The set made from it uploads
    /// the atlases. Not on the thread pool: starting the pool costs the window's thread, which
    /// starts this just before opening the window, several milliseconds.
    /// </summary>
    public static Task<FontRasters> RasteriseInBackground()
    {
        var made = new TaskCompletionSource<FontRasters>();
        new Thread(() =>
        {
            try { made.SetResult(Rasterise()); }
            catch (Exception e) { made.SetException(e); }
        })
        {
            IsBackground = true,
            Name = "fonts",
        }.Start();
        return made.Task;
    }

    /// <summary>
    /// Uploads the bold face now and the regular one the first time a text asks for it: a start's
    /// first picture, the menu's loading screen, is written in bold only, and each atlas is a
    /// megapixel to upload.
    /// </summary>
    public FontSet(Task<FontRasters> rasters)
    {
        (_regularRaster, var bold) = rasters.GetAwaiter().GetResult();
        Bold = Upload(bold, BoldPath, out bool ownBold);
        _owned = (false, ownBold);
    }

    private static FontRasters Rasterise()
    {
        var codepoints = Codepoints();
        return new FontRasters(FontRaster.Make(RegularPath, AtlasSize, codepoints), FontRaster.Make(BoldPath, AtlasSize, codepoints));
    }

    private (bool Regular, bool Bold) _owned;
    private FontRaster? _regularRaster;
    private bool _regularMade;
    private Font _regular;

    public Font Regular
    {
        get
        {
            if (_regularMade) return _regular;
            _regularMade = true;
            _regular = Upload(_regularRaster, RegularPath, out bool owned);
            _regularRaster = null;
            _owned.Regular = owned;
            return _regular;
        }
    }

    public Font Bold { get; }

    /// <summary>
    /// The white corner raylib leaves in a font atlas it builds (3x3 texels, bottom right), as a
    /// shapes texture: shapes and bold text then share a texture and go to the card as one batch
    /// instead of one draw per switch. Null when the bold face is raylib's built-in one.
    /// </summary>
    public Rectangle? BoldWhiteCorner => _owned.Bold
        ? new Rectangle(Bold.Texture.Width - 2, Bold.Texture.Height - 2, 1, 1)
        : null;

    private static Font Upload(FontRaster? raster, string path, out bool owned)
    {
        owned = false;
        if (raster != null)
        {
            var font = raster.Upload();
            if (Raylib.IsFontValid(font) && font.Texture.Id != 0)
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                owned = true;
                return font;
            }
            Raylib.UnloadFont(font);
        }
        Log.Warning($"Font '{path}' could not be loaded: using raylib's built-in font");
        return Raylib.GetFontDefault();
    }

    /// <summary>Printable ASCII, Latin-1 and the few typographic marks texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713, 0x2715 });
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_owned.Regular) Raylib.UnloadFont(_regular);
        _regularRaster?.Discard(); // never asked for
        if (_owned.Bold) Raylib.UnloadFont(Bold);
    }
}

/// <summary>The two faces rasterised in memory, each null when it could not be read.</summary>
internal sealed record FontRasters(FontRaster? Regular, FontRaster? Bold)
{
    /// <summary>Frees both when no window came to upload them.</summary>
    public void Discard()
    {
        Regular?.Discard();
        Bold?.Discard();
    }
}
