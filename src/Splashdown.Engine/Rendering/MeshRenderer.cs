using Splashdown.Engine.Core;

namespace Splashdown.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform while the object is shown.</summary>
public sealed class MeshRenderer : Component
{
    public MeshData? Mesh { get; set; }
    /// <summary>
    /// A plainer mesh of the same thing, drawn instead of <see cref="Mesh"/> once the object is more
    /// than <see cref="FarFrom"/> units from the eye, where the difference is a few pixels and the
    /// vertices would cost as much as near ones. Null draws <see cref="Mesh"/> at every distance.
    /// </summary>
    public MeshData? FarMesh { get; set; }
    public float FarFrom { get; set; } = float.PositiveInfinity;
    /// <summary>Multiplied with the vertex colours (alpha fades transparent meshes).</summary>
    public Color32 Tint { get; set; } = Color32.White;
    public MaterialKind Material { get; set; } = MaterialKind.Lit;
    public bool Enabled { get; set; } = true;
    /// <summary>Extra glow added to the lit colour (pickups, lamps).</summary>
    public float Emission { get; set; }

    public bool IsVisible => Enabled && Mesh != null && !IsDestroyed && SceneObject.ActiveInHierarchy;

    internal override void OnRegistered(Runtime runtime) => runtime.Render.Renderers.Add(this);
    internal override void OnUnregistered(Runtime runtime) => runtime.Render.Renderers.RemoveSame(this);
}
