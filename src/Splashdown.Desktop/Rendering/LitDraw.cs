using System.Numerics;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// One lit draw as <see cref="LitShaders.Choose"/> settled it: the program, the mesh to draw
/// (<see cref="InWorld"/>: a copy already in the world, drawn at the identity) and the lamps it
/// takes, set on the program by <see cref="LitShaders.Apply"/> just before it draws.
/// </summary>
internal readonly struct LitDraw(LitProgram? program, GpuMesh mesh, bool inWorld = false, int lampMask = -1,
    Vector3 center = default)
{
    /// <summary>Null for an unlit mesh, which draws with the unlit program and no lamps.</summary>
    public LitProgram? Program { get; } = program;
    public GpuMesh Mesh { get; } = mesh;
    public bool InWorld { get; } = inWorld;
    /// <summary>Bits of the frame's nearest lamps that light it live; -1 when it takes none that way.</summary>
    public int LampMask { get; } = lampMask;
    /// <summary>For the per-draw program: the mesh's centre in the world, where its lamps' light is summed.</summary>
    public Vector3 Center { get; } = center;
}
