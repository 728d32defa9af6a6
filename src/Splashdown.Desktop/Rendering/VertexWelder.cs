using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Merges vertices that are the same in every attribute the card sees (position, normal, colour and
/// flow distance) before a mesh is uploaded. The builders give each primitive its own vertices, so
/// spheres' poles, tubes' seams and boxes' shared corners come in several identical copies; the
/// software rasteriser here shades every vertex it is handed, so each copy costs. Vertices that only
/// share a position (the split normals of a faceted face) stay apart, which keeps the crisp look.
/// Order is kept: a vertex takes the place of its first copy, so nearby triangles stay nearby.
/// </summary>
internal static class VertexWelder
{
    /// <summary>
    /// The mesh with its duplicate vertices merged and its triangles pointing at the survivors, and
    /// the flow distances that go with them; the very same objects when nothing repeats.
    /// </summary>
    public static (MeshData Mesh, float[]? Flow) Weld(MeshData mesh, float[]? flow)
    {
        int n = mesh.VertexCount;
        var firstOf = new Dictionary<Key, int>(n);
        var remap = new int[n];
        var kept = new List<int>(n);
        for (int i = 0; i < n; i++)
        {
            var key = new Key(mesh.Positions[i], mesh.Normals[i], mesh.Colors[i], flow?[i] ?? 0f);
            if (!firstOf.TryGetValue(key, out int survivor))
            {
                survivor = kept.Count;
                kept.Add(i);
                firstOf.Add(key, survivor);
            }
            remap[i] = survivor;
        }
        if (kept.Count == n) return (mesh, flow);

        var positions = new Vector3[kept.Count];
        var normals = new Vector3[kept.Count];
        var colors = new Color32[kept.Count];
        var keptFlow = flow == null ? null : new float[kept.Count];
        for (int k = 0; k < kept.Count; k++)
        {
            int i = kept[k];
            positions[k] = mesh.Positions[i];
            normals[k] = mesh.Normals[i];
            colors[k] = mesh.Colors[i];
            if (keptFlow != null) keptFlow[k] = flow![i];
        }
        var indices = new ushort[mesh.Indices.Length];
        for (int t = 0; t < indices.Length; t++) indices[t] = (ushort)remap[mesh.Indices[t]];
        return (new MeshData(mesh.Name, positions, normals, colors, indices), keptFlow);
    }

    // Compared by value: +0 and -0 count as the same coordinate, which draws the same.
    private readonly record struct Key(Vector3 Position, Vector3 Normal, Color32 Color, float Flow);
}
