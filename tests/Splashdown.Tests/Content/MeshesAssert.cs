/*
 * Holds the assertions on finished meshes, from simple to strict: array lengths and values, then
 * winding against normals, then whether the surface closes. The methods do not call each other, so
 * a test picks those that suit its shape; an open disc can pass the first two but not the last.
 * `WellFormed` should go first, since the others index the arrays without checking them.
 */
using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Tests.Content;

/// <summary>Checks every built mesh must pass, shared by the mesh tests.</summary>
internal static class MeshesAssert
{
    /// <summary>Arrays agree, the 16-bit limit holds, nothing is NaN and every index points at a vertex.</summary>
    public static void WellFormed(MeshData mesh)
    {
        Assert.True(mesh.VertexCount > 0, $"{mesh.Name}: no vertices");
        // Strictly below 65535, so at most 65534 vertices and a highest index of 65533.
        Assert.True(mesh.VertexCount < ushort.MaxValue, $"{mesh.Name}: {mesh.VertexCount} vertices");
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        Assert.Equal(0, mesh.Indices.Length % 3);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Assert.True(Finite(mesh.Positions[i]), $"{mesh.Name}: position {i} is {mesh.Positions[i]}");
            Assert.True(Finite(mesh.Normals[i]), $"{mesh.Name}: normal {i} is {mesh.Normals[i]}");
            Assert.InRange(mesh.Normals[i].Length(), 0.99f, 1.01f);
        }
        foreach (var index in mesh.Indices)
            Assert.True(index < mesh.VertexCount, $"{mesh.Name}: index {index} out of range");
    }

    /// <summary>Each triangle's counter-clockwise face agrees with all three of its vertex normals.</summary>
    public static void WindingAgreesWithNormals(MeshData mesh)
    {
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            var cross = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // The cross product is twice the triangle's area long, so this skips areas under 5e-8.
            // A triangle collapsed to a line has no direction: normalising a zero vector gives
            // NaN, and the check below would fail.
            if (cross.LengthSquared() < 1e-14f)
                continue;
            var face = Vector3.Normalize(cross);
            foreach (int v in new[] { a, b, c })
                Assert.True(Vector3.Dot(face, mesh.Normals[v]) > 0f,
                    $"{mesh.Name}: triangle {t / 3} faces {face} but vertex {v} has normal {mesh.Normals[v]}");
        }
    }

    /// <summary>
    /// Welded by position, every edge is walked once each way (no holes, one consistent winding),
    /// and the enclosed volume is positive (the faces point outward). Returns the volume.
    /// </summary>
    public static float ClosedAndOutward(MeshData mesh)
    {
        var weld = new Dictionary<(int, int, int), int>();
        int Key(Vector3 p)
        {
            // Rounds to a grid of 0.0001, so vertices doubled for separate normals or colours
            // count as one corner: 0.00008 and 0.00012 both land on 1.
            var key = ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
            if (!weld.TryGetValue(key, out int id))
                weld[key] = id = weld.Count;
            return id;
        }
        var edges = new Dictionary<(int, int), int>();
        float volume = 0f;
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var p = new[] { mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]] };
            var k = new[] { Key(p[0]), Key(p[1]), Key(p[2]) };
            // A triangle with two welded corners, say 1, 1, 2, would walk 1->2 and 2->1 by itself
            // and spoil the count of its neighbours' edges.
            if (k[0] == k[1] || k[1] == k[2] || k[0] == k[2])
                continue;
            for (int e = 0; e < 3; e++)
            {
                var edge = (k[e], k[(e + 1) % 3]);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
            // Signed volume of the tetrahedron from the origin to this triangle. Over a closed
            // mesh the parts outside cancel, so the origin need not lie inside.
            volume += Vector3.Dot(p[0], Vector3.Cross(p[1], p[2])) / 6f;
        }
        foreach (var ((from, to), count) in edges)
        {
            Assert.True(count == 1, $"{mesh.Name}: edge {from}->{to} walked {count} times");
            Assert.True(edges.ContainsKey((to, from)), $"{mesh.Name}: edge {from}->{to} has no twin (a hole)");
        }
        Assert.True(volume > 0f, $"{mesh.Name}: volume {volume} (inside out)");
        return volume;
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
