using Splashdown.Engine.Core;

namespace Splashdown.Game.Ride;

/// <summary>Keeps a piece of the HUD (the pause button) shown only while no panel is open, so it
/// never peeks out from under a panel or gets pressed a second time behind one.</summary>
public sealed class ShowWhileRiding : Behaviour
{
    public SceneObject? target;
    public SceneObject[] panels = Array.Empty<SceneObject>();

    public override void LateUpdate()
    {
        if (target == null) return;
        bool riding = true;
        for (int i = 0; i < panels.Length; i++)
            if (panels[i] != null && panels[i].ActiveSelf) { riding = false; break; }
        if (target.ActiveSelf != riding) target.SetActive(riding);
    }
}
