/*
 * Checks that VertexWelder.Weld merges vertices only when position, normal, colour and flow all
 * agree, and that the triangles stay as they were. Pair builds a small mesh whose shared corners
 * can differ in one chosen attribute, while MeshBuilder supplies larger shapes. AssertSameCorners
 * follows the indices of both meshes, because welding may renumber the vertices but must not
 * change what a corner looks up. The flow array runs parallel to the vertices and may be null.
 */
using System.Numerics;
using Splashdown.Desktop.Rendering;
using Splashdown.Engine.Rendering;

namespace Splashdown.Tests.Desktop;

public class VertexWelderTests
{
    private static readonly Color32 Red = new(200, 40, 40);

    // Two triangles sharing the edge p1-p2, each with its own copy of the shared corners; the second
    // triangle's copies differ from the first's in one attribute (or in none).
    private static (MeshData Mesh, float[] Flow) Pair(Vector3 normal2, Color32 color2, float flow2)
    {
        var p0 = new Vector3(0, 0, 0);
        var p1 = new Vector3(1, 0, 0);
        var p2 = new Vector3(0, 0, -1);
        var p3 = new Vector3(1, 0, -1);
        var mesh = new MeshData("pair",
            [p0, p1, p2, p2, p1, p3],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, normal2, normal2, Vector3.UnitY],
            [Red, Red, Red, color2, color2, Red],
            [0, 1, 2, 3, 4, 5]);
        return (mesh, [0f, 1f, 1f, flow2, flow2, 1.4f]);
    }

    /// <summary>
    /// The last value is the expected vertex count. Six go in, with p1 and p2 present twice: if
    /// both copies merge, 4 remain; if they differ, all 6 stay. Minus zero equals zero as a number
    /// but not in its bits, so a comparison by bits would fail the second case. The colour case
    /// differs by a single level of blue.
    /// </summary>
    public static TheoryData<string, Vector3, Color32, float, int> Cases => new()
    {
        { "identical copies", Vector3.UnitY, Red, 1f, 4 },
        { "copies that differ by a minus zero", new Vector3(-0f, 1f, -0f), Red, 1f, 4 },
        { "a split normal", Vector3.Normalize(new Vector3(0, 1, 1)), Red, 1f, 6 },
        { "another colour", Vector3.UnitY, new Color32(200, 40, 41), 1f, 6 },
        { "another flow distance", Vector3.UnitY, Red, 1.5f, 6 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_vertices_alike_in_every_attribute_merge_and_every_triangle_draws_as_before(
        string what, Vector3 normal2, Color32 color2, float flow2, int expected)
    {
        var (mesh, flow) = Pair(normal2, color2, flow2);
        var (welded, weldedFlow) = VertexWelder.Weld(mesh, flow);

        Assert.True(expected == welded.VertexCount, what);
        AssertSameCorners(mesh, flow, welded, weldedFlow!);
    }

    [Fact]
    public void A_real_mesh_keeps_its_faceted_faces_and_its_bounds_and_loses_only_the_copies()
    {
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One, Red);
        b.AddSphere(Matrix4x4.CreateTranslation(0, 2, 0), 0.5f, 7, 5, Red);
        b.AddSphere(Matrix4x4.CreateTranslation(0, 4, 0), 0.5f, 8, 6, Red, smooth: true);
        var mesh = b.Build("props");

        var (welded, flow) = VertexWelder.Weld(mesh, null);

        // No flow in means no flow out, not an array of zeros.
        Assert.Null(flow);
        Assert.True(welded.VertexCount < mesh.VertexCount);
        Assert.Equal(mesh.TriangleCount, welded.TriangleCount);
        Assert.Equal(mesh.BoundsMin, welded.BoundsMin);
        Assert.Equal(mesh.BoundsMax, welded.BoundsMax);
        Assert.Equal(mesh.Name, welded.Name);
        AssertSameCorners(mesh, null, welded, null);
    }

    [Fact]
    public void A_mesh_without_copies_is_handed_back_as_it_is()
    {
        // The second triangle's copies get another normal, so none of the six vertices equals
        // another.
        var (mesh, flow) = Pair(Vector3.UnitX, Red, 1f);
        var b = new MeshBuilder();
        b.AddBox(Vector3.Zero, Vector3.One, Red);
        var box = b.Build("box");

        // Assert.Same compares references: an equal but newly built mesh would fail here.
        Assert.Same(box, VertexWelder.Weld(box, null).Mesh);
        var (same, sameFlow) = VertexWelder.Weld(mesh, flow);
        Assert.Same(mesh, same);
        Assert.Same(flow, sameFlow);
    }

    /// <summary>
    /// Walks both index lists in step, which also holds the triangle order and winding fixed. In
    /// the pair, corner 3 reads vertex 3 before and may read vertex 2 afterwards; both are p2, so
    /// the corner is unchanged.
    /// </summary>
    private static void AssertSameCorners(MeshData before, float[]? flowBefore, MeshData after, float[]? flowAfter)
    {
        Assert.Equal(before.Indices.Length, after.Indices.Length);
        for (int t = 0; t < before.Indices.Length; t++)
        {
            int i = before.Indices[t], j = after.Indices[t];
            Assert.Equal(before.Positions[i], after.Positions[j]);
            Assert.Equal(before.Normals[i], after.Normals[j]);
            Assert.Equal(before.Colors[i], after.Colors[j]);
            if (flowBefore != null) Assert.Equal(flowBefore[i], flowAfter![j]);
        }
    }
}
