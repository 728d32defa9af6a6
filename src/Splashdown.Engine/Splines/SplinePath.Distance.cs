namespace Splashdown.Engine.Splines;

public sealed partial class SplinePath
{
    // Five-point Gauss-Legendre on [-1, 1]: exact for the polynomial part of the speed and far
    // below a millimetre of error per sample interval on slide-sized curves.
    private static readonly double[] GaussNodes = [0.0, -0.5384693101056831, 0.5384693101056831, -0.9061798459386640, 0.9061798459386640];
    private static readonly double[] GaussWeights = [0.5688888888888889, 0.4786286704993665, 0.4786286704993665, 0.2369268850561891, 0.2369268850561891];

    private const int MaxInverseIterations = 12;

    /// <summary>World distance along the path from its start to relative position t (clamped to 0..1).</summary>
    public float TFToDistance(float t) => IsInitialized ? (float)DistanceAt(t) : 0f;

    /// <summary>Relative position at the given world distance from the start (clamped to 0..<see cref="Length"/>).</summary>
    public float DistanceToTF(float distance) => IsInitialized ? (float)RelativePositionAt(distance) : 0f;

    private double DistanceAt(double t)
    {
        LocateInterval(t, out int sample, out double fraction);
        return _sampleDistances[sample] + ArcWithinSample(sample, fraction);
    }

    private double RelativePositionAt(double distance)
    {
        if (double.IsNaN(distance) || distance <= 0.0)
        {
            return 0.0;
        }

        if (distance >= TotalLength)
        {
            return 1.0;
        }

        int low = 0;
        int high = _sampleCount;
        while (high - low > 1)
        {
            int middle = (low + high) >> 1;
            if (_sampleDistances[middle] <= distance)
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        double wanted = distance - _sampleDistances[low];
        double span = _sampleDistances[low + 1] - _sampleDistances[low];
        double fraction = span > 0.0 ? FractionForArc(low, wanted, span) : 0.0;
        return (low + fraction) / _sampleCount;
    }

    // Newton on the exact arc length inside one sample interval, kept inside a shrinking bracket so
    // a flat spot in the speed cannot throw it out of the interval.
    private double FractionForArc(int sample, double wanted, double span)
    {
        double fraction = wanted / span;
        double low = 0.0;
        double high = 1.0;
        double tolerance = 1e-9 * Math.Max(1.0, span);
        for (int iteration = 0; iteration < MaxInverseIterations; iteration++)
        {
            double error = ArcWithinSample(sample, fraction) - wanted;
            if (Math.Abs(error) <= tolerance)
            {
                break;
            }

            if (error > 0.0)
            {
                high = fraction;
            }
            else
            {
                low = fraction;
            }

            double slope = SpeedWithinSample(sample, fraction);
            double next = slope > 1e-12 ? fraction - error / slope : 0.5 * (low + high);
            fraction = next > low && next < high ? next : 0.5 * (low + high);
        }

        return fraction;
    }

    /// <summary>Arc length from the start of a sample interval to <paramref name="fraction"/> of it.</summary>
    private double ArcWithinSample(int sample, double fraction)
    {
        if (fraction <= 0.0)
        {
            return 0.0;
        }

        LocateSample(sample, out int segment, out float start);
        double width = fraction / SamplesPerSegment;
        double half = 0.5 * width;
        double middle = start + half;
        CubicSegment curve = _segments[segment];
        double sum = 0.0;
        for (int k = 0; k < GaussNodes.Length; k++)
        {
            sum += GaussWeights[k] * curve.Derivative((float)(middle + half * GaussNodes[k])).Length();
        }

        return sum * half;
    }

    /// <summary>Rate of arc length per unit of interval fraction.</summary>
    private double SpeedWithinSample(int sample, double fraction)
    {
        LocateSample(sample, out int segment, out float start);
        float s = (float)(start + fraction / SamplesPerSegment);
        return _segments[segment].Derivative(s).Length() / SamplesPerSegment;
    }
}
