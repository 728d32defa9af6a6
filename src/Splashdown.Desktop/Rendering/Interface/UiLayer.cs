using Raylib_cs;
using Splashdown.Engine.UI;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// The kept picture of the settled part of the interface: an off-screen picture the size of the
/// window, drawn with premultiplied alpha so that copying it over the scene gives the very blend
/// drawing each element there would. Only the window's cells that something was drawn into are
/// copied: the rest of it is clear, and copying clear pixels still costs the rasteriser.
/// </summary>
internal sealed class UiLayer : IDisposable
{
    /// <summary>Side of the square cells the copy is made of, in pixels.</summary>
    private const int Cell = 16;
    // OpenGL's blend factors and equation, for the separate colour and alpha blend
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    // Copies texel for pixel: no texture coordinates to interpolate and no filtering or wrapping to
    // work out, which the software rasteriser pays for in every pixel. The picture is stored bottom
    // row first, as the window is, so the window position is the texel.
    private const string CopyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;
    private const string CopyFragment = """
        #version 330
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texelFetch(texture0, ivec2(gl_FragCoord.xy), 0); }
        """;

    private RenderTexture2D _target;
    private Shader _copyProgram;
    private bool _copyTried, _copyLoaded;
    private bool _loaded;
    private bool _broken;
    private bool[] _cells = [];
    private int _columns, _rows;
    private Rectangle[] _copy = new Rectangle[64];
    private int _copyCount;
    private bool _scissored;

    /// <summary>False once a picture of the window's size could not be made: the interface is then drawn straight.</summary>
    public bool Usable => !_broken;

    /// <summary>True when the picture exists at this size (it is lost when the window's size changes).</summary>
    public bool Holds(int width, int height) =>
        _loaded && _target.Texture.Width == width && _target.Texture.Height == height;

    /// <summary>Starts drawing into a clear picture of the window's size; false when none can be made.</summary>
    public bool Begin(int width, int height)
    {
        if (_broken || width <= 0 || height <= 0) return false;
        if (!Holds(width, height))
        {
            Unload();
            _target = Raylib.LoadRenderTexture(width, height);
            if (!Raylib.IsRenderTextureValid(_target) || _target.Texture.Id == 0)
            {
                _broken = true;
                return false;
            }
            _loaded = true;
            _columns = (width + Cell - 1) / Cell;
            _rows = (height + Cell - 1) / Cell;
            _cells = new bool[_columns * _rows];
        }
        Array.Clear(_cells);
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // colour blends as usual; alpha adds up coverage, so the picture holds premultiplied colour
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        return true;
    }

    /// <summary>
    /// Starts drawing part of the picture again: <paramref name="area"/> (window pixels, whole ones)
    /// is cleared and only it can be drawn into; the rest keeps what it holds. The cells to copy are
    /// marked afresh, so every settled element must be marked again, drawn or not.
    /// </summary>
    public void BeginPart(Rectangle area)
    {
        Array.Clear(_cells);
        Raylib.BeginTextureMode(_target);
        Raylib.BeginScissorMode((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        _scissored = true;
        Raylib.ClearBackground(new Color(0, 0, 0, 0)); // the clear keeps within the scissor
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Notes that something was drawn within <paramref name="area"/> (window pixels).</summary>
    public void Mark(UiBox area)
    {
        if (area.Width <= 0f || area.Height <= 0f) return;
        int c0 = Math.Max(0, (int)MathF.Floor(area.X / Cell)), c1 = Math.Min(_columns - 1, (int)MathF.Floor(area.Right / Cell));
        int r0 = Math.Max(0, (int)MathF.Floor(area.Y / Cell)), r1 = Math.Min(_rows - 1, (int)MathF.Floor(area.Bottom / Cell));
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
                _cells[r * _columns + c] = true;
    }

    public void End()
    {
        if (_scissored) Raylib.EndScissorMode();
        _scissored = false;
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        BuildCopy();
    }

    /// <summary>The marked cells as rectangles: runs along each row, stacked while rows repeat.</summary>
    private void BuildCopy()
    {
        _copyCount = 0;
        for (int r = 0; r < _rows; r++)
            for (int c = 0; c < _columns; c++)
            {
                if (!_cells[r * _columns + c]) continue;
                int start = c;
                while (c + 1 < _columns && _cells[r * _columns + c + 1]) c++;
                AddRun(start, c + 1, r);
            }
    }

    /// <summary>Grows a rectangle ending just above that has the same run, or starts one.</summary>
    private void AddRun(int c0, int c1, int row)
    {
        float x = c0 * Cell, w = (c1 - c0) * Cell, y = row * Cell;
        for (int k = 0; k < _copyCount; k++)
        {
            ref var above = ref _copy[k];
            if (above.X == x && above.Width == w && above.Y + above.Height == y)
            {
                above.Height += Cell;
                return;
            }
        }
        if (_copyCount == _copy.Length) Array.Resize(ref _copy, _copy.Length * 2);
        _copy[_copyCount++] = new Rectangle(x, y, w, Cell);
    }

    /// <summary>Copies the kept picture over what is drawn so far.</summary>
    public void Draw()
    {
        if (!_loaded || _copyCount == 0) return;
        var texture = _target.Texture;
        float sw = texture.Width, sh = texture.Height;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (CopyShader() is { } copy) Raylib.BeginShaderMode(copy);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (int i = 0; i < _copyCount; i++)
        {
            var q = _copy[i];
            float x0 = q.X, y0 = q.Y, x1 = Math.Min(sw, q.X + q.Width), y1 = Math.Min(sh, q.Y + q.Height);
            // render textures are stored upside down
            float u0 = x0 / sw, u1 = x1 / sw, v0 = 1f - y0 / sh, v1 = 1f - y1 / sh;
            Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0, y0);
            Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0, y1);
            Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1, y1);
            Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1, y0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (_copyLoaded) Raylib.EndShaderMode();
        Raylib.EndBlendMode();
    }

    /// <summary>The texel-for-pixel program, or null (raylib's own then samples the picture by its coordinates).</summary>
    private Shader? CopyShader()
    {
        if (!_copyTried)
        {
            _copyTried = true;
            _copyProgram = ShaderLoader.LoadOrDefault("interface copy", CopyVertex, CopyFragment, out _copyLoaded);
        }
        return _copyLoaded ? _copyProgram : null;
    }

    private void Unload()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_target);
        _loaded = false;
        _copyCount = 0;
    }

    public void Dispose()
    {
        Unload();
        if (_copyLoaded) Raylib.UnloadShader(_copyProgram);
        _copyLoaded = false;
    }
}
