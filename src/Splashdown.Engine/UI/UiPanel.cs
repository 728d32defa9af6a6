using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.UI;

/// <summary>A filled, optionally rounded and outlined rectangle.</summary>
public sealed class UiPanel : Component
{
    public Color32 Color { get; set; } = new(255, 255, 255, 235);
    public float CornerRadius { get; set; } = 18f;
    public Color32 Outline { get; set; } = Color32.Clear;
    public float OutlineWidth { get; set; } = 3f;
    /// <summary>A soft drop shadow under the panel.</summary>
    public bool Shadow { get; set; }
}
