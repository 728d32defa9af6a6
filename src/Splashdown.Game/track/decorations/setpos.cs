using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;

namespace Splashdown.Game.Track.Decorations;

/// <summary>
/// Keeps an object spinning about its own forward axis: a steady torque on its rigid body every
/// frame, held in check by the body's angular drag and speed limit.
/// </summary>
public sealed class setpos : Behaviour
{
    public const float Torque = 5f;

    private Rigidbody? _body;

    public override void Awake() => _body = GetComponent<Rigidbody>();

    public override void Update() => _body?.AddTorque(Transform.Forward * Torque);
}
