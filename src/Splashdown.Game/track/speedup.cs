using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Physics;
using Splashdown.Game.Ride;

namespace Splashdown.Game.Track;

/// <summary>
/// Sits with the slide walker: an arrow pad sends the rider on at boost speed, which lasts until a
/// barrier's recovery or the end of the slide.
/// </summary>
public sealed class speedup : Behaviour
{
    public const float BoostSpeed = 6f;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("speedup")) return;
        Log.Info("hahaha");
        var walker = GetComponent<SplineWalker>();
        if (walker != null) walker.Speed = BoostSpeed;
    }
}
