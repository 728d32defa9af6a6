using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// How far along its surface each vertex of a water mesh lies from where the mesh begins (its first
/// vertex), so bands can flow down a curving slide. Meshes carry no texture coordinates, and slide
/// water is built band by band with its own vertices, so coincident vertices are welded before the
/// shortest distances over the triangle edges are taken.
/// </summary>
internal static class FlowCoordinates
{
    private const float WeldGrid = 1e-3f;

    public static float[] Compute(MeshData mesh)
    {
        int n = mesh.VertexCount;
        var result = new float[n];
        if (n == 0) return result;

        var weldOf = new int[n];
        var welded = new List<Vector3>();
        var cells = new Dictionary<(int, int, int), int>();
        for (int i = 0; i < n; i++)
        {
            var p = mesh.Positions[i];
            var key = ((int)MathF.Round(p.X / WeldGrid), (int)MathF.Round(p.Y / WeldGrid), (int)MathF.Round(p.Z / WeldGrid));
            if (!cells.TryGetValue(key, out int w))
            {
                w = welded.Count;
                welded.Add(p);
                cells[key] = w;
            }
            weldOf[i] = w;
        }

        var neighbours = new List<int>[welded.Count];
        for (int i = 0; i < neighbours.Length; i++) neighbours[i] = new List<int>(6);
        var idx = mesh.Indices;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            int a = weldOf[idx[t]], b = weldOf[idx[t + 1]], c = weldOf[idx[t + 2]];
            Link(neighbours, a, b);
            Link(neighbours, b, c);
            Link(neighbours, c, a);
        }

        var distance = new float[welded.Count];
        Array.Fill(distance, float.PositiveInfinity);
        var queue = new PriorityQueue<int, float>();
        for (int seed = 0; seed < n; seed++)
        {
            // Every separate piece flows from its own first vertex.
            int start = weldOf[seed];
            if (!float.IsPositiveInfinity(distance[start])) continue;
            distance[start] = 0f;
            queue.Enqueue(start, 0f);
            while (queue.TryDequeue(out int v, out float d))
            {
                if (d > distance[v]) continue;
                foreach (int u in neighbours[v])
                {
                    float nd = d + Vector3.Distance(welded[v], welded[u]);
                    if (nd < distance[u])
                    {
                        distance[u] = nd;
                        queue.Enqueue(u, nd);
                    }
                }
            }
        }
        for (int i = 0; i < n; i++) result[i] = distance[weldOf[i]];
        return result;
    }

    private static void Link(List<int>[] neighbours, int a, int b)
    {
        if (a == b) return;
        if (!neighbours[a].Contains(b)) neighbours[a].Add(b);
        if (!neighbours[b].Contains(a)) neighbours[b].Add(a);
    }
}
