using System.Numerics;

namespace Splashdown.Engine.Splines;

public sealed partial class SplinePath
{
    /// <summary>Point of the curve at relative position t (clamped to 0..1).</summary>
    public Vector3 Interpolate(float t)
    {
        if (!IsInitialized)
        {
            return Vector3.Zero;
        }

        LocateSegment(t, out int segment, out float s);
        return _segments[segment].Position(s);
    }

    /// <summary>Point at t blended from the sample table; off the true curve by a hair between samples.</summary>
    public Vector3 InterpolateFast(float t)
    {
        if (!IsInitialized)
        {
            return Vector3.Zero;
        }

        LocateInterval(t, out int sample, out double fraction);
        return Vector3.Lerp(_samplePositions[sample], _samplePositions[sample + 1], (float)fraction);
    }

    /// <summary>Unit direction of travel at t.</summary>
    public Vector3 GetTangent(float t)
    {
        if (!IsInitialized)
        {
            return -Vector3.UnitZ;
        }

        return TangentAt(t);
    }

    /// <summary>Unit up of the path's frame at t, perpendicular to the tangent, with roll applied.</summary>
    public Vector3 GetUp(float t)
    {
        if (!IsInitialized)
        {
            return Vector3.UnitY;
        }

        FrameAt(t, out _, out Vector3 up);
        return up;
    }

    /// <summary>Rotation taking forward (0,0,-1) to the tangent and up (0,1,0) to the path's up at t.</summary>
    public Quaternion GetOrientation(float t)
    {
        if (!IsInitialized)
        {
            return Quaternion.Identity;
        }

        FrameAt(t, out Vector3 tangent, out Vector3 up);
        return RotationMinimisingFrames.LookRotation(tangent, up);
    }

    /// <summary>Orientation at t blended between the two nearest cached frames.</summary>
    public Quaternion GetOrientationFast(float t)
    {
        if (!IsInitialized)
        {
            return Quaternion.Identity;
        }

        LocateInterval(t, out int sample, out double fraction);
        return Quaternion.Lerp(_sampleRotations[sample], _sampleRotations[sample + 1], (float)fraction);
    }

    /// <summary>
    /// Frame at a world distance from the start, for sweeping meshes along the path. Closed paths
    /// wrap the distance around; open paths clamp it to 0..<see cref="Length"/>.
    /// </summary>
    public void SampleFrame(float distance, out Vector3 position, out Vector3 tangent, out Vector3 up, out Vector3 right)
    {
        if (!IsInitialized)
        {
            position = Vector3.Zero;
            tangent = -Vector3.UnitZ;
            up = Vector3.UnitY;
            right = Vector3.UnitX;
            return;
        }

        double along = distance;
        if (Closed && double.IsFinite(along))
        {
            along -= Math.Floor(along / TotalLength) * TotalLength;
        }

        double t = RelativePositionAt(along);
        LocateSegment(t, out int segment, out float s);
        position = _segments[segment].Position(s);
        FrameAt(t, out tangent, out up);
        right = Vector3.Cross(tangent, up);
    }

    private Vector3 TangentAt(double t)
    {
        LocateSegment(t, out int segment, out float s);
        Vector3 derivative = _segments[segment].Derivative(s);
        float length = derivative.Length();
        if (length > 1e-6f)
        {
            return derivative / length;
        }

        LocateInterval(t, out int sample, out double fraction);
        Vector3 blended = Vector3.Lerp(_sampleTangents[sample], _sampleTangents[sample + 1], (float)fraction);
        return blended.LengthSquared() > 1e-12f ? Vector3.Normalize(blended) : _sampleTangents[sample];
    }

    // The cached twist-free ups are blended and squared up against the exact tangent, so the
    // precise frame agrees with the cached one at every sample and varies smoothly between.
    private void FrameAt(double t, out Vector3 tangent, out Vector3 up)
    {
        tangent = TangentAt(t);
        LocateInterval(t, out int sample, out double fraction);
        Vector3 blended = Vector3.Lerp(_sampleUps[sample], _sampleUps[sample + 1], (float)fraction);
        up = RotationMinimisingFrames.PerpendicularUp(blended, tangent);
        up = RotationMinimisingFrames.Roll(up, tangent, RollRadiansAt(t));
    }
}
