using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;

namespace Splashdown.Game.Ride;

/// <summary>
/// A trigger at the end of a decoration's path: a "Player"-tagged object that a path follower
/// carries into it goes back to the start of its path and rides it again, so the park keeps moving.
/// </summary>
public sealed class repeatspline : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        other.SceneObject.GetComponent<PathFollower>()?.Reinitialize();
    }
}
