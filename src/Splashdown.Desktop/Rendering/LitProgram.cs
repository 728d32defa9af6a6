using System.Numerics;
using Raylib_cs;
using Splashdown.Engine.Rendering;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// One compiled variant of the lit program (plain or water; lamps none, live or baked) and its
/// uniforms. Per-draw values are only sent when they change.
/// </summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly int _viewPos, _sunDir, _sunColor, _ambient, _rim, _fogColor, _fogRange;
    private readonly int _emission, _time, _lampCount, _lampPos, _lampColor;
    // the plain program's light, folded with its constants here rather than once a vertex
    private readonly int _lightBase, _lightFill, _lightSun, _shineSun, _rimColor, _shineLamp;
    private readonly int _drawLampDir, _drawLampDiffuse, _drawLampFlat, _drawLampReach;
    private float _lastEmission = float.NaN, _lastGloss = float.NaN;
    private Vector3 _frameBase, _frameSun, _frameLamp;
    private FrameLighting _frame;
    private bool _hasFrame;
    private int _lastLampMask = -1;
    private readonly Vector3[] _lampScratch = new Vector3[ShaderSources.MaxLamps];
    private readonly Vector3[] _drawWays = new Vector3[2];
    private readonly Vector3[] _drawDiffuse = new Vector3[2];

    public LitProgram(string name, bool water, LampLight lamps)
    {
        bool custom;
        Shader = water
            ? ShaderLoader.LoadOrDefault(name, ShaderSources.LitVertexVariant(lamps), ShaderSources.LitFragmentVariant(), out custom)
            : ShaderLoader.LoadOrDefault(name, ShaderSources.LitVertexShadedVariant(lamps), ShaderSources.LitFragmentShaded, out custom);
        IsCustom = custom;
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambientColor");
        _rim = Raylib.GetShaderLocation(Shader, "rimStrength");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _lightBase = Raylib.GetShaderLocation(Shader, "lightBase");
        _lightFill = Raylib.GetShaderLocation(Shader, "lightFill");
        _lightSun = Raylib.GetShaderLocation(Shader, "lightSun");
        _shineSun = Raylib.GetShaderLocation(Shader, "shineSun");
        _rimColor = Raylib.GetShaderLocation(Shader, "rimColor");
        _shineLamp = Raylib.GetShaderLocation(Shader, "shineLamp");
        _time = Raylib.GetShaderLocation(Shader, "time");
        _lampCount = Raylib.GetShaderLocation(Shader, "lampCount");
        _lampPos = Raylib.GetShaderLocation(Shader, "lampPos");
        _lampColor = Raylib.GetShaderLocation(Shader, "lampColor");
        _drawLampDir = Raylib.GetShaderLocation(Shader, "drawLampDir");
        _drawLampDiffuse = Raylib.GetShaderLocation(Shader, "drawLampDiffuse");
        _drawLampFlat = Raylib.GetShaderLocation(Shader, "drawLampFlat");
        _drawLampReach = Raylib.GetShaderLocation(Shader, "drawLampReach");
    }

    public Shader Shader { get; }
    public bool IsCustom { get; }

    /// <summary>
    /// This frame's light and eye. A level's light stays the same from frame to frame, so only the
    /// eye (and the water's clock) is sent again then: each value sent is a call into the driver on
    /// the drawing thread, for every program, every frame.
    /// </summary>
    public void SetFrame(in FrameLighting frame, Vector3 viewPosition, float time)
    {
        Set(_viewPos, viewPosition);
        Set(_time, time);
        if (_hasFrame && frame.SameAs(_frame)) return;
        _frame = frame;
        _hasFrame = true;
        Set(_sunDir, frame.ToSun);
        Set(_sunColor, frame.Sun);
        Set(_ambient, frame.Ambient);
        Set(_rim, frame.Rim);
        Set(_fogColor, frame.Fog);
        Raylib.SetShaderValue(Shader, _fogRange, frame.FogRange, ShaderUniformDataType.Vec2);
        Set(_lampColor, frame.Lamp);
        // the plain program's hemisphere light: 0.6 * (0.75 + 0.25 * n.y) of the ambient, and 0.06 more
        _frameBase = frame.Ambient * 0.45f + new Vector3(0.06f);
        _frameSun = frame.Sun;
        _frameLamp = frame.Lamp;
        Set(_lightFill, frame.Ambient * 0.15f);
        Set(_lightSun, frame.Sun * (0.48f / 1.3f));
        Set(_rimColor, frame.Rim * (frame.Ambient * 0.6f + frame.Sun * 0.4f));
        // the per-draw values are folded with this frame's colours: send them afresh
        _lastEmission = float.NaN;
        _lastGloss = float.NaN;
        _lastLampMask = -1;
    }

    /// <summary>
    /// The lamps this draw is lit by: bit i of <paramref name="mask"/> picks <paramref name="lamps"/>[i].
    /// Sent only when the set differs from the last draw's, which along a slide it mostly does not.
    /// </summary>
    public void SetLamps(int mask, ReadOnlySpan<Vector3> lamps)
    {
        if (mask == _lastLampMask || _lampCount < 0) return;
        _lastLampMask = mask;
        int count = 0;
        for (int i = 0; i < lamps.Length && count < _lampScratch.Length; i++)
            if ((mask & (1 << i)) != 0) _lampScratch[count++] = lamps[i];
        Raylib.SetShaderValue(Shader, _lampCount, count, ShaderUniformDataType.Int);
        if (count == 0 || _lampPos < 0) return;
        fixed (Vector3* p = _lampScratch)
            Raylib.SetShaderValueV(Shader, _lampPos, p, ShaderUniformDataType.Vec3, count);
    }

    /// <summary>
    /// The lamps' light at this draw's centre, for the program that takes it once a draw: the two
    /// lamps that reach it most, each lighting it from its way, and the soft share of all of them.
    /// The rest of the lamps' light, faint and from all round, is spread evenly over the mesh: a
    /// quarter of a face turned square to it, as much as over every way a face can turn.
    /// </summary>
    public void SetDrawLamps(in DrawLamps lamps)
    {
        _drawWays[0] = lamps.WayA;
        _drawWays[1] = lamps.WayB;
        _drawDiffuse[0] = _frameLamp * (0.6f * lamps.FallA);
        _drawDiffuse[1] = _frameLamp * (0.6f * lamps.FallB);
        float rest = MathF.Max(lamps.FallAll - lamps.FallA - lamps.FallB, 0f);
        fixed (Vector3* ways = _drawWays) Raylib.SetShaderValueV(Shader, _drawLampDir, ways, ShaderUniformDataType.Vec3, 2);
        fixed (Vector3* diffuse = _drawDiffuse) Raylib.SetShaderValueV(Shader, _drawLampDiffuse, diffuse, ShaderUniformDataType.Vec3, 2);
        Raylib.SetShaderValue(Shader, _drawLampReach, new Vector2(lamps.FallA, lamps.FallB), ShaderUniformDataType.Vec2);
        Set(_drawLampFlat, _frameLamp * (0.12f * lamps.FallAll + 0.6f * 0.25f * rest));
    }

    public void SetDraw(float emission, float gloss)
    {
        if (emission != _lastEmission)
        {
            Set(_emission, emission);
            Set(_lightBase, _frameBase + new Vector3(emission));
            _lastEmission = emission;
        }
        if (gloss != _lastGloss)
        {
            Set(_shineSun, _frameSun * gloss);
            Set(_shineLamp, _frameLamp * (gloss * 0.6f));
            _lastGloss = gloss;
        }
    }

    // A program without the uniform (the water has its own set) is not sent it.
    private void Set(int location, float value)
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
    }

    private void Set(int location, Vector3 value)
    {
        if (location >= 0) Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        if (IsCustom) Raylib.UnloadShader(Shader);
    }
}
