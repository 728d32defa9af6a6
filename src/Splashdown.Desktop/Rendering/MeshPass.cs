using System.Numerics;
using Raylib_cs;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Draws the scene's mesh renderers: culls those outside the view, draws the opaque ones by
/// program, nearest first within each, and keeps the transparent ones for a later pass, back to
/// front with blending and without depth writes (after the sky, which fills in behind the opaque
/// ones only).
/// </summary>
internal sealed unsafe class MeshPass(MeshCache meshes, LitShaders lit, UnlitShader unlit)
{
    private const float LitGloss = 0.3f;
    private const float TransparentGloss = 0.6f;
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly DrawQueue _opaque = new();
    private readonly DrawQueue _transparent = new();
    /// <summary>This frame's opaque programs in the order they are first met nearest first (null: the unlit one).</summary>
    private readonly List<LitProgram?> _groups = new(8);

    /// <summary>How many meshes were drawn last frame (for the frame-cost bench).</summary>
    public int DrawnLastFrame { get; private set; }
    public int TrianglesLastFrame { get; private set; }
    /// <summary>When set, every mesh drawn is also written here (for the benchmark against bare raylib).</summary>
    public DrawRecording? Recording { get; set; }

    /// <summary>
    /// Draws the visible opaque meshes, and queues the transparent ones. Nearest first, so hidden
    /// pixels fail the depth test before they are shaded; but grouped by program, each group in
    /// the order its nearest mesh comes, since every change of program between two draws costs the
    /// software rasteriser's one drawing thread far more than the depth order saves its pixel
    /// threads (a night frame, with its lamp programs, changed program some forty times).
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
        // chosen nearest first, as the night's baking takes what comes into view nearest first
        _groups.Clear();
        for (int i = 0; i < _opaque.Count; i++)
        {
            var draw = Choose(_opaque.Renderer(i), _opaque.Mesh(i), _opaque.World(i));
            _opaque.SetDraw(i, draw, GroupOf(draw.Program));
        }
        _opaque.SortByGroup();
        // No flushes part-way: each makes the software rasteriser load and store every tile of
        // the window once more, work that on a busy machine costs more than the overlap gains.
        for (int i = 0; i < _opaque.Count; i++) DrawOne(_opaque.Renderer(i), _opaque.Mesh(i), _opaque.World(i), _opaque.Draw(i));
        _opaque.Clear();
    }

    /// <summary>The transparent meshes found by <see cref="DrawOpaque"/>, farthest first.</summary>
    public void DrawTransparent()
    {
        if (_transparent.Count == 0) return;
        _transparent.Sort();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _transparent.Count; i++)
            DrawOne(_transparent.Renderer(i), _transparent.Mesh(i), _transparent.World(i),
                Choose(_transparent.Renderer(i), _transparent.Mesh(i), _transparent.World(i)));
        Rlgl.EnableDepthMask();
        _transparent.Clear();
    }

    /// <summary>How a mesh draws: an unlit one with its own mesh and no program of ours (null).</summary>
    private LitDraw Choose(MeshRenderer r, GpuMesh gpu, in Matrix4x4 world) =>
        r.Material == MaterialKind.Unlit ? new LitDraw(null, gpu) : lit.Choose(r, gpu, world);

    /// <summary>The group of a program this frame: the order in which it was first met.</summary>
    private int GroupOf(LitProgram? program)
    {
        int group = _groups.IndexOf(program);
        if (group >= 0) return group;
        _groups.Add(program);
        return _groups.Count - 1;
    }

    /// <summary>Draws one mesh as <paramref name="draw"/> says; returns its triangle count.</summary>
    private int DrawOne(MeshRenderer r, GpuMesh gpu, in Matrix4x4 world, in LitDraw draw)
    {
        var material = gpu.Model.Materials[0];
        var mesh = draw.Mesh.Mesh;
        var place = draw.InWorld ? Matrix4x4.Identity : world;
        material.Maps[0].Color = r.Tint.ToColor();
        if (draw.Program == null)
        {
            material.Shader = unlit.Shader;
        }
        else
        {
            // at night a still mesh may draw its own copy, with the lamps' light baked in
            lit.Apply(draw);
            material.Shader = draw.Program.Shader;
            draw.Program.SetDraw(r.Emission, r.Material == MaterialKind.Transparent ? TransparentGloss : LitGloss);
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
