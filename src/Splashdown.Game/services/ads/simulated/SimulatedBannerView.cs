using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Services.Ads;

/// <summary>
/// A banner on screen, sized in screen pixels like a real banner: the interface works in reference
/// pixels, so its box and font sizes are divided by the window's interface scale whenever the window
/// changes size.
/// </summary>
internal sealed class SimulatedBannerView
{
    private readonly SceneObject _root;
    private readonly UiRect _rect;
    private readonly AdSize _size;
    private readonly AdPosition? _position;
    private readonly Vector2 _customTopLeft;
    private readonly List<(UiText Text, float Pixels)> _texts = new();
    private float _scale = 1f;

    public SimulatedBannerView(Transform stage, AdSize size, AdPosition? position, int x, int y)
    {
        _size = size;
        _position = position;
        _customTopLeft = new Vector2(x, y);
        _root = new SceneObject(IsRectangle ? "SimulatedRectBanner" : "SimulatedBanner", stage);
        _rect = _root.AddComponent<UiRect>();
        _rect.SortOrder = SimulatedAdStage.BannerSortOrder;
        _rect.BlocksInput = true;
        if (IsRectangle) BuildRectangle();
        else BuildStrip();
        _root.SetActive(false);
    }

    private bool IsRectangle => _size.Height > 100;

    public SceneObject Root => _root;

    /// <summary>Whether this view is what a banner of this size at this place needs (so it can be reused).</summary>
    public bool Fits(AdSize size, AdPosition? position, int x, int y) =>
        !_root.IsDestroyed && _size.Equals(size) && _position == position && _customTopLeft == new Vector2(x, y);

    public void SetShown(bool shown)
    {
        if (!_root.IsDestroyed) _root.SetActive(shown);
    }

    public void Layout(float scale)
    {
        _scale = Math.Max(scale, 0.01f);
        var size = new Vector2(_size.Width, _size.Height) / scale;
        if (_position is AdPosition p) _rect.Place(Anchor(p), size);
        else _rect.Place(Vector2.Zero, size, _customTopLeft / scale);
        foreach (var (text, pixels) in _texts) text.FontSize = pixels / scale;
    }

    /// <summary>How far up from the foot of a window <paramref name="screenHeight"/> pixels tall this
    /// banner reaches while shown, in reference pixels; 0 when hidden or placed in the upper half.</summary>
    public float BottomCover(int screenHeight)
    {
        if (_root.IsDestroyed || !_root.ActiveSelf) return 0f;
        if (_position is AdPosition.Bottom or AdPosition.BottomLeft or AdPosition.BottomRight)
            return _size.Height / _scale;
        if (_position != null) return 0f;
        float top = _customTopLeft.Y;
        return top > screenHeight * 0.5f ? Math.Max(0f, screenHeight - top) / _scale : 0f;
    }

    public void Destroy()
    {
        if (!_root.IsDestroyed) _root.Destroy();
    }

    private static Vector2 Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 0f),
        AdPosition.Bottom => new Vector2(0.5f, 1f),
        AdPosition.TopLeft => new Vector2(0f, 0f),
        AdPosition.TopRight => new Vector2(1f, 0f),
        AdPosition.BottomLeft => new Vector2(0f, 1f),
        AdPosition.BottomRight => new Vector2(1f, 1f),
        _ => new Vector2(0.5f, 0.5f),
    };

    private void Keep(UiText text, float pixels) => _texts.Add((text, pixels));

    // 320 x 50: a blue strip with the tag, the game's name and one line.
    private void BuildStrip()
    {
        SimulatedAdLook.Panel(_root, SimulatedAdLook.Sky, 8f, Engine.Rendering.Color32.White);
        var t = _root.Transform;
        Keep(SimulatedAdLook.Tag(t, new Vector2(0.03f, 0.22f), new Vector2(0.13f, 0.78f), 16f), 16f);
        var wave = SimulatedAdLook.Box(t, "Wave", new Vector2(0.16f, 0.15f), new Vector2(0.19f, 0.85f));
        SimulatedAdLook.Panel(wave, SimulatedAdLook.Sun, 4f);
        Keep(SimulatedAdLook.Text(t, "Title", SimulatedAdLook.Title, 22f, new Vector2(0.22f, 0.02f),
            new Vector2(0.98f, 0.55f), Engine.Rendering.Color32.White, bold: true, align: TextAlign.Left), 22f);
        Keep(SimulatedAdLook.Text(t, "Line", SimulatedAdLook.BannerLine, 13f, new Vector2(0.22f, 0.52f),
            new Vector2(0.98f, 0.95f), Engine.Rendering.Color32.White, align: TextAlign.Left), 13f);
    }

    // 240 x 200: a purple card with stripes of water, the name, a line and a play pill.
    private void BuildRectangle()
    {
        SimulatedAdLook.Panel(_root, SimulatedAdLook.Grape, 14f, Engine.Rendering.Color32.White);
        var t = _root.Transform;
        Keep(SimulatedAdLook.Tag(t, new Vector2(0.05f, 0.05f), new Vector2(0.2f, 0.17f), 16f), 16f);
        var water = SimulatedAdLook.Box(t, "Water", new Vector2(0f, 0.2f), new Vector2(1f, 0.3f));
        SimulatedAdLook.Panel(water, SimulatedAdLook.Sky, 0f);
        var foam = SimulatedAdLook.Box(t, "Foam", new Vector2(0f, 0.3f), new Vector2(1f, 0.34f));
        SimulatedAdLook.Panel(foam, SimulatedAdLook.Leaf, 0f);
        Keep(SimulatedAdLook.Text(t, "Title", SimulatedAdLook.Title, 32f, new Vector2(0.04f, 0.36f),
            new Vector2(0.96f, 0.56f), Engine.Rendering.Color32.White, bold: true), 32f);
        Keep(SimulatedAdLook.Text(t, "Line", SimulatedAdLook.RectLine, 14f, new Vector2(0.06f, 0.56f),
            new Vector2(0.94f, 0.74f), Engine.Rendering.Color32.White), 14f);
        var pill = SimulatedAdLook.Box(t, "Play", new Vector2(0.22f, 0.78f), new Vector2(0.78f, 0.94f));
        SimulatedAdLook.Panel(pill, SimulatedAdLook.Sun, 14f);
        Keep(SimulatedAdLook.Text(pill.Transform, "PlayText", SimulatedAdLook.PlayFree, 18f, Vector2.Zero,
            Vector2.One, SimulatedAdLook.Ink, bold: true), 18f);
    }
}
