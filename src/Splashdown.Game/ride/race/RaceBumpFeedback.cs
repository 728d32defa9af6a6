using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Timing;

namespace Splashdown.Game.Ride.Race;

/// <summary>
/// What a bump looks and sounds like: a rubbery bonk and a puff of spray where the tubes met, and,
/// when the player is in it, a small jolt of the view. A rival's barrier hit throws up the
/// barrier's sparks where it happened.
/// </summary>
public sealed class RaceBumpFeedback : Behaviour
{
    public const float ShakeStrength = 0.07f;
    public const float ShakeSeconds = 0.25f;

    public RaceField? Field;
    public AudioSource? BumpAudio;
    public ParticleEmitter? BumpBurst;
    public ParticleEmitter? BarrierBurst;
    /// <summary>Rivals' bumps far from the player are heard quieter.</summary>
    public float DistantVolume = 0.35f;

    private Camera? _shaken;
    private float _shakeLeft;

    /// <summary>Bumps so far, the player's and the rivals'.</summary>
    public int Count { get; private set; }

    public void Bump(RaceRider behind, RaceRider ahead, bool withPlayer)
    {
        Count++;
        var course = Field?.Course;
        if (course != null && BumpBurst != null)
        {
            BumpBurst.Transform.Position = (course.TriggerAt(behind.Distance, behind.Angle) +
                                            course.TriggerAt(ahead.Distance, ahead.Angle)) * 0.5f;
            BumpBurst.Play();
        }
        if (BumpAudio?.Clip != null) BumpAudio.PlayOneShot(BumpAudio.Clip, withPlayer ? 1f : DistantVolume);
        if (!withPlayer) return;
        _shaken = Camera.Main;
        _shakeLeft = ShakeSeconds;
    }

    public void BarrierHit(int rider)
    {
        var course = Field?.Course;
        if (course == null || BarrierBurst == null || Field == null) return;
        var r = Field.Riders[rider];
        BarrierBurst.Transform.Position = course.TriggerAt(r.Distance, r.Angle);
        BarrierBurst.Play();
    }

    public override void LateUpdate()
    {
        if (_shakeLeft <= 0f || _shaken == null) return;
        _shakeLeft -= GameTime.UnscaledDeltaTime;
        _shaken.Shake = _shakeLeft > 0f ? ShakeStrength * (_shakeLeft / ShakeSeconds) : 0f;
    }
}
