using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Content.Meshes;

/// <summary>
/// How a slide looks: its glossy colour, the stripes running along it near the rims, the rims, and
/// the shape of the half-pipe. <see cref="ArcDegrees"/> is the whole arc of the open cross-section,
/// centred on the bottom; <see cref="SegmentLength"/> is the spacing of cross-sections along the path.
/// </summary>
public sealed record SlideStyle(
    Color32 Primary,
    Color32 Stripe,
    Color32 Rim,
    float Radius = 1.1f,
    float SegmentLength = 0.5f,
    float ArcDegrees = 200f)
{
    /// <summary>Wall thickness: the outer shell's radius is <see cref="Radius"/> plus this.</summary>
    public float ShellThickness { get; init; } = 0.06f;

    /// <summary>Segments across the inner surface; the outer shell, seen only from afar, uses fewer.</summary>
    public int RadialSegments { get; init; } = 20;
    public int ShellSegments { get; init; } = 10;

    /// <summary>The rim's bead: how far it stands proud of the wall edge and how far it overhangs each side.</summary>
    public float RimHeight { get; init; } = 0.07f;
    public float RimOverhang { get; init; } = 0.035f;
}
