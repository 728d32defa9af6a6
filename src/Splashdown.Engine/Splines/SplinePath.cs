using System.Numerics;

namespace Splashdown.Engine.Splines;

/// <summary>
/// A smooth path through control points (centripetal Catmull-Rom), with world length, distance
/// look-ups and a twist-free orientation frame.
/// </summary>
/// <remarks>
/// The relative position t (0 at the first control point, 1 at the last, or back at the first on a
/// closed path) is the curve parameter spread evenly over the segments: each segment takes an equal
/// share of t whatever its length, so t is not proportional to distance. Moves "by world distance"
/// go through the arc-length table and do cover the exact distance.
/// A path starts uninitialised; every query on it then answers a neutral value (origin, identity,
/// zero length) instead of failing, and <see cref="IsInitialized"/> reports false.
/// </remarks>
public sealed partial class SplinePath
{
    public const int DefaultSamplesPerSegment = 32;

    // Points closer than this are treated as one; a zero-length segment has no direction.
    private const float CoincidentDistance = 1e-5f;

    private Vector3[] _controlPoints = [];
    private float[] _rollDegrees = [];

    private CubicSegment[] _segments = [];
    private int _sampleCount;
    private Vector3[] _samplePositions = [];
    private Vector3[] _sampleTangents = [];
    private Vector3[] _sampleUps = [];
    private Quaternion[] _sampleRotations = [];
    private double[] _sampleDistances = [];

    /// <summary>An empty path that reports not initialised until points are given and built.</summary>
    public SplinePath()
    {
    }

    /// <summary>A path built at once; see <see cref="Initialize"/> for the arguments.</summary>
    public SplinePath(ReadOnlySpan<Vector3> points, bool closed = false, ReadOnlySpan<float> rollDegrees = default,
        int samplesPerSegment = DefaultSamplesPerSegment)
    {
        Initialize(points, closed, rollDegrees, samplesPerSegment);
    }

    public bool IsInitialized { get; private set; }

    /// <summary>World length along the curve; 0 while not initialised.</summary>
    public float Length => IsInitialized ? (float)TotalLength : 0f;

    public bool Closed { get; private set; }

    public int SamplesPerSegment { get; private set; } = DefaultSamplesPerSegment;

    /// <summary>The control points in use, after coincident neighbours were merged.</summary>
    public ReadOnlySpan<Vector3> ControlPoints => _controlPoints;

    public int SegmentCount => _segments.Length;

    private double TotalLength => _sampleDistances[_sampleCount];

    /// <summary>Gives the points and builds the path at once.</summary>
    public void Initialize(ReadOnlySpan<Vector3> points, bool closed = false, ReadOnlySpan<float> rollDegrees = default,
        int samplesPerSegment = DefaultSamplesPerSegment)
    {
        SetControlPoints(points, closed, rollDegrees, samplesPerSegment);
        Refresh();
    }

    /// <summary>
    /// Stores new control points and marks the path not initialised until <see cref="Refresh"/>.
    /// </summary>
    /// <param name="points">At least two distinct points, three for a closed path. Consecutive
    /// duplicates, and a closing point that repeats the first, are merged.</param>
    /// <param name="closed">The path runs from the last point back to the first.</param>
    /// <param name="rollDegrees">Empty, or one bank angle per point: the up vector is turned about
    /// the direction of travel, positive toward the path's right, blended linearly between points.</param>
    /// <param name="samplesPerSegment">Density of the distance and frame tables.</param>
    public void SetControlPoints(ReadOnlySpan<Vector3> points, bool closed = false, ReadOnlySpan<float> rollDegrees = default,
        int samplesPerSegment = DefaultSamplesPerSegment)
    {
        if (samplesPerSegment < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(samplesPerSegment), samplesPerSegment, "At least one sample per segment is needed.");
        }

        if (!rollDegrees.IsEmpty && rollDegrees.Length != points.Length)
        {
            throw new ArgumentException("Give one roll angle per control point, or none.", nameof(rollDegrees));
        }

        var kept = new List<Vector3>(points.Length);
        var keptRoll = new List<float>(rollDegrees.Length);
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 point = points[i];
            if (!float.IsFinite(point.X) || !float.IsFinite(point.Y) || !float.IsFinite(point.Z))
            {
                throw new ArgumentException($"Control point {i} is not a finite position.", nameof(points));
            }

            if (kept.Count > 0 && Vector3.Distance(kept[^1], point) < CoincidentDistance)
            {
                continue;
            }

