using System.Numerics;
using Splashdown.Engine.Rendering;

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
    private readonly Vector3[] _lamps = new Vector3[ShaderSources.MaxLamps];
    private bool _lampsOn;

    public void SetFrame(SceneLighting? look, Vector3 viewPosition, float time)
    {
        var frame = FrameLighting.From(look);
        int count = 0;
        if (look != null)
        {
            var lamps = look.Lamps;
            count = Math.Min(lamps.Count, _lamps.Length);
            for (int i = 0; i < count; i++) _lamps[i] = lamps[i];
        }
        _lampsOn = count > 0;
        var span = new ReadOnlySpan<Vector3>(_lamps, 0, count);
        Plain.SetFrame(frame, viewPosition, time, span);
        Water.SetFrame(frame, viewPosition, time, span);
    }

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
