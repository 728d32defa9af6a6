using System.Numerics;
using Raylib_cs;
using Splashdown.Engine;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Draws the scene's mesh renderers: culls those outside the view, draws the opaque ones in order,
/// then the transparent ones back to front with blending and without depth writes.
/// </summary>
internal sealed unsafe class MeshPass(MeshCache meshes, LitShader lit, UnlitShader unlit)
{
    private const float LitGloss = 0.35f;
    private const float TransparentGloss = 0.6f;

    private MeshRenderer[] _transparent = new MeshRenderer[64];
    private float[] _depths = new float[64];
    private int _transparentCount;

    /// <summary>How many meshes were drawn last frame (for the frame-cost bench).</summary>
    public int DrawnLastFrame { get; private set; }

    public void Draw(Runtime runtime, ViewSetup view)
    {
        DrawnLastFrame = 0;
        _transparentCount = 0;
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
            if (r.Material == MaterialKind.Transparent || r.Tint.A < 255)
            {
                Queue(r, Vector3.DistanceSquared(center, view.Position));
                continue;
            }
            DrawOne(r, gpu, world);
        }
        if (_transparentCount == 0) return;

        Array.Sort(_depths, _transparent, 0, _transparentCount);
        Rlgl.DisableDepthMask();
        for (int i = _transparentCount - 1; i >= 0; i--)
        {
            var r = _transparent[i];
            var gpu = meshes.Get(r.Mesh!, false);
            if (gpu != null) DrawOne(r, gpu, r.Transform.LocalToWorld);
            _transparent[i] = null!;
        }
        Rlgl.EnableDepthMask();
    }

    private void DrawOne(MeshRenderer r, GpuMesh gpu, in Matrix4x4 world)
    {
        var material = gpu.Model.Materials[0];
        material.Maps[0].Color = r.Tint.ToColor();
        if (r.Material == MaterialKind.Unlit)
        {
            material.Shader = unlit.Shader;
        }
        else
        {
            material.Shader = lit.Shader;
            bool water = r.Material == MaterialKind.Water;
            lit.SetDraw(r.Emission, r.Material == MaterialKind.Transparent ? TransparentGloss : LitGloss, water);
        }
        Raylib.DrawMesh(gpu.Model.Meshes[0], material, RaylibConvert.ToRaylib(world));
        DrawnLastFrame++;
    }

    private void Queue(MeshRenderer r, float depth)
    {
        if (_transparentCount == _transparent.Length)
        {
            Array.Resize(ref _transparent, _transparent.Length * 2);
            Array.Resize(ref _depths, _depths.Length * 2);
        }
        _transparent[_transparentCount] = r;
        _depths[_transparentCount] = depth;
        _transparentCount++;
    }

    private static float MaxScale(in Matrix4x4 m)
    {
        float x = m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13;
        float y = m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23;
        float z = m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33;
        return MathF.Sqrt(Math.Max(x, Math.Max(y, z)));
    }
}
