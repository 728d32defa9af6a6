using Raylib_cs;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene at a fraction of the window's resolution into an off-screen picture, then
/// stretches it over the window (the interface is drawn afterwards, sharp, at full resolution).
/// At a scale of 1 it stays out of the way and the scene draws straight to the window.
/// </summary>
internal sealed class ScaledTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _loaded;
    private bool _active;

    /// <summary>Starts drawing; returns the size to draw the scene at.</summary>
    public (int Width, int Height) Begin(int width, int height, float scale, Color clear)
    {
        _active = scale < 0.99f && width > 0 && height > 0;
        if (!_active) return (width, height);
        int w = Math.Max(1, (int)(width * scale)), h = Math.Max(1, (int)(height * scale));
        if (!_loaded || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            Unload();
            _target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            _loaded = true;
        }
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(clear);
        return (w, h);
    }

    /// <summary>Ends the scene and, when it was drawn small, stretches it over the window.</summary>
    public void End(int width, int height)
    {
        if (!_active) return;
        Raylib.EndTextureMode();
        var texture = _target.Texture;
        // render textures are stored upside down
        var source = new Rectangle(0, 0, texture.Width, -texture.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, Color.White);
        _active = false;
    }

    private void Unload()
    {
        if (!_loaded) return;
        Raylib.UnloadRenderTexture(_target);
        _loaded = false;
    }

    public void Dispose() => Unload();
}
