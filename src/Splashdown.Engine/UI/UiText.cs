using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.UI;

/// <summary>Text in the element's box. <see cref="Text"/> is what behaviours write.</summary>
public sealed class UiText : Component
{
    public string Text { get; set; } = "";
    /// <summary>In reference pixels.</summary>
    public float FontSize { get; set; } = 28f;
    public Color32 Color { get; set; } = new(40, 40, 60);
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
    public bool Shadow { get; set; }
    /// <summary>Grows briefly when set above 1 and eases back (a counter's punch on pickup).</summary>
    public float Punch { get; set; }
}
