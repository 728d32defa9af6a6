using Splashdown.Engine.Core;
using Splashdown.Engine.Input;

namespace Splashdown.Game.Scenes;

/// <summary>Esc on the second ride's menu, picker and slide list: the same as their back button.</summary>
public sealed class SecondRideEscape : Behaviour
{
    public Action? back;
    /// <summary>While shown (loading), Esc does nothing.</summary>
    public SceneObject? blocker;

    public override void Update()
    {
        if (back == null || !GameInput.WasPressed(Key.Escape)) return;
        if (blocker != null && blocker.ActiveInHierarchy) return;
        back();
    }
}
