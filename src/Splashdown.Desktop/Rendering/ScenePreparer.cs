using System.Numerics;
using Raylib_cs;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Work that a new scene's first frame would otherwise do, done in the frame that loads it: every
/// mesh the scene holds goes to the card (those of objects still hidden too, such as the chosen
/// level's slide before the level manager shows it), and each drawing program draws once, opaque
/// and blended, so the software rasteriser has built its code for them before they are needed.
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
