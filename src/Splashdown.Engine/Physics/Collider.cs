using System.Numerics;
using Splashdown.Engine.Core;

namespace Splashdown.Engine.Physics;

/// <summary>
/// A collision volume. Trigger rule: two colliders meet when at least one is a trigger, at least
/// one belongs to a rigid body (on its own object or an ancestor), and they are not parts of the same
/// body. On entry both sides are told once: every behaviour on each collider's object, enabled or
/// not, and also the behaviours on the object that holds the rigid body when that is another object
/// (so a rig spread over several objects hears through its body). Hidden colliders take no part.
/// </summary>
public abstract class Collider : Component
{
    private static int s_nextId;
    private Rigidbody? _rig;
    private int _rigVersion = -1;

    internal int Id { get; } = Interlocked.Increment(ref s_nextId);
    public bool IsTrigger { get; set; }
    public bool Enabled { get; set; } = true;
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    internal bool HasLastCenter;
    internal Vector3 LastCenter;

    public bool IsLive => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>The rigid body this collider moves with, if any.</summary>
    public Rigidbody? AttachedRigidbody => Rig(SceneObject.Runtime.Physics.RigVersion);

    internal Rigidbody? Rig(int version)
    {
        if (_rigVersion != version)
        {
            _rigVersion = version;
            _rig = SceneObject.GetComponentInParent<Rigidbody>();
        }
        return _rig;
    }

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>The next trigger check starts from where the collider is, not where it was (teleports, shows).</summary>
    public void ResetSweep() => HasLastCenter = false;

    internal abstract void GetWorldBounds(Vector3 worldCenter, out Vector3 min, out Vector3 max);
    /// <summary>Half of the smallest extent in world units: the sweep's step so no trigger is stepped over.</summary>
    internal abstract float SmallestHalfExtent { get; }

    internal override void OnRegistered(Runtime runtime) => runtime.Physics.Add(this);
    internal override void OnUnregistered(Runtime runtime) => runtime.Physics.Remove(this);
}
