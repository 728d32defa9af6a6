using Splashdown.Engine.Core;

namespace Splashdown.Game.Scenes;

/// <summary>Shows its target while another object is shown: a caption that goes with a 3D preview.</summary>
public sealed class SecondRideShowWith : Behaviour
{
    public SceneObject? target;
    public SceneObject? leader;

    public override void LateUpdate()
    {
        if (target == null || leader == null) return;
        bool shown = leader.ActiveSelf;
        if (target.ActiveSelf != shown) target.SetActive(shown);
    }
}
