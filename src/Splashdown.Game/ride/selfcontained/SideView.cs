using System.Numerics;
using Splashdown.Engine.Core;

namespace Splashdown.Game.Ride.SelfContained;

/// <summary>
/// The side camera of the end drop: when it is switched on it stands across the pool, ahead and to
/// the rider's right, looking back at the landing, whichever side of the pool the slide came in from.
/// An orbit on the same object can then be dragged round from there.
/// </summary>
public sealed class SideView : Behaviour
{
    /// <summary>The rig root, facing the way the slide ended.</summary>
    public Transform? rider;
    /// <summary>The landing point.</summary>
    public Transform? focus;
    public float distance = 8f;
    public float height = 3.2f;

    public override void OnEnable()
    {
        if (rider == null || focus == null) return;
        var forward = new Vector3(rider.Forward.X, 0f, rider.Forward.Z);
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : -Vector3.UnitZ;
        var right = Vector3.Cross(forward, Vector3.UnitY);
        var target = focus.Position;
        var position = target + Vector3.Normalize(right * 0.6f + forward * 0.8f) * distance + Vector3.UnitY * height;
        Transform.Position = position;
        Transform.Rotation = Transform.LookRotation(Vector3.Normalize(target - position), Vector3.UnitY);
    }
}
