using Splashdown.Engine.Core;

namespace Splashdown.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform while the object is shown.</summary>
public sealed class MeshRenderer : Component
{
    public MeshData? Mesh { get; set; }
    /// <summary>Multiplied with the vertex colours (alpha fades transparent meshes).</summary>
    public Color32 Tint { get; set; } = Color32.White;
    public MaterialKind Material { get; set; } = MaterialKind.Lit;
    public bool Enabled { get; set; } = true;
    /// <summary>Extra glow added to the lit colour (pickups, lamps).</summary>
    public float Emission { get; set; }

    public bool IsVisible => Enabled && Mesh != null && !IsDestroyed && SceneObject.ActiveInHierarchy;

    internal override void OnRegistered(Runtime runtime) => runtime.Render.Renderers.Add(this);
    internal override void OnUnregistered(Runtime runtime) => runtime.Render.Renderers.Remove(this);
}
