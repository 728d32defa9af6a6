using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Game.Content.Sounds;

namespace Splashdown.Game.Scenes;

/// <summary>The menu's one-shot sounds: a click on every press, the shop's chime and refusal.</summary>
public sealed class MainMenuSounds
{
    private readonly AudioClip _click = SoundBank.Get("click");

    public MainMenuSounds(SceneObject owner) => Source = owner.AddComponent<AudioSource>();

    public AudioSource Source { get; }

    /// <summary>The press with its click in front.</summary>
    public Action Click(Action press) => () =>
    {
        Source.PlayOneShot(_click);
        press();
    };
}
