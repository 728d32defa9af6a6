using System.Numerics;

namespace Splashdown.Engine.Rendering;

/// <summary>
/// A triangle mesh built in code: positions, normals and per-vertex colours, indexed by 16-bit
/// indices (so at most 65,535 vertices). The backend uploads it once, the first time it is drawn,
/// keyed by <see cref="Id"/>; a mesh is never changed after it is first drawn.
/// </summary>
public sealed class MeshData
{
    private static int s_nextId;

    public int Id { get; } = Interlocked.Increment(ref s_nextId);
    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Color32[] Colors { get; }
    public ushort[] Indices { get; }
    /// <summary>Local-space bounds, for culling and sizing.</summary>
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }

    public int VertexCount => Positions.Length;
    public int TriangleCount => Indices.Length / 3;

    public MeshData(string name, Vector3[] positions, Vector3[] normals, Color32[] colors, ushort[] indices)
    {
        if (positions.Length > ushort.MaxValue)
            throw new ArgumentException($"mesh '{name}' has {positions.Length} vertices; the limit is {ushort.MaxValue}");
        if (normals.Length != positions.Length || colors.Length != positions.Length)
            throw new ArgumentException($"mesh '{name}': positions, normals and colours differ in length");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"mesh '{name}': index count {indices.Length} is not a multiple of 3");
        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = positions.Length > 0 ? min : Vector3.Zero;
        BoundsMax = positions.Length > 0 ? max : Vector3.Zero;
    }
}
