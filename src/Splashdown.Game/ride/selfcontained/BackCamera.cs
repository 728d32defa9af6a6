using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride.SelfContained;

/// <summary>
/// The camera behind the rider: at a fixed distance behind and above the rig, looking a little
/// ahead of it down the slide. Only the direction it follows is eased, so it keeps up at any pace
/// but never jitters with the path's bends.
/// </summary>
public sealed class BackCamera : Behaviour
{
    /// <summary>The rig root, which faces along the path.</summary>
    public Transform? target;
    public float distance = 3.6f;
    public float height = 1.4f;
    /// <summary>How far ahead of the rig, and how far below its pivot on the pipe's axis, the view aims.</summary>
    public float aimAhead = 2.2f;
    public float aimDrop = 0.8f;
    /// <summary>Rate per second at which the view turns after the path.</summary>
    public float turning = 4f;

    private Vector3 _heading;
    private bool _placed;

    public override void LateUpdate()
    {
        if (target == null) return;
        var wanted = Flat(target.Forward);
        float dt = GameTime.DeltaTime;
        if (!_placed)
        {
            _heading = wanted;
            _placed = true;
        }
        else if (dt > 0f)
        {
            _heading = Vector3.Normalize(Vector3.Lerp(_heading, wanted, 1f - MathF.Exp(-turning * dt)));
        }

        var anchor = target.Position;
        var position = anchor - _heading * distance + Vector3.UnitY * height;
        var aim = anchor + _heading * aimAhead - Vector3.UnitY * aimDrop;
        Transform.Position = position;
        Transform.Rotation = Transform.LookRotation(Vector3.Normalize(aim - position), Vector3.UnitY);
    }

    // The slope is left to the aim, so steep stretches do not tip the view down into the pipe.
    private static Vector3 Flat(Vector3 forward)
    {
        var flat = new Vector3(forward.X, 0f, forward.Z);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : -Vector3.UnitZ;
    }
}
