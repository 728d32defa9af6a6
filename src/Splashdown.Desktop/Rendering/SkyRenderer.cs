using System.Numerics;
using Raylib_cs;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// The sky behind everything: a sphere round the eye shaded per pixel from the horizon to the
/// zenith with the sun (or a crescent moon and stars at night), then soft clouds drifting past.
/// Drawn without depth so the scene always covers it.
/// </summary>
internal sealed unsafe class SkyRenderer : IDisposable
{
    private readonly Shader _shader;
    private readonly bool _custom;
    private readonly Model _sphere;
    private readonly MeshData _clouds = CloudMeshes.Build();
    private readonly int _top, _horizon, _below, _sunDir, _sunColor, _showSun, _night;

    public SkyRenderer()
    {
        _shader = ShaderLoader.LoadOrDefault("sky", ShaderSources.SkyVertex, ShaderSources.SkyFragment, out _custom);
        _sphere = Raylib.LoadModelFromMesh(Raylib.GenMeshSphere(1f, 16, 24));
        _top = Raylib.GetShaderLocation(_shader, "skyTop");
        _horizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
        _below = Raylib.GetShaderLocation(_shader, "skyBelow");
        _sunDir = Raylib.GetShaderLocation(_shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(_shader, "sunColor");
        _showSun = Raylib.GetShaderLocation(_shader, "showSun");
        _night = Raylib.GetShaderLocation(_shader, "night");
    }

    public void Draw(SceneLighting? look, ViewSetup view, MeshCache meshes, Shader unlit, float time)
    {
        float radius = view.Far * 0.5f;
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        try
        {
            if (_custom) DrawDome(look, view, radius);
            DrawClouds(look, view, meshes, unlit, radius, time);
        }
        finally
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
            Rlgl.EnableDepthTest();
        }
    }

    private void DrawDome(SceneLighting? look, ViewSetup view, float radius)
    {
        var top = look?.SkyTop ?? new Color32(60, 140, 235);
        var horizon = look?.SkyHorizon ?? new Color32(190, 225, 250);
        var fog = look?.FogColor ?? horizon;
        Set(_top, top.ToVector3());
        Set(_horizon, horizon.ToVector3());
        Set(_below, Vector3.Lerp(fog.ToVector3(), horizon.ToVector3(), 0.5f) * 0.92f);
        var travel = look?.SunDirection ?? new Vector3(-0.4f, -1f, -0.3f);
        var toSun = travel.LengthSquared() > 1e-8f ? -Vector3.Normalize(travel) : Vector3.UnitY;
        Set(_sunDir, toSun);
        Set(_sunColor, (look?.SunColor ?? new Color32(255, 244, 220)).ToVector3(look?.SunIntensity ?? 1f));
        Raylib.SetShaderValue(_shader, _showSun, look?.ShowSun ?? true ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, _night, look?.Night ?? false ? 1 : 0, ShaderUniformDataType.Int);
        var material = _sphere.Materials[0];
        material.Shader = _shader;
        var world = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(view.Position);
        Raylib.DrawMesh(_sphere.Meshes[0], material, RaylibConvert.ToRaylib(world));
    }

    private void DrawClouds(SceneLighting? look, ViewSetup view, MeshCache meshes, Shader unlit, float radius, float time)
    {
        var gpu = meshes.Get(_clouds, false);
        if (gpu == null) return;
        var tint = CloudTint(look);
        if (tint.A == 0) return;
        var material = gpu.Model.Materials[0];
        material.Shader = unlit;
        material.Maps[0].Color = tint;
        var world = Matrix4x4.CreateRotationY(time * 0.004f) * Matrix4x4.CreateScale(radius * 0.98f)
            * Matrix4x4.CreateTranslation(view.Position);
        Raylib.DrawMesh(gpu.Model.Meshes[0], material, RaylibConvert.ToRaylib(world));
    }

    private static Color CloudTint(SceneLighting? look)
    {
        if (look == null) return Color.White;
        if (look.Night) return new Color(70, 80, 110, 120);
        return look.Weather switch
        {
            Weather.Rain => new Color(190, 196, 208, 255),
            Weather.Snow => new Color(232, 238, 246, 255),
            _ => new Color(255, 255, 255, 235),
        };
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(_shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        Raylib.UnloadModel(_sphere);
        if (_custom) Raylib.UnloadShader(_shader);
    }
}