            kept.Add(point);
            if (!rollDegrees.IsEmpty)
            {
                keptRoll.Add(rollDegrees[i]);
            }
        }

        if (closed && kept.Count > 1 && Vector3.Distance(kept[0], kept[^1]) < CoincidentDistance)
        {
            kept.RemoveAt(kept.Count - 1);
            if (keptRoll.Count > 0)
            {
                keptRoll.RemoveAt(keptRoll.Count - 1);
            }
        }

        int required = closed ? 3 : 2;
        if (kept.Count < required)
        {
            throw new ArgumentException($"A {(closed ? "closed" : "open")} path needs at least {required} distinct control points.", nameof(points));
        }

        _controlPoints = kept.ToArray();
        _rollDegrees = keptRoll.ToArray();
        Closed = closed;
        SamplesPerSegment = samplesPerSegment;
        IsInitialized = false;
    }

    /// <summary>Builds the curve and its tables from the stored control points; does nothing before any were given.</summary>
    public void Refresh()
    {
        if (_controlPoints.Length == 0)
        {
            return;
        }

        BuildSegments();
        BuildSamples();
        IsInitialized = true;
    }

    private void BuildSegments()
    {
        int pointCount = _controlPoints.Length;
        int segmentCount = Closed ? pointCount : pointCount - 1;
        _segments = new CubicSegment[segmentCount];
        for (int k = 0; k < segmentCount; k++)
        {
            _segments[k] = CubicSegment.CentripetalCatmullRom(
                ControlPointAt(k - 1), ControlPointAt(k), ControlPointAt(k + 1), ControlPointAt(k + 2));
        }
    }

    // Closed paths wrap; open paths continue straight past their ends, so the end tangents follow
    // the first and last legs.
    private Vector3 ControlPointAt(int index)
    {
        int count = _controlPoints.Length;
        if (Closed)
        {
            return _controlPoints[((index % count) + count) % count];
        }

        if (index < 0)
        {
            return 2f * _controlPoints[0] - _controlPoints[1];
        }

        if (index >= count)
        {
            return 2f * _controlPoints[count - 1] - _controlPoints[count - 2];
        }

        return _controlPoints[index];
    }

    private void BuildSamples()
    {
        _sampleCount = _segments.Length * SamplesPerSegment;
        int size = _sampleCount + 1;
        _samplePositions = new Vector3[size];
        _sampleTangents = new Vector3[size];
        _sampleUps = new Vector3[size];
        _sampleRotations = new Quaternion[size];
        _sampleDistances = new double[size];

        for (int i = 0; i < size; i++)
        {
            LocateSample(i, out int segment, out float s);
            _samplePositions[i] = _segments[segment].Position(s);
            _sampleTangents[i] = _segments[segment].Derivative(s);
        }

        for (int i = 0; i < size; i++)
        {
            _sampleTangents[i] = NormalizedOrFallback(_sampleTangents[i], i);
        }

        for (int i = 0; i < _sampleCount; i++)
        {
            _sampleDistances[i + 1] = _sampleDistances[i] + ArcWithinSample(i, 1.0);
        }

        RotationMinimisingFrames.Build(_samplePositions, _sampleTangents, Closed, _sampleUps);

        for (int i = 0; i < size; i++)
        {
            Vector3 tangent = _sampleTangents[i];
            Vector3 up = RotationMinimisingFrames.Roll(_sampleUps[i], tangent, RollRadiansAt((double)i / _sampleCount));
            _sampleRotations[i] = RotationMinimisingFrames.LookRotation(tangent, up);
        }
    }

    // A vanishing derivative has no direction; the chord through the neighbouring samples does.
    private Vector3 NormalizedOrFallback(Vector3 derivative, int sample)
    {
        float length = derivative.Length();
        if (length > 1e-6f)
        {
            return derivative / length;
        }

        Vector3 chord = _samplePositions[Math.Min(sample + 1, _sampleCount)] - _samplePositions[Math.Max(sample - 1, 0)];
        float chordLength = chord.Length();
        if (chordLength > 1e-6f)
        {
            return chord / chordLength;
        }

        return sample > 0 ? _sampleTangents[sample - 1] : -Vector3.UnitZ;
    }

    private void LocateSample(int sample, out int segment, out float s)
    {
        segment = Math.Min(sample / SamplesPerSegment, _segments.Length - 1);
        s = (float)((double)(sample - segment * SamplesPerSegment) / SamplesPerSegment);
    }

    /// <summary>Segment and local parameter of relative position t (clamped to 0..1).</summary>
    private void LocateSegment(double t, out int segment, out float s)
    {
        double u = Clamp01(t) * _segments.Length;
        segment = Math.Min((int)Math.Floor(u), _segments.Length - 1);
        s = (float)(u - segment);
    }

    /// <summary>Sample interval holding relative position t, and how far into it t lies (0..1).</summary>
    private void LocateInterval(double t, out int sample, out double fraction)
    {
        double x = Clamp01(t) * _sampleCount;
        sample = Math.Min((int)Math.Floor(x), _sampleCount - 1);
        fraction = x - sample;
    }

    private float RollRadiansAt(double t)
    {
        if (_rollDegrees.Length == 0)
        {
            return 0f;
        }

        LocateSegment(t, out int segment, out float s);
        float from = _rollDegrees[segment];
        float to = _rollDegrees[(segment + 1) % _rollDegrees.Length];
        return float.DegreesToRadians(from + (to - from) * s);
    }

    private static double Clamp01(double t) => double.IsNaN(t) ? 0.0 : Math.Clamp(t, 0.0, 1.0);
}
