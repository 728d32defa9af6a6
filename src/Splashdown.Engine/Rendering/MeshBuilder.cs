using System.Numerics;

namespace Splashdown.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for a <see cref="MeshData"/>. Triangles are counter-clockwise seen
/// from the front (the renderer culls back faces). The primitive helpers take a transform applied to
/// their positions and normals; a mirroring transform is allowed and keeps the faces outward.
/// Primitive conventions: boxes, spheres and tori are centred on the origin; cylinders, cones and
/// frustums stand on the origin along +Y; discs lie in the XZ plane facing +Y; tori ring around +Y.
/// "Flat" helpers give every face its own vertices, for the crisp faceted look of toys.
/// </summary>
public sealed class MeshBuilder
{
    private const float DegenerateArea = 1e-12f;

    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color32> _colors = new();
    private readonly List<int> _indices = new();

    public int VertexCount => _positions.Count;
    public int TriangleCount => _indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Color32 color)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Two triangles a-b-c and a-c-d; a, b, c, d run counter-clockwise seen from the front.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>
    /// A quad whose front is chosen to agree with its vertex normals, whatever order the corners
    /// come in (a-b-c-d or a-d-c-b round the edge). Sweeps use it so a frame of either handedness
    /// still gives outward faces.
    /// </summary>
    public void AddQuadFacingNormals(int a, int b, int c, int d)
    {
        var geometric = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a])
            + Vector3.Cross(_positions[c] - _positions[a], _positions[d] - _positions[a]);
        var normals = _normals[a] + _normals[b] + _normals[c] + _normals[d];
        if (Vector3.Dot(geometric, normals) >= 0f)
            AddQuad(a, b, c, d);
        else
            AddQuad(a, d, c, b);
    }

    /// <summary>A flat triangle; its normal follows from the counter-clockwise order. Degenerate ones are skipped.</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color32 color)
    {
        var cross = Vector3.Cross(b - a, c - a);
        if (cross.LengthSquared() < DegenerateArea)
            return;
        var normal = Vector3.Normalize(cross);
        int i = AddVertex(a, normal, color);
        AddVertex(b, normal, color);
        AddVertex(c, normal, color);
        AddTriangle(i, i + 1, i + 2);
    }

    /// <summary>A flat (planar) quad, corners counter-clockwise seen from the front.</summary>
    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color)
    {
        var cross = Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a);
        if (cross.LengthSquared() < DegenerateArea)
            return;
        var normal = Vector3.Normalize(cross);
        int i = AddVertex(a, normal, color);
        AddVertex(b, normal, color);
        AddVertex(c, normal, color);
        AddVertex(d, normal, color);
        AddQuad(i, i + 1, i + 2, i + 3);
    }

    /// <summary>A flat quad turned so that its front faces <paramref name="facing"/>, whatever the corner order.</summary>
    public void AddFlatQuadFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color, Vector3 facing)
    {
        var cross = Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a);
        if (Vector3.Dot(cross, facing) >= 0f)
            AddFlatQuad(a, b, c, d, color);
        else
            AddFlatQuad(a, d, c, b, color);
    }

    /// <summary>A flat triangle turned so that its front faces <paramref name="facing"/>.</summary>
    public void AddFlatTriangleFacing(Vector3 a, Vector3 b, Vector3 c, Color32 color, Vector3 facing)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), facing) >= 0f)
            AddFlatTriangle(a, b, c, color);
        else
            AddFlatTriangle(a, c, b, color);
    }

    /// <summary>Thin things seen from both sides (leaves, flags, canopies): the quad and its mirror face.</summary>
    public void AddDoubleSidedQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 front, Color32 back)
    {
        AddFlatQuad(a, b, c, d, front);
        AddFlatQuad(a, d, c, b, back);
    }

    public void AddDoubleSidedTriangle(Vector3 a, Vector3 b, Vector3 c, Color32 front, Color32 back)
    {
        AddFlatTriangle(a, b, c, front);
        AddFlatTriangle(a, c, b, back);
    }

    /// <summary>A flat-shaded box of the given size, centred on the origin of <paramref name="transform"/>.</summary>
    public void AddBox(in Matrix4x4 transform, Vector3 size, Color32 color)
    {
        var placement = new Placement(transform);
        var h = size * 0.5f;
        // Each face: normal n and two half-axes u, v with u x v = n, so the corners run CCW.
        BoxFace(placement, new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), new Vector3(0, 0, h.Z), color);
        BoxFace(placement, new Vector3(-h.X, 0, 0), new Vector3(0, 0, h.Z), new Vector3(0, h.Y, 0), color);
        BoxFace(placement, new Vector3(0, h.Y, 0), new Vector3(0, 0, h.Z), new Vector3(h.X, 0, 0), color);
        BoxFace(placement, new Vector3(0, -h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), color);
        BoxFace(placement, new Vector3(0, 0, h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), color);
        BoxFace(placement, new Vector3(0, 0, -h.Z), new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0), color);
    }

    public void AddBox(Vector3 center, Vector3 size, Color32 color) =>
        AddBox(Matrix4x4.CreateTranslation(center), size, color);

    private void BoxFace(in Placement p, Vector3 n, Vector3 u, Vector3 v, Color32 color) =>
        PlacedFlatQuad(p, n - u - v, n + u - v, n + u + v, n - u + v, color);

    public void AddCylinder(in Matrix4x4 transform, float radius, float height, int sides, Color32 color,
        bool smooth = false, bool caps = true) =>
        AddFrustum(transform, radius, radius, height, sides, color, smooth, caps);

    /// <summary>A cone standing on the origin, apex at +Y <paramref name="height"/>, with a base cap.</summary>
    public void AddCone(in Matrix4x4 transform, float radius, float height, int sides, Color32 color,
        bool smooth = false, bool cap = true) =>
        AddFrustum(transform, radius, 0f, height, sides, color, smooth, cap);

    /// <summary>
    /// A truncated cone from y = 0 (radius <paramref name="bottomRadius"/>) to y = height (radius
    /// <paramref name="topRadius"/>); either radius may be 0 for a cone. Caps are flat.
    /// </summary>
    public void AddFrustum(in Matrix4x4 transform, float bottomRadius, float topRadius, float height, int sides,
        Color32 color, bool smooth = false, bool caps = true, Color32? capColor = null)
    {
        sides = Math.Max(3, sides);
        var p = new Placement(transform);
        var cap = capColor ?? color;
        bool pointedTop = topRadius <= 0f;
        bool pointedBottom = bottomRadius <= 0f;
        var top = new Vector3(0, height, 0);
        var bottom = Vector3.Zero;
        for (int i = 0; i < sides; i++)
        {
            var d0 = Ring(i, sides);
            var d1 = Ring(i + 1, sides);
            var b0 = d0 * bottomRadius;
            var b1 = d1 * bottomRadius;
            var t0 = d0 * topRadius + top;
            var t1 = d1 * topRadius + top;
            if (smooth)
            {
                var n0 = SlantNormal(d0, bottomRadius, topRadius, height);
                var n1 = SlantNormal(d1, bottomRadius, topRadius, height);
                var mid = SlantNormal(Vector3.Normalize(d0 + d1), bottomRadius, topRadius, height);
                int ib0 = PlacedVertex(p, b0, pointedBottom ? mid : n0, color);
                int it0 = PlacedVertex(p, t0, pointedTop ? mid : n0, color);
                int it1 = PlacedVertex(p, t1, pointedTop ? mid : n1, color);
                int ib1 = PlacedVertex(p, b1, pointedBottom ? mid : n1, color);
                if (!pointedTop)
                    PlacedTriangle(p, ib0, it0, it1);
                if (!pointedBottom)
                    PlacedTriangle(p, ib0, it1, ib1);
            }
            else if (pointedTop)
                PlacedFlatTriangle(p, b0, t1, b1, color);
            else if (pointedBottom)
                PlacedFlatTriangle(p, b0, t0, t1, color);
            else
                PlacedFlatQuad(p, b0, t0, t1, b1, color);

            if (caps)
            {
                if (!pointedTop)
                    PlacedFlatTriangle(p, top, t1, t0, cap);
                if (!pointedBottom)
                    PlacedFlatTriangle(p, bottom, b0, b1, cap);
            }
        }
    }

    /// <summary>A flat disc in the XZ plane facing +Y, optionally shading from the centre colour outward.</summary>
    public void AddDisc(in Matrix4x4 transform, float radius, int sides, Color32 color, Color32? centerColor = null)
    {
        sides = Math.Max(3, sides);
        var p = new Placement(transform);
        int center = PlacedVertex(p, Vector3.Zero, Vector3.UnitY, centerColor ?? color);
        int first = VertexCount;
        for (int i = 0; i < sides; i++)
            PlacedVertex(p, Ring(i, sides) * radius, Vector3.UnitY, color);
        for (int i = 0; i < sides; i++)
            PlacedTriangle(p, center, first + (i + 1) % sides, first + i);
    }

    /// <summary>A low-poly sphere: <paramref name="slices"/> round the Y axis, <paramref name="stacks"/> pole to pole.</summary>
    public void AddSphere(in Matrix4x4 transform, float radius, int slices, int stacks, Color32 color, bool smooth = false) =>
        AddDome(transform, radius, slices, stacks, 180f, color, smooth);

    /// <summary>
    /// The top of a sphere from its +Y pole down to <paramref name="capDegrees"/> from the pole
    /// (180 is a whole sphere). The rim is left open.
    /// </summary>
    public void AddDome(in Matrix4x4 transform, float radius, int slices, int stacks, float capDegrees, Color32 color,
        bool smooth = false)
    {
        slices = Math.Max(3, slices);
        stacks = Math.Max(1, stacks);
        var p = new Placement(transform);
        float cap = Math.Clamp(capDegrees, 1f, 180f) * MathF.PI / 180f;
        bool reachesSouthPole = capDegrees >= 180f;
        if (smooth)
        {
            int first = VertexCount;
            for (int j = 0; j <= stacks; j++)
                for (int i = 0; i <= slices; i++)
                {
                    var n = SpherePoint(i, slices, cap * j / stacks);
                    PlacedVertex(p, n * radius, n, color);
                }
            int row = slices + 1;
            for (int j = 0; j < stacks; j++)
                for (int i = 0; i < slices; i++)
                {
                    int a = first + j * row + i, b = a + 1, c = b + row, d = a + row;
                    if (j > 0)
                        PlacedTriangle(p, a, b, c);
                    if (j < stacks - 1 || !reachesSouthPole)
                        PlacedTriangle(p, a, c, d);
                }
            return;
        }
        for (int j = 0; j < stacks; j++)
        {
            float phi0 = cap * j / stacks, phi1 = cap * (j + 1) / stacks;
            for (int i = 0; i < slices; i++)
            {
                var a = SpherePoint(i, slices, phi0) * radius;
                var b = SpherePoint(i + 1, slices, phi0) * radius;
                var c = SpherePoint(i + 1, slices, phi1) * radius;
                var d = SpherePoint(i, slices, phi1) * radius;
                if (j == 0)
                    PlacedFlatTriangle(p, a, c, d, color);
                else if (j == stacks - 1 && reachesSouthPole)
                    PlacedFlatTriangle(p, a, b, c, color);
                else
                    PlacedFlatQuad(p, a, b, c, d, color);
            }
        }
    }

    /// <summary>
    /// A ring tube round the Y axis. <paramref name="pattern"/>, when given, colours each face by its
    /// (major index, minor index) with crisp edges between faces; minor index 0 starts at the outer
    /// equator and rises over the top.
    /// </summary>
    public void AddTorus(in Matrix4x4 transform, float majorRadius, float minorRadius, int majorSegments,
        int minorSegments, Color32 color, Func<int, int, Color32>? pattern = null, bool smooth = true)
    {
        majorSegments = Math.Max(3, majorSegments);
        minorSegments = Math.Max(3, minorSegments);
        var p = new Placement(transform);
        if (smooth && pattern is null)
        {
            int first = VertexCount;
            for (int i = 0; i <= majorSegments; i++)
                for (int j = 0; j <= minorSegments; j++)
                {
                    TorusPoint(i, j, majorSegments, minorSegments, majorRadius, minorRadius, out var pos, out var n);
                    PlacedVertex(p, pos, n, color);
                }
            int row = minorSegments + 1;
            for (int i = 0; i < majorSegments; i++)
                for (int j = 0; j < minorSegments; j++)
                {
                    int a = first + i * row + j;
                    PlacedQuad(p, a, a + 1, a + row + 1, a + row);
                }
            return;
        }
        for (int i = 0; i < majorSegments; i++)
            for (int j = 0; j < minorSegments; j++)
            {
                TorusPoint(i, j, majorSegments, minorSegments, majorRadius, minorRadius, out var a, out var na);
                TorusPoint(i, j + 1, majorSegments, minorSegments, majorRadius, minorRadius, out var b, out var nb);
                TorusPoint(i + 1, j + 1, majorSegments, minorSegments, majorRadius, minorRadius, out var c, out var nc);
                TorusPoint(i + 1, j, majorSegments, minorSegments, majorRadius, minorRadius, out var d, out var nd);
                var faceColor = pattern?.Invoke(i, j) ?? color;
                if (smooth)
                {
                    // Smooth shading but own vertices per face, so the pattern's edges stay crisp.
                    int ia = PlacedVertex(p, a, na, faceColor), ib = PlacedVertex(p, b, nb, faceColor);
                    int ic = PlacedVertex(p, c, nc, faceColor), id = PlacedVertex(p, d, nd, faceColor);
                    PlacedQuad(p, ia, ib, ic, id);
                }
                else
                    PlacedFlatQuad(p, a, b, c, d, faceColor);
            }
    }

    /// <summary>
    /// A round tube of <paramref name="sides"/> sides swept along a polyline (limbs, trunks, bent bars),
    /// with flat end caps when asked. Frames are carried along the path so the tube does not twist.
    /// </summary>
    public void AddTube(in Matrix4x4 transform, ReadOnlySpan<Vector3> path, float radius, int sides, Color32 color,
        bool smooth = false, bool caps = true)
    {
        if (path.Length < 2)
            return;
        sides = Math.Max(3, sides);
        var p = new Placement(transform);
        var points = path.ToArray();
        var tangents = new Vector3[points.Length];
        for (int k = 0; k < points.Length; k++)
        {
            var prev = points[Math.Max(0, k - 1)];
            var next = points[Math.Min(points.Length - 1, k + 1)];
            tangents[k] = SafeNormalize(next - prev, Vector3.UnitY);
        }
        var normal = AnyPerpendicular(tangents[0]);
        var ringNormals = new Vector3[path.Length];
        var ringBinormals = new Vector3[path.Length];
        for (int k = 0; k < path.Length; k++)
        {
            // Parallel transport: remove the part of the last normal along the new tangent.
            normal = SafeNormalize(normal - tangents[k] * Vector3.Dot(normal, tangents[k]), AnyPerpendicular(tangents[k]));
            ringNormals[k] = normal;
            ringBinormals[k] = Vector3.Cross(tangents[k], normal);
        }
        Vector3 RingPoint(int k, int i, out Vector3 outward)
        {
            float a = MathF.Tau * i / sides;
            outward = ringNormals[k] * MathF.Cos(a) + ringBinormals[k] * MathF.Sin(a);
            return points[k] + outward * radius;
        }
        for (int k = 0; k + 1 < path.Length; k++)
            for (int i = 0; i < sides; i++)
            {
                var a = RingPoint(k, i, out var na);
                var b = RingPoint(k, i + 1, out var nb);
                var c = RingPoint(k + 1, i + 1, out var nc);
                var d = RingPoint(k + 1, i, out var nd);
                if (smooth)
                {
                    int ia = PlacedVertex(p, a, na, color), ib = PlacedVertex(p, b, nb, color);
                    int ic = PlacedVertex(p, c, nc, color), id = PlacedVertex(p, d, nd, color);
                    PlacedQuad(p, ia, ib, ic, id);
                }
                else
                    PlacedFlatQuad(p, a, b, c, d, color);
            }
        if (!caps)
            return;
        int last = path.Length - 1;
        for (int i = 0; i < sides; i++)
        {
            PlacedFlatTriangle(p, points[0], RingPoint(0, i + 1, out _), RingPoint(0, i, out _), color);
            PlacedFlatTriangle(p, points[last], RingPoint(last, i, out _), RingPoint(last, i + 1, out _), color);
        }
    }

    /// <summary>Copies a finished mesh in, placed by <paramref name="transform"/>.</summary>
    public void AddMesh(MeshData mesh, in Matrix4x4 transform)
    {
        var p = new Placement(transform);
        int first = VertexCount;
        for (int i = 0; i < mesh.VertexCount; i++)
            PlacedVertex(p, mesh.Positions[i], mesh.Normals[i], mesh.Colors[i]);
        var indices = mesh.Indices;
        for (int i = 0; i + 2 < indices.Length; i += 3)
            PlacedTriangle(p, first + indices[i], first + indices[i + 1], first + indices[i + 2]);
    }

    /// <summary>
    /// Recolours every vertex added since <paramref name="firstVertex"/> (a <see cref="VertexCount"/>
    /// taken earlier) from its position: for stripes and gradients laid over finished shapes.
    /// </summary>
    public void Recolor(int firstVertex, Func<Vector3, Color32, Color32> recolor)
    {
        for (int i = Math.Max(0, firstVertex); i < _positions.Count; i++)
            _colors[i] = recolor(_positions[i], _colors[i]);
    }

    public MeshData Build(string name)
    {
        if (_positions.Count > ushort.MaxValue)
            throw new InvalidOperationException($"mesh '{name}' has {_positions.Count} vertices; the limit is {ushort.MaxValue}");
        var indices = new ushort[_indices.Count];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = (ushort)_indices[i];
        return new MeshData(name, _positions.ToArray(), _normals.ToArray(), _colors.ToArray(), indices);
    }

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    private int PlacedVertex(in Placement p, Vector3 position, Vector3 normal, Color32 color) =>
        AddVertex(p.Point(position), p.Normal(normal), color);

    private void PlacedTriangle(in Placement p, int a, int b, int c)
    {
        if (p.Mirrors)
            AddTriangle(a, c, b);
        else
            AddTriangle(a, b, c);
    }

    private void PlacedQuad(in Placement p, int a, int b, int c, int d)
    {
        PlacedTriangle(p, a, b, c);
        PlacedTriangle(p, a, c, d);
    }

    private void PlacedFlatTriangle(in Placement p, Vector3 a, Vector3 b, Vector3 c, Color32 color)
    {
        if (p.Mirrors)
            AddFlatTriangle(p.Point(a), p.Point(c), p.Point(b), color);
        else
            AddFlatTriangle(p.Point(a), p.Point(b), p.Point(c), color);
    }

    private void PlacedFlatQuad(in Placement p, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color32 color)
    {
        if (p.Mirrors)
            AddFlatQuad(p.Point(a), p.Point(d), p.Point(c), p.Point(b), color);
        else
            AddFlatQuad(p.Point(a), p.Point(b), p.Point(c), p.Point(d), color);
    }

    // Angle increases from +X toward +Z; the winding of every helper is written against this.
    private static Vector3 Ring(int i, int sides)
    {
        float a = MathF.Tau * i / sides;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }

    private static Vector3 SlantNormal(Vector3 radial, float bottomRadius, float topRadius, float height) =>
        SafeNormalize(radial * height + new Vector3(0f, bottomRadius - topRadius, 0f), radial);

    private static Vector3 SpherePoint(int i, int slices, float polar)
    {
        var ring = Ring(i, slices);
        float s = MathF.Sin(polar);
        return new Vector3(ring.X * s, MathF.Cos(polar), ring.Z * s);
    }

    private static void TorusPoint(int i, int j, int majorSegments, int minorSegments, float major, float minor,
        out Vector3 position, out Vector3 normal)
    {
        var radial = Ring(i, majorSegments);
        float b = MathF.Tau * j / minorSegments;
        normal = radial * MathF.Cos(b) + Vector3.UnitY * MathF.Sin(b);
        position = radial * major + normal * minor;
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
    {
        float length = v.Length();
        return length > 1e-8f ? v / length : fallback;
    }

    private static Vector3 AnyPerpendicular(Vector3 v)
    {
        var axis = MathF.Abs(v.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return SafeNormalize(Vector3.Cross(v, axis), Vector3.UnitZ);
    }

    /// <summary>A transform with its normal matrix; a negative determinant mirrors, so windings flip.</summary>
    private readonly struct Placement
    {
        private readonly Matrix4x4 _matrix;
        private readonly Matrix4x4 _normalMatrix;
        public bool Mirrors { get; }

        public Placement(in Matrix4x4 matrix)
        {
            _matrix = matrix;
            _normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
            Mirrors = matrix.GetDeterminant() < 0f;
        }

        public Vector3 Point(Vector3 v) => Vector3.Transform(v, _matrix);

        public Vector3 Normal(Vector3 n) => SafeNormalize(Vector3.TransformNormal(n, _normalMatrix), n);
    }
}
