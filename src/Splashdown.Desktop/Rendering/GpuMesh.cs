using Raylib_cs;

namespace Splashdown.Desktop.Rendering;

/// <summary>An engine mesh living on the graphics card, with its bounds for culling.</summary>
internal sealed class GpuMesh(Model model, System.Numerics.Vector3 localCenter, float localRadius, bool hasFlow, bool seeThrough)
{
    public Model Model { get; private set; } = model;
    /// <summary>Its one mesh (engine meshes upload as a model of one mesh).</summary>
    public unsafe Mesh Mesh => Model.Meshes[0];
    public System.Numerics.Vector3 LocalCenter { get; private set; } = localCenter;
    public float LocalRadius { get; private set; } = localRadius;
    /// <summary>Whether its texture coordinates carry the water's flow distance.</summary>
    public bool HasFlow { get; private set; } = hasFlow;
    /// <summary>Some of its vertices are partly clear (glows, halos), so it must be blended like a transparent mesh.</summary>
    public bool SeeThrough { get; private set; } = seeThrough;

    /// <summary>
    /// Makes this holder stand for <paramref name="model"/>, a copy of <paramref name="like"/> (the
    /// night's lamp-lit copies reuse their holders, so a ride that bakes as it goes allocates nothing).
    /// </summary>
    public void Hold(Model model, GpuMesh like)
    {
        Model = model;
        LocalCenter = like.LocalCenter;
        LocalRadius = like.LocalRadius;
        HasFlow = like.HasFlow;
        SeeThrough = like.SeeThrough;
    }
}
