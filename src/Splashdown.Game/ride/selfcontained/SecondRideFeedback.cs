using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride.SelfContained;

/// <summary>
/// Extra feedback beside the second ride's controller on the rig: a burst where each item was met,
/// and a short shake of the view on a hit. It only looks at what the rig touches.
/// </summary>
public sealed class SecondRideFeedback : Behaviour
{
    public ParticleEmitter? CoinBurst;
    public ParticleEmitter? HitBurst;
    public ParticleEmitter? MagnetBurst;
    public ParticleEmitter? SplashBurst;
    public ParticleEmitter? BallBurst;
    /// <summary>Peak shake in world units, and how long it takes to die away in real seconds.</summary>
    public float ShakeStrength = 0.14f;
    public float ShakeSeconds = 0.4f;

    private Camera? _shaken;
    private float _shakeLeft;

    public override void OnTriggerEnter(Collider other)
    {
        var item = other.SceneObject;
        switch (item.Tag)
        {
            case "coins": Burst(CoinBurst, item); break;
            case "Magnet": Burst(MagnetBurst, item); break;
            case "Bucket":
            case "bucketspeedup": Burst(SplashBurst, item); break;
            case "ball": Burst(BallBurst, item); break;
            case "Die":
                Burst(HitBurst, item);
                _shaken = Camera.Main;
                _shakeLeft = ShakeSeconds;
                break;
        }
    }

    public override void LateUpdate()
    {
        if (_shaken == null) return;
        // Real time: the third hit freezes the game, and the shake should still settle.
        _shakeLeft -= GameTime.UnscaledDeltaTime;
        // Reduced motion keeps the view still; the hit still sounds and bursts.
        _shaken.Shake = _shakeLeft > 0f && !Progress.Settings.PlayerSettings.Current.ReducedMotion
            ? ShakeStrength * (_shakeLeft / ShakeSeconds) : 0f;
        if (_shakeLeft <= 0f) _shaken = null;
    }

    private static void Burst(ParticleEmitter? burst, SceneObject at)
    {
        if (burst == null) return;
        burst.Transform.Position = at.Transform.Position;
        burst.Play();
    }
}
