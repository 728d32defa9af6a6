using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;

namespace Splashdown.Engine.UI;

/// <summary>
/// A pressable element. Its scene object is named after the operation it calls ("Pause",
/// "SelectLevel7"), which is also how scripts press it. A press fires on release over the button.
/// </summary>
public sealed class UiButton : Component
{
    public Action? OnClick { get; set; }
    public bool Interactable { get; set; } = true;
    public Color32 Color { get; set; } = new(255, 196, 40);
    public Color32 DisabledColor { get; set; } = new(170, 170, 180);
    public string Label { get; set; } = "";
    public string Icon { get; set; } = "";
    public float FontSize { get; set; } = 30f;
    public Color32 LabelColor { get; set; } = Color32.White;
    /// <summary>Arrows, d-pad and stick can move the focus onto it (the ride's own buttons opt out,
    /// since the arrows steer there).</summary>
    public bool Focusable { get; set; } = true;
    /// <summary>Takes the focus first when a screen is entered from the keyboard or a gamepad.</summary>
    public bool FocusFirst { get; set; }
    public bool Focused { get; internal set; }
    public bool Hovered { get; internal set; }
    public bool Pressed { get; internal set; }

    public bool IsShown => !IsDestroyed && SceneObject.ActiveInHierarchy;
}
