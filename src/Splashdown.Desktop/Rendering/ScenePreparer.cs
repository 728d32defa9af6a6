using System.Numerics;
using Raylib_cs;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Progress.Settings;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Work that a new scene's first frame would otherwise do, done in the frame that loads it: every
/// mesh the scene holds goes to the card (those of objects still hidden too, such as the chosen
/// level's slide before the level manager shows it), at night the lamps' light is baked into them,
/// and each drawing program draws once, opaque and blended, so the software rasteriser has built
/// its code for them before they are needed.
/// </summary>
internal static unsafe class ScenePreparer
{
    /// <summary>Uploads every renderer's mesh; returns one of them to draw the programs with.</summary>
    public static GpuMesh? UploadMeshes(Runtime runtime, MeshCache meshes)
    {
        GpuMesh? sample = null;
        var renderers = runtime.Render.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].Mesh is not { } mesh) continue;
            var gpu = meshes.Get(mesh, renderers[i].Material == MaterialKind.Water);
            if (renderers[i].FarMesh is { } far) meshes.Get(far, renderers[i].Material == MaterialKind.Water);
            sample ??= gpu;
        }
        return sample;
    }

    /// <summary>
    /// At night, bakes the lamps' light into every lit mesh of the scene at its place now, those of
    /// objects still hidden too (the chosen slide's), so the first frames of the ride draw the
    /// baked copies rather than lighting everything live while they bake it bit by bit. Call after
    /// <see cref="UploadMeshes"/> and the copies' bookkeeping (<see cref="BakedLampMeshes.Expect"/>).
    /// </summary>
    public static void BakeLamps(Runtime runtime, MeshCache meshes, BakedLampMeshes baked)
    {
        var look = SceneLighting.Active;
        // as the frame decides: no lamps, or a quality that lights none, bakes nothing
        if (look == null || look.Lamps.Count == 0 || RenderQuality.Current.Lamps == 0) return;
        baked.BeginFrame(look.Lamps);
        var renderers = runtime.Render.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is not { } mesh || r.Material == MaterialKind.Unlit) continue;
            bool water = r.Material == MaterialKind.Water;
            if (meshes.Get(mesh, water) is not { } near) continue;
            var far = r.FarMesh is { } farMesh ? meshes.Get(farMesh, water) : null;
            baked.BakeAhead(r, near, far, r.Transform.LocalToWorld);
        }
    }

    /// <summary>
    /// Draws <paramref name="sample"/> with each program, opaque and then blended without depth
    /// writes (the two ways the frame draws), in front of a camera looking straight at it. Call
    /// between BeginDrawing and EndDrawing; the frame drawn after it clears all of this away.
    /// </summary>
    public static void WarmPrograms(GpuMesh sample, IReadOnlyList<Shader> programs)
    {
        var eye = sample.LocalCenter + new Vector3(0f, 0f, sample.LocalRadius * 2f + 1f);
        var camera = new Camera3D(eye, sample.LocalCenter, Vector3.UnitY, 60f, CameraProjection.Perspective);
        var mesh = sample.Model.Meshes[0];
        var material = sample.Model.Materials[0]; // a copy: the mesh's own keeps its program
        var matrix = RaylibConvert.ToRaylib(Matrix4x4.Identity);
        Raylib.BeginMode3D(camera);
        try
        {
            for (int i = 0; i < programs.Count; i++)
            {
                material.Shader = programs[i];
                Rlgl.DisableColorBlend();
                Raylib.DrawMesh(mesh, material, matrix);
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
                Rlgl.DisableDepthMask();
                Raylib.DrawMesh(mesh, material, matrix);
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableDepthMask();
            }
        }
        finally { Raylib.EndMode3D(); }
    }

    /// <summary>Waits until the rasteriser has finished what it was given, so none of it spills into the next frame.</summary>
    public static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        byte* pixel = Rlgl.ReadScreenPixels(1, 1);
        Raylib.MemFree(pixel);
    }
}
