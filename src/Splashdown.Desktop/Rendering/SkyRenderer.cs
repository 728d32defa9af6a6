using System.Numerics;
using Raylib_cs;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// The sky behind everything: a sphere round the eye, near the far plane, shaded per pixel from the
/// horizon to the zenith with the sun (or a crescent moon and stars at night), then soft clouds
/// drifting past. Drawn after the opaque scene with the depth test on and depth writes off, so only
/// the pixels nothing covers are shaded.
/// </summary>
internal sealed unsafe class SkyRenderer : IDisposable
{
    private readonly SkyProgram _day = new(night: false);
    private readonly SkyProgram _dayWithoutSun = new(night: false, sun: false);
    private readonly SkyProgram _night = new(night: true);
    private readonly Model _sphere;
    private readonly MeshData _clouds = CloudMeshes.Build();

    public SkyRenderer()
    {
        _sphere = Raylib.LoadModelFromMesh(SkyDome.Build());
    }

    /// <summary>
    /// The colour to clear the frame to under this sky: the dome stops a little below the horizon,
    /// where its colour has become the plain one below, so the clear colour is that one and the
    /// picture is the same as a whole sphere's without shading the half the ground hides.
    /// </summary>
    public Color Background(SceneLighting? look)
    {
        var program = look?.Night ?? false ? _night : _day;
        if (!program.IsCustom) return (look?.FogColor ?? new Color32(190, 225, 250)).ToColor();
        var below = SkyProgram.Below(look) * 255f;
        return new Color((byte)MathF.Round(below.X), (byte)MathF.Round(below.Y), (byte)MathF.Round(below.Z), (byte)255);
    }

    /// <summary>A degree to spare round the reach of the sun's glow.</summary>
    private const float SunMargin = MathF.PI / 180f;

    /// <summary>When set, the dome and clouds drawn are also written here (for the benchmark against bare raylib).</summary>
    public DrawRecording? Recording { get; set; }

    /// <summary>The sky's programs that compiled (the view decides which a frame draws with), for building them ahead.</summary>
    public IEnumerable<Shader> Programs
    {
        get
        {
            foreach (var program in new[] { _day, _dayWithoutSun, _night })
                if (program.IsCustom) yield return program.Shader;
        }
    }

    /// <summary>The clouds' mesh, which the mesh cache must keep.</summary>
    public MeshData Clouds => _clouds;

    public void Draw(SceneLighting? look, ViewSetup view, MeshCache meshes, Shader unlit, float time)
    {
        float radius = view.Far * 0.9f;
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        try
        {
            // the dome is opaque: blending would read back every sky pixel for nothing
            Rlgl.DisableColorBlend();
            try { DrawDome(look, view, radius); }
            finally { Rlgl.EnableColorBlend(); }
            DrawClouds(look, view, meshes, unlit, radius, time);
        }
        finally
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.EnableDepthMask();
        }
    }

    private void DrawDome(SceneLighting? look, ViewSetup view, float radius)
    {
        var program = look?.Night ?? false ? _night : _day;
        if (!program.IsCustom) return; // the cleared background stands in for the sky
        // Most of a ride looks down the slide, away from a high sun: the sky is then its gradient
        // alone, and its pixels need no sun worked out.
        if (program == _day && _dayWithoutSun.IsCustom && !SunInView(look, view)) program = _dayWithoutSun;
        program.Set(look);
        var material = _sphere.Materials[0];
        material.Shader = program.Shader;
        var world = RaylibConvert.ToRaylib(Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(view.Position));
        Raylib.DrawMesh(_sphere.Meshes[0], material, world);
        Recording?.Add(_sphere.Meshes[0], world);
    }

    private static bool SunInView(SceneLighting? look, ViewSetup view)
    {
        float reach = SkyProgram.GlowReach(look);
        return reach > 0f && view.Frustum.MaySee(FrameLighting.From(look).ToSun, reach + SunMargin);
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
        var world = RaylibConvert.ToRaylib(Matrix4x4.CreateRotationY(time * 0.004f) * Matrix4x4.CreateScale(radius * 0.98f)
            * Matrix4x4.CreateTranslation(view.Position));
        Raylib.DrawMesh(gpu.Model.Meshes[0], material, world);
        Recording?.Add(gpu.Model.Meshes[0], world);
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

    public void Dispose()
    {
        Raylib.UnloadModel(_sphere);
        _day.Dispose();
        _dayWithoutSun.Dispose();
        _night.Dispose();
    }
}
