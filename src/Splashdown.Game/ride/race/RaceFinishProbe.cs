using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;

namespace Splashdown.Game.Ride.Race;

/// <summary>On the player's rider: the "End" trigger is the player's arrival in the pool.</summary>
public sealed class RaceFinishProbe : Behaviour
{
    public RaceField? Field;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("End")) Field?.PlayerReachedPool();
    }
}
