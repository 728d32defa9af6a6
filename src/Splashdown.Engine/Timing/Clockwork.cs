namespace Splashdown.Engine.Timing;

/// <summary>
/// The runtime's time keeping: frame deltas from the host's clock, game time under the time scale,
/// and the fixed physics step as an accumulator of whole 0.02 s steps.
/// </summary>
public sealed class Clockwork
{
    public const float FixedStep = 0.02f;
    /// <summary>A long hitch never feeds more than this much real time into one frame.</summary>
    public const float MaxFrameDelta = 0.3333f;

    private float _timeScale = 1f;
    private float _frameScale = 1f;
    private double _accumulator;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long FrameCount { get; private set; }
    internal bool InFixedStep { get; set; }
    private float _frameDelta;

    /// <summary>Starts a frame; returns the number of physics steps it owes.</summary>
    public int BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        FrameCount++;
        _frameScale = _timeScale;
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        _frameDelta = Math.Min(realDelta, MaxFrameDelta) * _frameScale;
        DeltaTime = _frameDelta;
        Time += _frameDelta;
        _accumulator += _frameDelta;
        int steps = 0;
        // a tiny tolerance so that 0.02 fed as 0.02 is one step, not a near-miss
        while (_accumulator >= FixedStep - 1e-7)
        {
            _accumulator -= FixedStep;
            steps++;
        }
        if (_accumulator < 0) _accumulator = 0;
        return steps;
    }

    internal void EnterFixedStep() { InFixedStep = true; DeltaTime = FixedStep; }
    internal void LeaveFixedStep() { InFixedStep = false; DeltaTime = _frameDelta; }
}
