using System.Drawing;
using System.Numerics;
using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;

namespace Splashdown.Game.Track.Decorations;

/// <summary>
/// Drops its object from a random height over a random spot of an area, and starts a new drop
/// whenever the object lands on <see cref="RespawnCollider"/>. The area's x range is world x and its
/// y range is world z.
/// </summary>
public sealed class RespawnController : Behaviour
{
    public float StartingMinHeight = 20f;
    public float StartingMaxHeight = 40f;
    public RectangleF StartingRange = new(-5f, -5f, 10f, 10f);
    public Collider? RespawnCollider;

    private readonly List<Collider> _ownColliders = new();

    public override void Start() => Respawn();

    public override void OnTriggerEnter(Collider other)
    {
        if (RespawnCollider != null && ReferenceEquals(other, RespawnCollider)) Respawn();
    }

    /// <summary>A new drop from a new spot.</summary>
    public void Respawn()
    {
        float x = Rng.Range(StartingRange.Left, StartingRange.Right);
        float y = Rng.Range(StartingMinHeight, StartingMaxHeight);
        float z = Rng.Range(StartingRange.Top, StartingRange.Bottom);
        Transform.Position = new Vector3(x, y, z);

        // Landing stops the fall; without that each drop would start as fast as the last one ended.
        var body = GetComponent<Rigidbody>();
        if (body != null) body.Velocity = Vector3.Zero;

        // Moved, not swept: the next trigger check starts up here.
        SceneObject.GetComponents(_ownColliders);
        for (int i = 0; i < _ownColliders.Count; i++) _ownColliders[i].ResetSweep();
    }
}
