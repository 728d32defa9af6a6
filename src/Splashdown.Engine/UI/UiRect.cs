using System.Numerics;
using Splashdown.Engine.Core;

namespace Splashdown.Engine.UI;

/// <summary>
/// Where an interface element sits: anchors as fractions of the parent element's box (0,0 top-left,
/// 1,1 bottom-right) and offsets in reference pixels (a 1280x720 window; larger or smaller windows
/// scale them), so layouts stay attached to the window's edges at any size.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = Vector2.Zero;
    public Vector2 AnchorMax { get; set; } = Vector2.One;
    public Vector2 OffsetMin { get; set; }
    public Vector2 OffsetMax { get; set; }
    /// <summary>Roots draw in this order (higher on top); children follow their parent.</summary>
    public int SortOrder { get; set; }
    /// <summary>The computed box in window pixels (valid after the interface's layout pass).</summary>
    public UiBox Box { get; internal set; }
    /// <summary>Panels that block input stop presses from reaching buttons drawn below them.</summary>
    public bool BlocksInput { get; set; }

    public float Scale { get; internal set; } = 1f;

    /// <summary>Stretch over the parent, inset by <paramref name="inset"/> reference pixels.</summary>
    public UiRect Fill(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(inset);
        OffsetMax = new Vector2(-inset);
        return this;
    }

    /// <summary>A fixed-size box whose point at <paramref name="anchor"/> (same fractions) sits at the
    /// parent's point <paramref name="anchor"/>, moved by <paramref name="offset"/>.</summary>
    public UiRect Place(Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        OffsetMin = offset - size * anchor;
        OffsetMax = OffsetMin + size;
        return this;
    }

    internal override void OnRegistered(Runtime runtime) => runtime.Ui.Add(this);
    internal override void OnUnregistered(Runtime runtime) => runtime.Ui.Remove(this);
}
