using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.UI;
using Splashdown.Game.Content.Sounds;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The click the menu's buttons give, for every button pressed in a scene whose panels were built
/// without one (the ride's steering question, pause, fail and complete panels). While paused the
/// listener is silent, so the pause panel's own presses stay quiet as the pause asks.
/// </summary>
public sealed class ButtonClicks : Behaviour
{
    private AudioSource? _source;
    private AudioClip? _click;
    private Action<UiButton>? _onPressed;

    /// <summary>Adds the clicks to a scene, on an object of their own.</summary>
    public static ButtonClicks Create()
    {
        var holder = new SceneObject("ButtonClicks");
        var source = holder.AddComponent<AudioSource>();
        var clicks = holder.AddComponent<ButtonClicks>();
        clicks._source = source;
        return clicks;
    }

    public override void Awake()
    {
        _click = SoundBank.Get("click");
        _onPressed = Play; // made once, so subscribing again allocates nothing
    }

    public override void OnEnable()
    {
        if (_onPressed != null) SceneObject.Runtime.Ui.Pressed += _onPressed;
    }

    public override void OnDisable()
    {
        if (_onPressed != null) SceneObject.Runtime.Ui.Pressed -= _onPressed;
    }

    private void Play(UiButton _)
    {
        if (_source != null && _click != null) _source.PlayOneShot(_click);
    }
}
