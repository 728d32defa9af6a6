using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Ride;

/// <summary>
/// Passes on the sideways tilt reading, except one that is not a number or is infinite (a broken
/// sensor, a bad gamepad driver, a bad script value): that one is ignored and the last good reading
/// stands in for it, so the roll can never become NaN and strand the rider. The first one ignored
/// is logged, once per filter.
/// </summary>
public sealed class TiltFilter
{
    private readonly string _owner;
    private float _last;
    private bool _reported;

    public TiltFilter(string owner) => _owner = owner;

    public float Read(float reading)
    {
        if (float.IsFinite(reading))
        {
            _last = reading;
            return reading;
        }
        if (!_reported)
        {
            _reported = true;
            Log.Warning($"{_owner}: a tilt reading of {reading} was ignored; the last good one ({_last}) is used instead");
        }
        return _last;
    }
}
