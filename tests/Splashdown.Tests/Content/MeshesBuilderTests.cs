/*
 * Builds primitives through `MeshBuilder` and hands the results to `MeshesAssert`. Closed shapes
 * run as a grid of `s_shapes` by `Placements`; the test data carries only the two names, from
 * which the test finds the matrix and the add action again. Open shapes cannot pass the closed
 * check, so they have a test of their own, as do the facing helpers and the vertex limit.
 */
using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Tests.Content;

public class MeshesBuilderTests
{
    private static readonly Color32 Paint = new(200, 100, 50);

    // Placements: plain, moved and turned, squashed unevenly, and mirrored (which must not turn faces inside out).
    private static readonly (string Name, Matrix4x4 Matrix)[] Placements =
    {
        ("identity", Matrix4x4.Identity),
        ("turned", Matrix4x4.CreateFromYawPitchRoll(0.7f, -0.4f, 1.1f) * Matrix4x4.CreateTranslation(3, -2, 5)),
        ("squashed", Matrix4x4.CreateScale(2f, 0.5f, 1.3f)),
        ("mirrored", Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(1, 1, 1)),
    };

    // Each primitive with the volume of the ideal solid its facets approximate (from below).
    public static TheoryData<string, string> Primitives()
    {
        // Twelve shapes by four placements make 48 cases; a new entry in either table joins them
        // by itself.
        var data = new TheoryData<string, string>();
        foreach (var shape in s_shapes.Keys)
            foreach (var (placement, _) in Placements)
                data.Add(shape, placement);
        return data;
    }

    /// <summary>
    /// An ideal volume of 0 means that none is compared, as for the bent tube. The others follow
    /// from the sizes passed: the frustum is pi * h / 3 * (R² + Rr + r²) = pi / 3 * (1 + 0.5 +
    /// 0.25) = 7 pi / 12.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder, Matrix4x4> Add, float IdealVolume)> s_shapes = new()
    {
        ["box"] = ((b, m) => b.AddBox(m, new Vector3(1, 2, 3), Paint), 6f),
        ["flat cylinder"] = ((b, m) => b.AddCylinder(m, 1f, 2f, 12, Paint), MathF.PI * 2f),
        ["smooth cylinder"] = ((b, m) => b.AddCylinder(m, 1f, 2f, 12, Paint, smooth: true), MathF.PI * 2f),
        ["flat cone"] = ((b, m) => b.AddCone(m, 1f, 3f, 8, Paint), MathF.PI),
        ["smooth cone"] = ((b, m) => b.AddCone(m, 1f, 3f, 8, Paint, smooth: true), MathF.PI),
        ["frustum"] = ((b, m) => b.AddFrustum(m, 1f, 0.5f, 1f, 10, Paint, smooth: true), MathF.PI * 7f / 12f),
        ["flat sphere"] = ((b, m) => b.AddSphere(m, 1f, 8, 6, Paint), 4f / 3f * MathF.PI),
        ["smooth sphere"] = ((b, m) => b.AddSphere(m, 1f, 8, 6, Paint, smooth: true), 4f / 3f * MathF.PI),
        ["smooth torus"] = ((b, m) => b.AddTorus(m, 1f, 0.3f, 16, 8, Paint), 2f * MathF.PI * MathF.PI * 0.09f),
        ["flat torus"] = ((b, m) => b.AddTorus(m, 1f, 0.3f, 16, 8, Paint, smooth: false), 2f * MathF.PI * MathF.PI * 0.09f),
        ["patterned torus"] = ((b, m) => b.AddTorus(m, 1f, 0.3f, 16, 8, Paint, (i, j) => (i + j) % 2 == 0 ? Paint : Color32.White),
            2f * MathF.PI * MathF.PI * 0.09f),
        ["bent tube"] = ((b, m) => b.AddTube(m, new[] { Vector3.Zero, new Vector3(0, 1, 0), new Vector3(1, 2, 0), new Vector3(2, 2, 1) },
            0.2f, 6, Paint, smooth: true), 0f),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Closed_primitives_face_outward_under_any_placement(string shape, string placement)
    {
        var matrix = Array.Find(Placements, p => p.Name == placement).Matrix;
        var (add, ideal) = s_shapes[shape];
        var b = new MeshBuilder();
        add(b, matrix);
        var mesh = b.Build(shape);

        MeshesAssert.WellFormed(mesh);
        MeshesAssert.WindingAgreesWithNormals(mesh);
        float volume = MeshesAssert.ClosedAndOutward(mesh);
        // A placement scales volume by the size of its determinant, so dividing undoes it: the
        // squashed box holds 7.8, and 7.8 / 1.3 = 6. `Abs` is for the mirrored one, whose
        // determinant is -1. Facets cut inside the curve, hence the wide room below; the sliver
        // above is for rounding.
        if (ideal > 0f)
            Assert.InRange(volume / MathF.Abs(matrix.GetDeterminant()), ideal * 0.7f, ideal * 1.0001f);
    }

    [Fact]
    public void Open_shapes_face_their_documented_side()
    {
        var b = new MeshBuilder();
        b.AddDisc(Matrix4x4.Identity, 1f, 8, Paint);
        b.AddDome(Matrix4x4.Identity, 1f, 8, 3, 90f, Paint);
        var mesh = b.Build("open");
        MeshesAssert.WindingAgreesWithNormals(mesh);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var p = mesh.Positions;
            // Only the sign of Y is read, so the face needs no normalising.
            var face = Vector3.Cross(p[mesh.Indices[t + 1]] - p[mesh.Indices[t]], p[mesh.Indices[t + 2]] - p[mesh.Indices[t]]);
            Assert.True(face.Y > 0f, $"triangle {t / 3} faces {face}");
        }
    }

    [Fact]
    public void Facing_helpers_turn_to_the_side_asked_for_whatever_the_corner_order()
    {
        var b = new MeshBuilder();
        // These corners wind towards -Y and must be turned; the next quad takes them in the
        // opposite order, which already winds towards +Y.
        b.AddFlatQuadFacing(Vector3.Zero, Vector3.UnitX, new Vector3(1, 0, 1), Vector3.UnitZ, Paint, Vector3.UnitY);
        b.AddFlatQuadFacing(Vector3.Zero, Vector3.UnitZ, new Vector3(1, 0, 1), Vector3.UnitX, Paint, Vector3.UnitY);
        b.AddFlatTriangleFacing(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Paint, -Vector3.UnitY);
        var mesh = b.Build("facing");
        MeshesAssert.WindingAgreesWithNormals(mesh);
        // Four, four and three: each flat face keeps its own vertices, in the order the faces were
        // added.
        Assert.Equal(new[] { 1f, 1f, 1f, 1f, 1f, 1f, 1f, 1f, -1f, -1f, -1f }, mesh.Normals.Select(n => n.Y));
    }

    [Fact]
    public void Build_refuses_more_vertices_than_16_bit_indices_reach()
    {
        var b = new MeshBuilder();
        // `<=` makes this 65536 vertices. Adding them must succeed, as only `Build` is expected to
        // throw.
        for (int i = 0; i <= ushort.MaxValue; i++)
            b.AddVertex(Vector3.Zero, Vector3.UnitY, Paint);
        Assert.Throws<InvalidOperationException>(() => b.Build("too big"));
    }
}
