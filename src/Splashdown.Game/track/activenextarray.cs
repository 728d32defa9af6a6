using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;

namespace Splashdown.Game.Track;

/// <summary>
/// Sits on a coin row's gate: when the rider passes it, the next row down the slide switches on,
/// so only the coins just ahead of the rider are live.
/// </summary>
public sealed class activenextarray : Behaviour
{
    public SceneObject? NextCoinarray;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag("Player")) NextCoinarray?.SetActive(true);
    }
}
