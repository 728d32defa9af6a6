using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.UI;
using Splashdown.Game.Services.Ads;

namespace Splashdown.Game.Scenes;

/// <summary>
/// Keeps a group of buttons anchored to the foot of the window clear of a banner shown there: while
/// one is up, the group rises to stand <see cref="Gap"/> above it; with none it sits where it was laid out.
/// </summary>
public sealed class StayAboveBanner : Behaviour
{
    /// <summary>Reference pixels kept free between the banner's top and the group's foot (room for the buttons' lip and shadow).</summary>
    public float Gap = 14f;

    private UiRect? _rect;
    private SimulatedAdStage? _stage;
    private float _baseMinY, _baseMaxY;
    private int _lookAgainIn;

    public override void Start()
    {
        _rect = GetComponent<UiRect>();
        if (_rect == null) return;
        _baseMinY = _rect.OffsetMin.Y;
        _baseMaxY = _rect.OffsetMax.Y;
    }

    public override void LateUpdate()
    {
        if (_rect == null) return;
        // The ad stage may come a little after the menu; look for it about once a second, not every frame.
        if ((_stage == null || _stage.IsDestroyed) && --_lookAgainIn <= 0)
        {
            _lookAgainIn = 60;
            _stage = Runtime.Current?.FindByName(SimulatedAdStage.ObjectName)?.GetComponent<SimulatedAdStage>();
        }
        float band = _stage?.BottomBand ?? 0f;
        // The group's foot is -_baseMaxY above the window's foot (it is anchored there).
        float lift = band > 0f ? Math.Max(0f, band + Gap + _baseMaxY) : 0f;
        _rect.OffsetMin = _rect.OffsetMin with { Y = _baseMinY - lift };
        _rect.OffsetMax = _rect.OffsetMax with { Y = _baseMaxY - lift };
    }
}
