using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Timing;
using Splashdown.Game.Content.Sounds;

namespace Splashdown.Game.Ride;

/// <summary>
/// The ride's extra feedback, next to the pickup and hazard behaviours on the rider: a burst where
/// each item was taken, a sound for the items whose behaviour has none (boost pads, barriers,
/// buckets) and a short camera shake on a barrier hit.
/// </summary>
public sealed class RideFeedback : Behaviour
{
    public ParticleEmitter? CoinBurst;
    public ParticleEmitter? KeyBurst;
    public ParticleEmitter? DrinkBurst;
    public ParticleEmitter? HeartBurst;
    public ParticleEmitter? PowerBurst;
    public ParticleEmitter? BoostBurst;
    public ParticleEmitter? BarrierBurst;
    public ParticleEmitter? SplashBurst;
    public AudioSource? HitAudio;
    /// <summary>Peak shake in world units and how long it takes to die away, in real seconds (a hit
    /// that fails the run freezes game time, and the shake should still settle).</summary>
    public float ShakeStrength = 0.14f;
    public float ShakeSeconds = 0.4f;

    private AudioClip? _boostClip, _barrierClip, _bucketClip;
    private Camera? _shaken;
    private float _shakeLeft;

    public override void Awake()
    {
        _boostClip = SoundBank.Get("speedup");
        _barrierClip = SoundBank.Get("barrier");
        _bucketClip = SoundBank.Get("bucket");
    }

    public override void OnTriggerEnter(Collider other)
    {
        var item = other.SceneObject;
        switch (item.Tag)
        {
            case "coins": Burst(CoinBurst, item); break;
            case "key": Burst(KeyBurst, item); break;
            case "bottle": Burst(DrinkBurst, item); break;
            case "heart": Burst(HeartBurst, item); break;
            case "Magnet":
            case "SkateBoard": Burst(PowerBurst, item); break;
            case "speedup":
                Burst(BoostBurst, item);
                Play(_boostClip);
                break;
            case "Barrier":
                // A barrier is wide: burst where it meets the rider, not at its middle up the wall.
                Burst(BarrierBurst, System.Numerics.Vector3.Lerp(item.Transform.Position, RiderCentre(), 0.5f));
                Play(_barrierClip);
                _shaken = Camera.Main;
                _shakeLeft = ShakeSeconds;
                break;
            case "Bucket":
                Burst(SplashBurst, item);
                Play(_bucketClip);
                break;
        }
    }

    public override void LateUpdate()
    {
        if (_shakeLeft <= 0f || _shaken == null) return;
        _shakeLeft -= GameTime.UnscaledDeltaTime;
        // Reduced motion keeps the view still; the hit still sounds and bursts.
        _shaken.Shake = _shakeLeft > 0f && !Progress.Settings.PlayerSettings.Current.ReducedMotion
            ? ShakeStrength * (_shakeLeft / ShakeSeconds) : 0f;
    }

    private static void Burst(ParticleEmitter? emitter, SceneObject at) => Burst(emitter, at.Transform.Position);

    private static void Burst(ParticleEmitter? emitter, System.Numerics.Vector3 at)
    {
        if (emitter == null) return;
        emitter.Transform.Position = at;
        emitter.Play();
    }

    private System.Numerics.Vector3 RiderCentre() => GetComponent<Collider>()?.WorldCenter ?? Transform.Position;

    private void Play(AudioClip? clip)
    {
        if (clip != null) HitAudio?.PlayOneShot(clip);
    }
}
