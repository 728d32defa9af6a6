using System.Numerics;

namespace Splashdown.Engine.Splines;

public sealed partial class SplinePath
{
    /// <summary>
    /// Brings a relative position that ran past an end back into 0..1. Clamp stops at the end;
    /// loop turns t below 0 into 1 − frac(|t|) and t above 1 into frac(t); ping-pong turns t below 0
    /// into frac(|t|) and t above 1 into 1 − frac(t), and reverses <paramref name="direction"/>.
    /// Exactly 0 and 1 are inside and left alone; NaN becomes 0.
    /// </summary>
    public static float ApplyClamp(float t, ref int direction, ClampMode mode) => (float)ApplyClamp((double)t, ref direction, mode);

    /// <summary>
    /// Advances t by direction × amount, applies the clamp mode and returns the point at the new t.
    /// direction is +1 or −1 and may be reversed by ping-pong. An uninitialised path leaves both alone.
    /// </summary>
    public Vector3 Move(ref float t, ref int direction, float amount, ClampMode clamp)
    {
        if (!IsInitialized)
        {
            return Vector3.Zero;
        }

        t = AdvanceRelative(t, ref direction, amount, clamp);
        return Interpolate(t);
    }

    /// <summary>As <see cref="Move"/>, returning the point from the sample table.</summary>
    public Vector3 MoveFast(ref float t, ref int direction, float amount, ClampMode clamp)
    {
        if (!IsInitialized)
        {
            return Vector3.Zero;
        }

        t = AdvanceRelative(t, ref direction, amount, clamp);
        return InterpolateFast(t);
    }

    /// <summary>
    /// Advances t by exactly <paramref name="distance"/> world units along the curve. The clamp
    /// mode is applied to the distance, so a loop or a bounce also covers the overshoot exactly.
    /// </summary>
    public Vector3 MoveBy(ref float t, ref int direction, float distance, ClampMode clamp)
    {
        if (!IsInitialized)
        {
            return Vector3.Zero;
        }

        direction = direction >= 0 ? 1 : -1;
        double length = TotalLength;
        double target = DistanceAt(t) + direction * (double)distance;
        double along = ApplyClamp(target / length, ref direction, clamp) * length;
        double next = RelativePositionAt(along);
        t = (float)next;
        LocateSegment(next, out int segment, out float s);
        return _segments[segment].Position(s);
    }

    /// <summary>
    /// Advances t by the relative amount that <paramref name="distance"/> world units take at the
    /// current place (the local slope of the distance table); close to exact for steps that are short
    /// against the curve's bends, and cheaper than <see cref="MoveBy"/>.
    /// </summary>
    public Vector3 MoveByFast(ref float t, ref int direction, float distance, ClampMode clamp)
    {
        if (!IsInitialized)
        {
            return Vector3.Zero;
        }

        LocateInterval(t, out int sample, out _);
        double unitsPerT = (_sampleDistances[sample + 1] - _sampleDistances[sample]) * _sampleCount;
        if (unitsPerT <= 1e-9)
        {
            unitsPerT = TotalLength;
        }

        t = AdvanceRelative(t, ref direction, distance / unitsPerT, clamp);
        return InterpolateFast(t);
    }

    private static float AdvanceRelative(float t, ref int direction, double amount, ClampMode clamp)
    {
        direction = direction >= 0 ? 1 : -1;
        return (float)ApplyClamp(t + direction * amount, ref direction, clamp);
    }

    // Doubles keep 1.1 → 0.1 and 1.1 → 0.9 clean; in floats the fractional part picks up rounding.
    private static double ApplyClamp(double t, ref int direction, ClampMode mode)
    {
        if (double.IsNaN(t))
        {
            return 0.0;
        }

        if (t >= 0.0 && t <= 1.0)
        {
            return t;
        }

        if (double.IsInfinity(t))
        {
            return t > 0.0 ? 1.0 : 0.0;
        }

        switch (mode)
        {
            case ClampMode.Loop:
                return t < 0.0 ? 1.0 - Fraction(-t) : Fraction(t);
            case ClampMode.PingPong:
                direction = -direction;
                return t < 0.0 ? Fraction(-t) : 1.0 - Fraction(t);
            default:
                return t < 0.0 ? 0.0 : 1.0;
        }
    }

    private static double Fraction(double value) => value - Math.Floor(value);
}
