using System.Numerics;

namespace Splashdown.Game.Content.Meshes;

/// <summary>One support of a slide: an upright pole from its foot on the ground up to the slide's
/// underside, where a saddle takes the pipe. <see cref="Distance"/> is where along the path it holds it.</summary>
public readonly record struct SupportPole(Vector3 Foot, Vector3 Underside, float Heading, float Distance, float Radius)
{
    public float Height => Underside.Y - Foot.Y;
}
