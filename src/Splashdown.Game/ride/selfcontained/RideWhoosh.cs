using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Game.Content.Sounds;

namespace Splashdown.Game.Ride.SelfContained;

/// <summary>The rush of the slide's water under the tube, from the start until the rider leaves the slide.</summary>
public sealed class RideWhoosh : Behaviour
{
    public MovePlayer? ride;
    public float volume = 0.35f;

    private AudioSource? _source;

    public override void Start()
    {
        _source = SceneObject.AddComponent(new AudioSource { Clip = SoundBank.Get("whoosh"), Loop = true, Volume = volume });
        _source.Play();
    }

    public override void Update()
    {
        if (_source != null && ride != null && ride.Gliding && _source.IsPlaying) _source.Stop();
    }
}
