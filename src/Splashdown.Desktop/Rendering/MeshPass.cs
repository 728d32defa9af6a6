using System.Numerics;
using Raylib_cs;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Draws the scene's mesh renderers: culls those outside the view, draws the opaque ones nearest
/// first and keeps the transparent ones for a later pass, back to front with blending and without
/// depth writes (after the sky, which fills in behind the opaque ones only).
/// </summary>
internal sealed unsafe class MeshPass(MeshCache meshes, LitShaders lit, UnlitShader unlit)
{
    private const float LitGloss = 0.3f;
    private const float TransparentGloss = 0.6f;
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly DrawQueue _opaque = new();
    private readonly DrawQueue _transparent = new();

    /// <summary>How many meshes were drawn last frame (for the frame-cost bench).</summary>
    public int DrawnLastFrame { get; private set; }
    public int TrianglesLastFrame { get; private set; }
    /// <summary>When set, every mesh drawn is also written here (for the benchmark against bare raylib).</summary>
    public DrawRecording? Recording { get; set; }

    /// <summary>
    /// Draws the visible opaque meshes nearest first, so hidden pixels fail the depth test before
    /// they are shaded, and queues the transparent ones.
    /// </summary>
    public void DrawOpaque(Runtime runtime, ViewSetup view)
    {
        DrawnLastFrame = 0; TrianglesLastFrame = 0;
        _opaque.Clear();
        _transparent.Clear();
        var renderers = runtime.Render.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsVisible) continue;
            var gpu = meshes.Get(r.Mesh!, r.Material == MaterialKind.Water);
            if (gpu == null) continue;
            var world = r.Transform.LocalToWorld;
            var center = Vector3.Transform(gpu.LocalCenter, world);
            float radius = gpu.LocalRadius * MaxScale(world);
            if (!view.Frustum.Intersects(center, radius)) continue;
            float depth = Vector3.DistanceSquared(center, view.Position);
            if (!view.WorthDrawing(center, radius, depth)) continue;
            if (r.FarMesh != null && meshes.Get(r.FarMesh, r.Material == MaterialKind.Water) is { } far && depth > r.FarFrom * r.FarFrom) gpu = far;
            if (r.Material == MaterialKind.Transparent || r.Tint.A < 255 || gpu.SeeThrough)
                _transparent.Add(r, gpu, world, -depth);
            else
                _opaque.Add(r, gpu, world, depth);
        }
        _opaque.Sort();
        // No flushes part-way: each makes the software rasteriser load and store every tile of
        // the window once more, work that on a busy machine costs more than the overlap gains.
        for (int i = 0; i < _opaque.Count; i++) DrawOne(_opaque.Renderer(i), _opaque.Mesh(i), _opaque.World(i));
        _opaque.Clear();
    }

    /// <summary>The transparent meshes found by <see cref="DrawOpaque"/>, farthest first.</summary>
    public void DrawTransparent()
    {
        if (_transparent.Count == 0) return;
        _transparent.Sort();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _transparent.Count; i++) DrawOne(_transparent.Renderer(i), _transparent.Mesh(i), _transparent.World(i));
        Rlgl.EnableDepthMask();
        _transparent.Clear();
    }

    /// <summary>Draws one mesh; returns its triangle count.</summary>
    private int DrawOne(MeshRenderer r, GpuMesh gpu, in Matrix4x4 world)
    {
        var material = gpu.Model.Materials[0];
        var mesh = gpu.Model.Meshes[0];
        var place = world;
        material.Maps[0].Color = r.Tint.ToColor();
        if (r.Material == MaterialKind.Unlit)
        {
            material.Shader = unlit.Shader;
        }
        else
        {
            // at night a still mesh may draw its own copy, with the lamps' light baked in
            var program = lit.ProgramFor(r, gpu, world, ref mesh, ref place);
            material.Shader = program.Shader;
            program.SetDraw(r.Emission, r.Material == MaterialKind.Transparent ? TransparentGloss : LitGloss);
        }
        // A mirrored transform turns every triangle's winding round, so cull the other side.
        bool mirrored = world.GetDeterminant() < 0f;
        if (mirrored) Rlgl.SetCullFace(CullFront);
        var matrix = RaylibConvert.ToRaylib(place);
        Raylib.DrawMesh(mesh, material, matrix);
        Recording?.Add(mesh, matrix);
        if (mirrored) Rlgl.SetCullFace(CullBack);
        int triangles = mesh.TriangleCount;
        DrawnLastFrame++;
        TrianglesLastFrame += triangles;
        return triangles;
    }

    /// <summary>The largest scale a matrix gives along any of its axes (for bounding spheres).</summary>
    internal static float MaxScale(in Matrix4x4 m)
    {
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(Math.Max(x, Math.Max(y, z)));
    }
}
