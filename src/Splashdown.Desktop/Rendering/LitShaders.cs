using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Progress.Settings;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// The lit programs: plain and water, each without lamps, with the frame's lamps summed live per
/// vertex, and with the lamps' light baked into a still mesh's own copy; and the plain one with the
/// lamps' light summed once a draw, for small meshes that move. A frame with lamps (a night level)
/// draws with the lamp variants; the others never pay for the lamps.
/// </summary>
internal sealed class LitShaders : IDisposable
{
    private readonly LitProgram _plain = new("lit", false, LampLight.None);
    private readonly LitProgram _water = new("water", true, LampLight.None);
    private readonly LitProgram _plainLamps = new("lit with lamps", false, LampLight.Live);
    private readonly LitProgram _waterLamps = new("water with lamps", true, LampLight.Live);
    private readonly LitProgram _plainBaked = new("lit with baked lamps", false, LampLight.Baked);
    private readonly LitProgram _waterBaked = new("water with baked lamps", true, LampLight.Baked);
    private readonly LitProgram _plainDrawLamp = new("lit with lamps per draw", false, LampLight.PerDraw);
    private readonly BakedLampMeshes _baked = new();
    /// <summary>
    /// Lamps lit live per frame: the nearest few. Each costs every vertex lit live a loop turn,
    /// and past a few lamps' reach the light is too faint to see.
    /// </summary>
    private const int LampsPerFrame = 6;
    private const float LampReach = 30f;
    /// <summary>
    /// A mesh wholly farther than this from a lamp is drawn without it: its light there is under
    /// two hundredths of the lamp's colour, too faint to see, and every lamp costs every vertex.
    /// </summary>
    private const float LampInfluence = 20f;
    /// <summary>
    /// A moving mesh no larger than this (bounding radius) is lit by the lamps' light at its centre,
    /// summed once a draw: the rider, coins, items, a coaster's cars. Lamps stand at least 10 apart
    /// along the slide, so across such a mesh their light changes little; a larger moving mesh, which
    /// may reach from one lamp to the next, keeps the live loop.
    /// </summary>
    public const float PerDrawRadius = 2f;

    private readonly Vector3[] _lamps = new Vector3[Math.Min(LampsPerFrame, ShaderSources.MaxLamps)];
    private readonly float[] _lampDistances = new float[Math.Min(LampsPerFrame, ShaderSources.MaxLamps)];
    private List<Vector3>? _allLamps;
    private bool _lampsOn;
    private bool _bakedOn;
    private int _lampCount;

    public void SetFrame(SceneLighting? look, Vector3 viewPosition, float time, RenderQuality quality)
    {
        var frame = FrameLighting.From(look, quality.DrawDistance);
        int count = look == null ? 0 : Math.Min(quality.Lamps, NearestLamps(look.Lamps, viewPosition));
        _lampsOn = count > 0;
        _lampCount = count;
        // Baked light costs a frame nothing more however many lamps there are, so it takes them
        // all; the quality's lamp count is what moving meshes are lit live by.
        _bakedOn = look != null && quality.Lamps > 0 && look.Lamps.Count > 0;
        _allLamps = _bakedOn ? look!.Lamps : null;
        if (_bakedOn) _baked.BeginFrame(look!.Lamps);
        _plain.SetFrame(frame, viewPosition, time);
        _water.SetFrame(frame, viewPosition, time);
        if (_lampsOn) { _plainLamps.SetFrame(frame, viewPosition, time); _waterLamps.SetFrame(frame, viewPosition, time); }
        if (_bakedOn)
        {
            _plainBaked.SetFrame(frame, viewPosition, time);
            _waterBaked.SetFrame(frame, viewPosition, time);
            _plainDrawLamp.SetFrame(frame, viewPosition, time);
        }
    }

