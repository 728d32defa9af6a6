using System.Numerics;
using Raylib_cs;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// One variant of the sky's program (day with the sun, day with the gradient alone, or night with
/// moon and stars) and its uniforms.
/// </summary>
internal sealed class SkyProgram : IDisposable
{
    private readonly int _top, _horizon, _below, _sunDir, _sunColor, _showSun, _biteDir;

    public SkyProgram(bool night, bool sun = true)
    {
        Shader = ShaderLoader.LoadOrDefault(night ? "night sky" : sun ? "sky" : "sky without the sun", ShaderSources.SkyVertex,
            night || sun ? ShaderSources.SkyFragmentVariant(night) : ShaderSources.SkyFragmentPlain, out bool custom);
        IsCustom = custom;
        _top = Raylib.GetShaderLocation(Shader, "skyTop");
        _horizon = Raylib.GetShaderLocation(Shader, "skyHorizon");
        _below = Raylib.GetShaderLocation(Shader, "skyBelow");
        _sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _showSun = Raylib.GetShaderLocation(Shader, "showSun");
        _biteDir = Raylib.GetShaderLocation(Shader, "biteDir");
    }

    public Shader Shader { get; }
    public bool IsCustom { get; }

    public void Set(SceneLighting? look)
    {
        var frame = FrameLighting.From(look);
        Set(_top, (look?.SkyTop ?? new Color32(60, 140, 235)).ToVector3());
        Set(_horizon, Horizon(look).ToVector3());
        Set(_below, Below(look));
        Set(_sunDir, frame.ToSun);
        Set(_sunColor, frame.Sun);
        if (_biteDir >= 0) Set(_biteDir, BiteDirection(frame.ToSun));
        Raylib.SetShaderValue(Shader, _showSun, look?.ShowSun ?? true ? 1f : 0f, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// How far from the sun, in radians, its wide glow still lifts the sky by half a step of 255
    /// (the glow is the sun's colour times 0.22 times the 16th power of the cosine); the disc and
    /// corona lie well inside. Past it the sky is its gradient alone; 0 when the sun is hidden.
    /// </summary>
    public static float GlowReach(SceneLighting? look)
    {
        if (!(look?.ShowSun ?? true)) return 0f;
        var sun = FrameLighting.From(look).Sun;
        float peak = 0.22f * MathF.Max(sun.X, MathF.Max(sun.Y, sun.Z));
        const float unseen = 0.5f / 255f;
        if (peak <= unseen) return 0f;
        return MathF.Acos(MathF.Pow(unseen / peak, 1f / 16f));
    }

    private static Color32 Horizon(SceneLighting? look) => look?.SkyHorizon ?? new Color32(190, 225, 250);

    /// <summary>Below the horizon the sky melts into the fog, a shade darker (0..1 colour).</summary>
    public static Vector3 Below(SceneLighting? look)
    {
        var horizon = Horizon(look);
        var fog = look?.FogColor ?? horizon;
        return Vector3.Lerp(fog.ToVector3(), horizon.ToVector3(), 0.5f) * 0.92f;
    }

    /// <summary>Where the disc that bites the crescent out of the moon is centred: a little to the moon's side.</summary>
    private static Vector3 BiteDirection(Vector3 toMoon)
    {
        var side = Vector3.Normalize(Vector3.Cross(toMoon, Vector3.UnitY) + new Vector3(0.0001f));
        return Vector3.Normalize(toMoon + side * 0.022f);
    }

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        if (IsCustom) Raylib.UnloadShader(Shader);
    }
}
