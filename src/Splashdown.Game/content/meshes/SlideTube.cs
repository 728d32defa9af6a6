using System.Numerics;

namespace Splashdown.Game.Content.Meshes;

/// <summary>
/// The space a slide fills: its axis sampled closely along the whole path, swept by the outer
/// radius of its shell and rims. Half-pipes are treated as whole tubes, so nothing may pass through
/// the open channel either. Supports and posts are checked against it before they are built.
/// </summary>
public sealed class SlideTube
{
    private readonly Vector3[] _axis;
    private readonly float[] _distance;

    public SlideTube(FrameSampler sampler, float length, SlideStyle style, float step = 0.2f)
        : this(sampler, length, OuterRadiusOf(style), step)
    {
    }

    public SlideTube(FrameSampler sampler, float length, float outerRadius, float step = 0.2f)
    {
        OuterRadius = outerRadius;
        int count = Math.Max(2, (int)MathF.Ceiling(Math.Max(0f, length) / Math.Max(step, 0.01f)) + 1);
        _axis = new Vector3[count];
        _distance = new float[count];
        for (int i = 0; i < count; i++)
        {
            float d = length * i / (count - 1);
            sampler(d, out _axis[i], out _, out _, out _);
            _distance[i] = d;
        }
    }

    public float OuterRadius { get; }

    /// <summary>The farthest any part of a slide of this style reaches from its axis.</summary>
    public static float OuterRadiusOf(SlideStyle style) =>
        style.Radius + style.ShellThickness + style.RimOverhang + style.RimHeight;

    /// <summary>
    /// True when an upright pole of <paramref name="poleRadius"/> from <paramref name="foot"/> up to
    /// height <paramref name="top"/> passes through the tube. The stretch of path within
    /// <paramref name="ownWindow"/> of <paramref name="ownDistance"/>, where a support meets the slide
    /// it carries, is not counted.
    /// </summary>
    public bool IsCutBy(Vector3 foot, float top, float poleRadius, float ownDistance = float.NaN, float ownWindow = 0f)
    {
        float reach = OuterRadius + poleRadius;
        for (int i = 0; i < _axis.Length; i++)
        {
            if (MathF.Abs(_distance[i] - ownDistance) < ownWindow) continue;
            var a = _axis[i];
            float dx = a.X - foot.X, dz = a.Z - foot.Z;
            float across = dx * dx + dz * dz;
            if (across >= reach * reach) continue;
            // The tube's cross-section at this sideways offset spans a.Y ± half its chord.
            float half = MathF.Sqrt(reach * reach - across);
            if (a.Y - half < top && a.Y + half > foot.Y) return true;
        }
        return false;
    }

    /// <summary>The part of the path a support at <paramref name="distance"/> holds up and so may touch.</summary>
    public float OwnWindow(float poleRadius) => OuterRadius + poleRadius + 0.3f;
}