    /// <summary>
    /// How <paramref name="r"/> (lit or water) draws at <paramref name="world"/>: its program, the
    /// mesh (the renderer's baked copy where it has one, drawn at the identity since the copy is in
    /// the world) and its lamps, which <see cref="Apply"/> sets right before it draws. Choosing sets
    /// nothing on the card, so a pass may choose for all its draws first and draw them by program.
    /// </summary>
    public LitDraw Choose(MeshRenderer r, GpuMesh gpu, in Matrix4x4 world)
    {
        bool water = r.Material == MaterialKind.Water;
        if (!_lampsOn && !_bakedOn) return new LitDraw(water ? _water : _plain, gpu);
        var center = Vector3.Transform(gpu.LocalCenter, world);
        float radius = gpu.LocalRadius * MeshPass.MaxScale(world);
        if (_bakedOn)
        {
            var how = _baked.For(r, gpu, world, center, radius, out var baked);
            if (how == LampDraw.Baked) return new LitDraw(water ? _waterBaked : _plainBaked, baked!, inWorld: true);
            if (how == LampDraw.Unreached) return new LitDraw(water ? _water : _plain, gpu);
            if (!water && radius <= PerDrawRadius)
            {
                if (!LampBake.Reaches(center, CollectionsMarshal.AsSpan(_allLamps))) return new LitDraw(_plain, gpu);
                return new LitDraw(_plainDrawLamp, gpu, center: center);
            }
        }
        if (!_lampsOn) return new LitDraw(water ? _water : _plain, gpu);
        return new LitDraw(water ? _waterLamps : _plainLamps, gpu, lampMask: LampsNear(center, radius));
    }

    /// <summary>Sets the lamps a draw chosen by <see cref="Choose"/> is lit by, right before it draws.</summary>
    public void Apply(in LitDraw draw)
    {
        if (draw.Program == null) return;
        if (draw.LampMask >= 0) draw.Program.SetLamps(draw.LampMask, FrameLamps);
        else if (draw.Program == _plainDrawLamp)
        {
            LampBake.StrongestAt(draw.Center, CollectionsMarshal.AsSpan(_allLamps), out var lamps);
            draw.Program.SetDrawLamps(lamps);
        }
    }

    /// <summary>Frees the baked copies of renderers that are gone.</summary>
    public void Sweep() => _baked.Sweep();

    /// <summary>Makes the night's bookkeeping for a newly loaded scene's renderers ahead of their first sight.</summary>
    public void Expect(IReadOnlyList<MeshRenderer> renderers) => _baked.Expect(renderers);

    /// <summary>The still meshes' lamp-lit copies (the scene's preparation bakes them ahead).</summary>
    public BakedLampMeshes Baked => _baked;

    /// <summary>
    /// Copies the lamps nearest the eye (within reach, at most <see cref="LampsPerFrame"/>) into the
    /// upload buffer, so a long slide with many lamps still lights the part being ridden. Returns how many.
    /// </summary>
    private int NearestLamps(List<Vector3> lamps, Vector3 eye)
    {
        int count = 0;
        for (int i = 0; i < lamps.Count; i++)
        {
            var lamp = lamps[i];
            float d = Vector3.DistanceSquared(lamp, eye);
            if (d > LampReach * LampReach) continue;
            if (count == _lamps.Length && d >= _lampDistances[count - 1]) continue;
            // insertion into the kept list, nearest first
            int at = count < _lamps.Length ? count++ : count - 1;
            while (at > 0 && _lampDistances[at - 1] > d)
            {
                _lamps[at] = _lamps[at - 1];
                _lampDistances[at] = _lampDistances[at - 1];
                at--;
            }
            _lamps[at] = lamp;
            _lampDistances[at] = d;
        }
        return count;
    }

    /// <summary>Which of this frame's lamps (as bits) reach a mesh of this bounding sphere.</summary>
    private int LampsNear(Vector3 center, float radius)
    {
        int mask = 0;
        float reach = LampInfluence + radius;
        for (int i = 0; i < _lampCount; i++)
            if (Vector3.DistanceSquared(_lamps[i], center) < reach * reach) mask |= 1 << i;
        return mask;
    }

    /// <summary>This frame's lamps, nearest the eye first.</summary>
    private ReadOnlySpan<Vector3> FrameLamps => new(_lamps, 0, _lampCount);

    /// <summary>Every variant, lamps or not, for building them all ahead of their first use.</summary>
    public Raylib_cs.Shader[] Programs => [_plain.Shader, _water.Shader, _plainLamps.Shader, _waterLamps.Shader, _plainBaked.Shader, _waterBaked.Shader, _plainDrawLamp.Shader];

    public void Dispose()
    {
        _baked.Dispose();
        _plain.Dispose();
        _water.Dispose();
        _plainLamps.Dispose();
        _waterLamps.Dispose();
        _plainBaked.Dispose();
        _waterBaked.Dispose();
        _plainDrawLamp.Dispose();
    }
}
