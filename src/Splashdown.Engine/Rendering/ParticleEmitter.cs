using System.Numerics;
using Splashdown.Engine.Core;

namespace Splashdown.Engine.Rendering;

/// <summary>
/// Simple point particles in world space: bursts (sparkles, splashes) or a steady stream (rain,
/// snow, foam). Fixed-size arrays, so emitting never allocates. The backend draws each live
/// particle as a small camera-facing quad.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    private Vector3[] _pos = Array.Empty<Vector3>();
    private Vector3[] _vel = Array.Empty<Vector3>();
    private float[] _age = Array.Empty<float>();
    private float[] _life = Array.Empty<float>();
    private int _count;
    private float _emitDebt;
    private float _playedFor;

    /// <summary>
    /// Setting it sizes the buffers there and then, so an effect built switched off (an aura on the
    /// rider) does not allocate in the ride frame that first shows it.
    /// </summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set { _maxParticles = value; Allocate(); }
    }
    private int _maxParticles = 64;
    /// <summary>Particles per second while playing (0 for burst-only effects).</summary>
    public float Rate { get; set; }
    /// <summary>Particles emitted at once when <see cref="Play"/> is called.</summary>
    public int BurstCount { get; set; } = 24;
    public float Lifetime { get; set; } = 0.8f;
    public float Speed { get; set; } = 2f;
    /// <summary>0 = straight along <see cref="Direction"/>, 1 = any direction.</summary>
    public float Spread { get; set; } = 1f;
    public Vector3 Direction { get; set; } = Vector3.UnitY;
    public Vector3 Gravity { get; set; } = new(0, -4f, 0);
    /// <summary>Half size of the box particles are born in, around the object.</summary>
    public Vector3 EmitBox { get; set; } = new(0.05f);
    public Color32 StartColor { get; set; } = new(255, 240, 120);
    public Color32 EndColor { get; set; } = new(255, 255, 255, 0);
    public float Size { get; set; } = 0.06f;
    /// <summary>Steady streams run for this long after Play (≤ 0: until stopped).</summary>
    public float Duration { get; set; }
    /// <summary>Real time instead of game time, so effects still move while the game is frozen.</summary>
    public bool UnscaledTime { get; set; }
    public bool IsPlaying { get; private set; }
    public bool PlayOnEnable { get; set; }

    public int LiveCount => _count;
    public Vector3 ParticlePosition(int i) => _pos[i];
    public float ParticleAge01(int i) => _life[i] <= 0 ? 1 : _age[i] / _life[i];

    public override void Awake() => Allocate();

    public override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    private void Allocate()
    {
        if (_pos.Length == MaxParticles) return;
        _pos = new Vector3[MaxParticles];
        _vel = new Vector3[MaxParticles];
        _age = new float[MaxParticles];
        _life = new float[MaxParticles];
        _count = 0;
    }

    public void Play()
    {
        Allocate();
        IsPlaying = true;
        _playedFor = 0f;
        for (int i = 0; i < BurstCount; i++) Emit();
    }

    public void Stop() => IsPlaying = false;

    public void Clear() => _count = 0;

    private void Emit()
    {
        if (_count >= _pos.Length) return;
        var origin = Transform.Position;
        var box = EmitBox;
        var rng = SceneObject.Runtime.EffectsRandom;
        var offset = new Vector3(rng.Range(-box.X, box.X), rng.Range(-box.Y, box.Y), rng.Range(-box.Z, box.Z));
        var random = new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f));
        var dir = Vector3.Normalize(Vector3.Lerp(Direction, random, Spread) + new Vector3(0, 1e-4f, 0));
        int i = _count++;
        _pos[i] = origin + offset;
        _vel[i] = dir * Speed * rng.Range(0.6f, 1.2f);
        _age[i] = 0f;
        _life[i] = Lifetime * rng.Range(0.7f, 1.1f);
    }

    public override void LateUpdate()
    {
        var rt = SceneObject.Runtime;
        float dt = UnscaledTime ? rt.Clock.UnscaledDeltaTime : rt.Clock.DeltaTime;
        if (dt <= 0f) return;
        if (IsPlaying && Rate > 0f)
        {
            _playedFor += dt;
            if (Duration > 0f && _playedFor >= Duration) IsPlaying = false;
            _emitDebt += Rate * dt;
            while (_emitDebt >= 1f) { _emitDebt -= 1f; Emit(); }
        }
        for (int i = 0; i < _count; i++)
        {
            _age[i] += dt;
            if (_age[i] >= _life[i])
            {
                _count--;
                _pos[i] = _pos[_count]; _vel[i] = _vel[_count]; _age[i] = _age[_count]; _life[i] = _life[_count];
                i--;
                continue;
            }
            _vel[i] += Gravity * dt;
            _pos[i] += _vel[i] * dt;
        }
    }

    internal override void OnRegistered(Runtime runtime) => runtime.Render.Particles.Add(this);
    internal override void OnUnregistered(Runtime runtime) => runtime.Render.Particles.RemoveSame(this);
}
