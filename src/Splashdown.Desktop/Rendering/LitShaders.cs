using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Progress.Settings;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// The lit programs: plain and water, each with and without lamps. A frame with lamps (a night
/// level) draws with the lamp variants; the others never pay for the lamp loop.
/// </summary>
internal sealed class LitShaders : IDisposable
{
    private readonly LitProgram _plain = new("lit", false, false);
    private readonly LitProgram _water = new("water", true, false);
    private readonly LitProgram _plainLamps = new("lit with lamps", false, true);
    private readonly LitProgram _waterLamps = new("water with lamps", true, true);
    /// <summary>
    /// Lamps lit per frame: the nearest few. Each costs every lit pixel a loop turn, and past a few
    /// lamps' reach the light is too faint to see.
    /// </summary>
    private const int LampsPerFrame = 6;
    private const float LampReach = 30f;
    /// <summary>
    /// A mesh wholly farther than this from a lamp is drawn without it: its light there is under
    /// two hundredths of the lamp's colour, too faint to see, and every lamp costs every vertex.
    /// </summary>
    private const float LampInfluence = 20f;

    private readonly Vector3[] _lamps = new Vector3[Math.Min(LampsPerFrame, ShaderSources.MaxLamps)];
    private readonly float[] _lampDistances = new float[Math.Min(LampsPerFrame, ShaderSources.MaxLamps)];
    private bool _lampsOn;
    private int _lampCount;

    public void SetFrame(SceneLighting? look, Vector3 viewPosition, float time, RenderQuality quality)
    {
        var frame = FrameLighting.From(look, quality.DrawDistance);
        int count = look == null ? 0 : Math.Min(quality.Lamps, NearestLamps(look.Lamps, viewPosition));
        _lampsOn = count > 0;
        _lampCount = count;
        var span = new ReadOnlySpan<Vector3>(_lamps, 0, count);
        Plain.SetFrame(frame, viewPosition, time, span);
        Water.SetFrame(frame, viewPosition, time, span);
    }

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
    public int LampsNear(Vector3 center, float radius)
    {
        int mask = 0;
        float reach = LampInfluence + radius;
        for (int i = 0; i < _lampCount; i++)
            if (Vector3.DistanceSquared(_lamps[i], center) < reach * reach) mask |= 1 << i;
        return mask;
    }

    /// <summary>This frame's lamps, nearest the eye first.</summary>
    public ReadOnlySpan<Vector3> FrameLamps => new(_lamps, 0, _lampCount);

    public bool LampsOn => _lampsOn;

    public LitProgram Plain => _lampsOn ? _plainLamps : _plain;
    public LitProgram Water => _lampsOn ? _waterLamps : _water;

    public void Dispose()
    {
        _plain.Dispose();
        _water.Dispose();
        _plainLamps.Dispose();
        _waterLamps.Dispose();
    }
}
