using Splashdown.Engine.Core;

namespace Splashdown.Game.Ride.SelfContained;

/// <summary>Shows a badge on the ride's screen for as long as the second ride's magnet is pulling.</summary>
public sealed class ShowWhileMagnet : Behaviour
{
    public MovePlayer? ride;
    public SceneObject? badge;

    public override void LateUpdate()
    {
        if (ride == null || badge == null) return;
        bool on = ride.MagnetActive;
        if (badge.ActiveSelf != on) badge.SetActive(on);
    }
}
