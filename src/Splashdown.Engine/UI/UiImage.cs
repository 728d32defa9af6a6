using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.UI;

/// <summary>An icon or picture drawn in code by the backend, by name ("coin", "heart", "lock", ...).</summary>
public sealed class UiImage : Component
{
    public string Icon { get; set; } = "";
    public Color32 Color { get; set; } = Color32.White;
    /// <summary>Part of the image shown, 0..1 (bars and timers).</summary>
    public float Fill { get; set; } = 1f;
    public bool Enabled { get; set; } = true;
}
