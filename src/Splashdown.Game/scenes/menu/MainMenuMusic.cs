/*
 * Adds an audio source to its own scene object on Start and plays the "music" clip there in a
 * loop.
 */
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Game.Content.Sounds;

namespace Splashdown.Game.Scenes;

/// <summary>The menu's tune, looping from the moment the menu starts.</summary>
public sealed class MainMenuMusic : Behaviour
{
    /// <summary>
    /// Copied to the source once in Start; later changes do not reach it.
    /// </summary>
    public float Volume = 0.55f;

    private AudioSource? _source;

    public override void Start()
    {
        _source = SceneObject.AddComponent<AudioSource>();
        _source.Clip = SoundBank.Get("music");
        _source.Loop = true;
        _source.Category = AudioCategory.Music;
        _source.Volume = Volume;
        _source.Play();
    }
}
