namespace Splashdown.Engine.Rendering;

/// <summary>How the backend shades a mesh.</summary>
public enum MaterialKind
{
    /// <summary>Sun, ambient, rim light and fog.</summary>
    Lit,
    /// <summary>Vertex colour only (sky dome, glows); no fog.</summary>
    Unlit,
    /// <summary>Lit, with its colour bands flowing along the mesh's length over time.</summary>
    Water,
    /// <summary>Lit and drawn after the opaque meshes with blending (effects, glass).</summary>
    Transparent,
}
