using Splashdown.Engine.Input;

namespace Splashdown.Game.Ride.SelfContained;

/// <summary>
/// The steering keys (Left/A and Right/D unless the player rebound them) as the second ride's tilt: a held key tips the reading fully to its side,
/// eased in from where the tilt stood and eased back upright on release, like a phone tipped and
/// righted. The keys keep the reading until the tilt itself moves again (on the desktop the mouse
/// or the stick), so letting go of a key does not snap the rider to wherever the pointer rests.
/// </summary>
public sealed class KeyLean
{
    /// <summary>The reading a held key gives, in g.</summary>
    public const float FullTilt = 1f;
    /// <summary>How fast the keys' reading moves, in g per second: a full tilt in a fifth of a second.</summary>
    public const float EasePerSecond = 5f;

    private float _reading;
    private bool _inUse;
    private float _tiltWhileHeld;

    /// <summary>The sideways reading to lean by: the keys' while they steer, else <paramref name="tilt"/>.</summary>
    public float Reading(float tilt, float dt)
    {
        bool right = GameInput.SteerRightHeld, left = GameInput.SteerLeftHeld;
        if (right || left)
        {
            if (!_inUse) _reading = tilt;
            _inUse = true;
            _tiltWhileHeld = tilt;
        }
        else if (_inUse && tilt != _tiltWhileHeld)
        {
            _inUse = false;
        }

        if (!_inUse) return tilt;
        float target = ((right ? 1 : 0) - (left ? 1 : 0)) * FullTilt;
        float step = EasePerSecond * dt;
        _reading = MathF.Abs(target - _reading) <= step ? target : _reading + MathF.Sign(target - _reading) * step;
        return _reading;
    }
}
