/*
 * Loads one shader program, looks up its uniform locations once, and feeds it values at two rates.
 * SetFrame turns the scene's lighting, or built-in defaults when there is none, into uniforms and
 * sends them on each call. SetDraw sends emission, gloss and the water switch, skipping any that
 * equal the last value sent. That skipping relies on the program keeping its uniforms between
 * draws, so those three must be set only through SetDraw.
 */
using System.Numerics;
using Raylib_cs;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// The scene's lit program (sun, ambient, rim, fog, lamps, gloss; water flow) and its uniforms.
/// Per-draw values are only sent when they change.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly int _viewPos, _sunDir, _sunColor, _ambient, _rim, _fogColor, _fogRange;
    private readonly int _emission, _gloss, _water, _time, _lampCount, _lampPos, _lampColor;
    /// <summary>
    /// Reused upload buffer; its length caps how many lamps a frame can send.
    /// </summary>
    private readonly Vector3[] _lamps = new Vector3[ShaderSources.MaxLamps];
    /// <summary>
    /// NaN equals nothing, itself included, so the first SetDraw sends both values whatever they
    /// are.
    /// </summary>
    private float _lastEmission = float.NaN, _lastGloss = float.NaN;
    /// <summary>
    /// Matches neither 0 nor 1, so the first draw sends the water switch too.
    /// </summary>
    private int _lastWater = -1;

    public LitShader()
    {
        Shader = ShaderLoader.LoadOrDefault("lit", ShaderSources.LitVertex, ShaderSources.LitFragment, out bool custom);
        IsCustom = custom;
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        _rim = Raylib.GetShaderLocation(Shader, "rimStrength");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _gloss = Raylib.GetShaderLocation(Shader, "gloss");
        _water = Raylib.GetShaderLocation(Shader, "water");
        _time = Raylib.GetShaderLocation(Shader, "time");
        _lampCount = Raylib.GetShaderLocation(Shader, "lampCount");
        _lampPos = Raylib.GetShaderLocation(Shader, "lampPos");
        _lampColor = Raylib.GetShaderLocation(Shader, "lampColor");
    }

    public Shader Shader { get; }
    public bool IsCustom { get; }

    public void SetFrame(SceneLighting? lighting, Vector3 viewPosition, float time)
    {
        var look = lighting;
        var sunTravel = look?.SunDirection ?? Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));
        // The shader gets the way towards the sun, hence the minus. A direction shorter than about
        // 0.0001 can't be normalised without risking NaN, so the sun then stands straight
        // overhead.
        var toSun = sunTravel.LengthSquared() > 1e-8f ? -Vector3.Normalize(sunTravel) : Vector3.UnitY;
        Set(_viewPos, viewPosition);
        Set(_sunDir, toSun);
        Set(_sunColor, (look?.SunColor ?? new Color32(255, 244, 220)).ToVector3(look?.SunIntensity ?? 1f));
        Set(_ambient, (look?.AmbientColor ?? new Color32(150, 180, 210)).ToVector3());
        Set(_rim, look?.RimStrength ?? 0.35f);
        Set(_fogColor, (look?.FogColor ?? new Color32(190, 225, 250)).ToVector3());
        float fogStart = look?.FogStart ?? 60f;
        // Keeps the range from being empty or reversed: a start of 300 with an end of 260 gives
        // 300 to 300.01.
        float fogEnd = Math.Max(fogStart + 0.01f, look?.FogEnd ?? 260f);
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(fogStart, fogEnd), ShaderUniformDataType.Vec2);
        Set(_time, time);

        int count = 0;
        if (look != null)
        {
            var lamps = look.Lamps;
            // Lamps past the buffer's length are dropped in list order, not by distance.
            count = Math.Min(lamps.Count, _lamps.Length);
            for (int i = 0; i < count; i++) _lamps[i] = lamps[i];
            Set(_lampColor, look.LampColor.ToVector3());
        }
        // Sent even when zero, or the lamps of an earlier frame would still be counted.
        Raylib.SetShaderValue(Shader, _lampCount, count, ShaderUniformDataType.Int);
        if (count > 0)
            Raylib.SetShaderValueV(Shader, _lampPos, _lamps.AsSpan(0, count), ShaderUniformDataType.Vec3, count);
    }

    public void SetDraw(float emission, float gloss, bool water)
    {
        if (emission != _lastEmission) { Set(_emission, emission); _lastEmission = emission; }
        if (gloss != _lastGloss) { Set(_gloss, gloss); _lastGloss = gloss; }
        int w = water ? 1 : 0;
        if (w != _lastWater) { Raylib.SetShaderValue(Shader, _water, w, ShaderUniformDataType.Int); _lastWater = w; }
    }

    private void Set(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // Only a shader that loaded as custom is unloaded here.
        if (IsCustom) Raylib.UnloadShader(Shader);
    }
}
