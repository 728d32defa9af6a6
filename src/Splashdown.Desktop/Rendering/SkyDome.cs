using System.Numerics;
using Raylib_cs;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// The sky's mesh: a unit dome round the eye from the zenith to a little below the horizon, in
/// rings fine enough for the gradient interpolated between them, its faces turned inward. Below
/// its rim the sky is one plain colour, which the frame is cleared to instead.
/// </summary>
internal static class SkyDome
{
    private const int Slices = 24;
    /// <summary>Rings a half turn from zenith to nadir would have (the gradient's resolution).</summary>
    private const int RingsPerHalfTurn = 32;
    /// <summary>How far below the horizon the dome reaches: past where the sky's colour stops changing (about 14.5°).</summary>
    private const float RimDegrees = -16.875f;

    public static unsafe Mesh Build()
    {
        float step = MathF.PI / RingsPerHalfTurn;
        int rows = (int)MathF.Round((90f - RimDegrees) * MathF.PI / 180f / step) + 1;
        int vertexCount = 1 + (rows - 1) * Slices;
        int triangleCount = Slices + (rows - 2) * Slices * 2;
        var mesh = new Mesh(vertexCount, triangleCount);
        mesh.AllocVertices();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var indices = mesh.IndicesAs<ushort>();

        vertices[0] = Vector3.UnitY;
        for (int row = 1; row < rows; row++)
        {
            float latitude = MathF.PI / 2f - row * step;
            for (int slice = 0; slice < Slices; slice++)
            {
                float azimuth = slice * MathF.Tau / Slices;
                vertices[Vertex(row, slice)] = new Vector3(MathF.Cos(latitude) * MathF.Cos(azimuth), MathF.Sin(latitude),
                    MathF.Cos(latitude) * MathF.Sin(azimuth));
            }
        }

        int at = 0;
        for (int slice = 0; slice < Slices; slice++)
            Inward(vertices, indices, ref at, 0, Vertex(1, slice), Vertex(1, (slice + 1) % Slices));
        for (int row = 1; row < rows - 1; row++)
        {
            for (int slice = 0; slice < Slices; slice++)
            {
                int next = (slice + 1) % Slices;
                Inward(vertices, indices, ref at, Vertex(row, slice), Vertex(row + 1, slice), Vertex(row + 1, next));
                Inward(vertices, indices, ref at, Vertex(row, slice), Vertex(row + 1, next), Vertex(row, next));
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static int Vertex(int row, int slice) => 1 + (row - 1) * Slices + slice;

    /// <summary>Adds a triangle wound so that its front faces the centre.</summary>
    private static void Inward(Span<Vector3> vertices, Span<ushort> indices, ref int at, int a, int b, int c)
    {
        var normal = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        bool outward = Vector3.Dot(normal, vertices[a] + vertices[b] + vertices[c]) > 0f;
        indices[at++] = (ushort)a;
        indices[at++] = (ushort)(outward ? c : b);
        indices[at++] = (ushort)(outward ? b : c);
    }
}
