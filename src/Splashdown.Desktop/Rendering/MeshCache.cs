using Raylib_cs;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Uploads each engine mesh once, the first time it is drawn, keyed by its id (meshes never change
/// after that). Meshes no renderer holds any more (a scene that was left) are freed by
/// <see cref="Sweep"/>; the rest go with the window.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly Dictionary<int, GpuMesh?> _meshes = new();
    private readonly HashSet<int> _pinned = new();
    private readonly HashSet<int> _inUse = new();
    private readonly List<int> _unused = new();

    /// <summary>Keeps a mesh of the renderer's own (the clouds) however the scene changes.</summary>
    public void Pin(MeshData data) => _pinned.Add(data.Id);

    /// <summary>Frees every uploaded mesh that no renderer refers to.</summary>
    public void Sweep(IReadOnlyList<MeshRenderer> renderers)
    {
        _inUse.Clear();
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].Mesh is { } mesh) _inUse.Add(mesh.Id);
            if (renderers[i].FarMesh is { } far) _inUse.Add(far.Id);
        }
        _unused.Clear();
        foreach (var id in _meshes.Keys)
            if (!_inUse.Contains(id) && !_pinned.Contains(id)) _unused.Add(id);
        foreach (var id in _unused)
        {
            if (_meshes.Remove(id, out var gpu) && gpu != null) Raylib.UnloadModel(gpu.Model);
        }
    }

    public int Count => _meshes.Count;

    /// <summary>The uploaded mesh, or null for one with nothing to draw (or that failed to upload).</summary>
    public GpuMesh? Get(MeshData data, bool asWater)
    {
        if (_meshes.TryGetValue(data.Id, out var gpu)) return gpu;
        gpu = Upload(data, asWater);
        _meshes[data.Id] = gpu;
        return gpu;
    }

    /// <summary>
    /// A copy of an uploaded mesh for one renderer, with the lamps' light at its place baked into
    /// the vertices (the tangents). It is made from the upload's own vertices (kept in memory by
    /// raylib), already welded; null if it could not be made. The caller frees it.
    /// </summary>
    public static Model? UploadBaked(GpuMesh shared, LampBake bake)
    {
        var from = shared.Mesh;
        try
        {
            var mesh = new Mesh(from.VertexCount, from.TriangleCount);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocColors();
            mesh.AllocIndices();
            mesh.AllocTexCoords();
            mesh.AllocTangents();
            var vertices = mesh.VerticesAs<System.Numerics.Vector3>();
            var normals = mesh.NormalsAs<System.Numerics.Vector3>();
            from.VerticesAs<System.Numerics.Vector3>().CopyTo(vertices);
            from.NormalsAs<System.Numerics.Vector3>().CopyTo(normals);
            from.ColorsAs<Color>().CopyTo(mesh.ColorsAs<Color>());
            from.TexCoordsAs<System.Numerics.Vector2>().CopyTo(mesh.TexCoordsAs<System.Numerics.Vector2>());
            from.IndicesAs<ushort>().CopyTo(mesh.IndicesAs<ushort>());
            // moves the copy into the world; its bounds stay the shared mesh's, which nothing asks of a copy
            bake.Fill(vertices, normals, mesh.TangentsAs<System.Numerics.Vector4>());
            Raylib.UploadMesh(ref mesh, false);
            return Raylib.LoadModelFromMesh(mesh);
        }
        catch (Exception ex)
        {
            Log.Error($"A lamp-lit copy of a mesh of {from.VertexCount} vertices could not be uploaded: {ex.Message}");
            return null;
        }
    }

    private static GpuMesh? Upload(MeshData data, bool asWater)
    {
        if (data.VertexCount == 0 || data.TriangleCount == 0) return null;
        try
        {
            float[]? flow = asWater ? FlowCoordinates.Compute(data) : null;
            (data, flow) = VertexWelder.Weld(data, flow);
            var mesh = new Mesh(data.VertexCount, data.TriangleCount);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocColors();
            mesh.AllocIndices();
            mesh.AllocTexCoords();
            var vertices = mesh.VerticesAs<System.Numerics.Vector3>();
            var normals = mesh.NormalsAs<System.Numerics.Vector3>();
            var colors = mesh.ColorsAs<Color>();
            var texcoords = mesh.TexCoordsAs<System.Numerics.Vector2>();
            var indices = mesh.IndicesAs<ushort>();
            bool seeThrough = false;
            for (int i = 0; i < data.VertexCount; i++)
            {
                vertices[i] = data.Positions[i];
                normals[i] = data.Normals[i];
                colors[i] = data.Colors[i].ToColor();
                seeThrough |= data.Colors[i].A < 255;
                texcoords[i] = new System.Numerics.Vector2(flow?[i] ?? 0f, 0f);
            }
            data.Indices.AsSpan().CopyTo(indices);
            Raylib.UploadMesh(ref mesh, false);
            var model = Raylib.LoadModelFromMesh(mesh);
            var center = (data.BoundsMin + data.BoundsMax) * 0.5f;
            float radius = (data.BoundsMax - data.BoundsMin).Length() * 0.5f;
            return new GpuMesh(model, center, radius, flow != null, seeThrough);
        }
        catch (Exception ex)
        {
            Log.Error($"Mesh '{data.Name}' could not be uploaded: {ex.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
            if (gpu != null) Raylib.UnloadModel(gpu.Model);
        _meshes.Clear();
    }
}
