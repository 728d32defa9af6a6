using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Track.Daily;

/// <summary>A chime and a burst of sparkles where the rider takes a letter.</summary>
public sealed class LetterFeedback : Behaviour
{
    public ParticleEmitter? Burst;
    public AudioSource? Sound;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        if (Burst != null)
        {
            Burst.Transform.Position = Transform.Position;
            Burst.Play();
        }
        Sound?.Play();
    }
}
