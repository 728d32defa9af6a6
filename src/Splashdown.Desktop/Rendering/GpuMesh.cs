using Raylib_cs;

namespace Splashdown.Desktop.Rendering;

/// <summary>An engine mesh living on the graphics card, with its bounds for culling.</summary>
internal sealed class GpuMesh(Model model, System.Numerics.Vector3 localCenter, float localRadius, bool hasFlow, bool seeThrough)
{
    public Model Model { get; } = model;
    /// <summary>Its one mesh (engine meshes upload as a model of one mesh).</summary>
    public unsafe Mesh Mesh => Model.Meshes[0];
    public System.Numerics.Vector3 LocalCenter { get; } = localCenter;
    public float LocalRadius { get; } = localRadius;
    /// <summary>Whether its texture coordinates carry the water's flow distance.</summary>
    public bool HasFlow { get; } = hasFlow;
    /// <summary>Some of its vertices are partly clear (glows, halos), so it must be blended like a transparent mesh.</summary>
    public bool SeeThrough { get; } = seeThrough;
}
