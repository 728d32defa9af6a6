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
        // An open-addressed table of survivors, at most half full: a level uploads a few hundred
        // thousand vertices while it loads, and a general dictionary of tuples took ten times as long.
        int size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(4, n * 2));
        int mask = size - 1;
        var table = new int[size];
        Array.Fill(table, -1);
        var remap = new int[n];
        var kept = new int[n];
        int count = 0;
        for (int i = 0; i < n; i++)
        {
            int slot = (int)(Hash(mesh, flow, i) & (uint)mask);
            while (true)
            {
                int survivor = table[slot];
                if (survivor < 0)
                {
                    table[slot] = count;
                    kept[count] = i;
                    remap[i] = count++;
                    break;
                }
                if (Same(mesh, flow, kept[survivor], i))
                {
                    remap[i] = survivor;
                    break;
                }
                slot = (slot + 1) & mask;
            }
        }
        if (count == n) return (mesh, flow);

        var positions = new Vector3[count];
        var normals = new Vector3[count];
        var colors = new Color32[count];
        var keptFlow = flow == null ? null : new float[count];
        for (int k = 0; k < count; k++)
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

    private static bool Same(MeshData mesh, float[]? flow, int a, int b) =>
        Bits(mesh.Positions[a]) == Bits(mesh.Positions[b]) && Bits(mesh.Normals[a]) == Bits(mesh.Normals[b])
        && mesh.Colors[a] == mesh.Colors[b] && (flow == null || Bits(flow[a]) == Bits(flow[b]));

    private static (uint, uint, uint) Bits(Vector3 v) => (Bits(v.X), Bits(v.Y), Bits(v.Z));

    // Exact bits, but +0 and -0 are one coordinate (the builders make both, and they draw the same).
    private static uint Bits(float f) => f == 0f ? 0u : (uint)BitConverter.SingleToInt32Bits(f);

    private static uint Hash(MeshData mesh, float[]? flow, int i)
    {
        var p = mesh.Positions[i];
        var q = mesh.Normals[i];
        var c = mesh.Colors[i];
        uint h = 2166136261u;
        h = Mix(h, p.X); h = Mix(h, p.Y); h = Mix(h, p.Z);
        h = Mix(h, q.X); h = Mix(h, q.Y); h = Mix(h, q.Z);
        h = Mix(h, (uint)(c.R | c.G << 8 | c.B << 16 | c.A << 24));
        if (flow != null) h = Mix(h, flow[i]);
        return h ^ (h >> 16);
    }

    private static uint Mix(uint h, float f) => Mix(h, Bits(f));

    private static uint Mix(uint h, uint bits)
    {
        h = (h ^ bits) * 0x9E3779B1u;
        return h ^ (h >> 15);
    }
}
