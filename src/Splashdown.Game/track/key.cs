using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Store;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Track;

/// <summary>Picks up keys and keeps the run's key count on screen.</summary>
public sealed class key : Behaviour
{
    /// <summary>Shows the run's key count.</summary>
    public UiText? keys;
    public AudioSource? keysound;

    public override void Start() => Prefs.SetInt("currentkeys", 0);

    /// <summary>Re-read every frame so a key spent elsewhere (the save-me offer) shows at once.</summary>
    public override void Update()
    {
        if (keys != null) keys.Text = CounterText.Of(Prefs.GetInt("currentkeys"));
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("key")) return;
        other.SceneObject.SetActive(false);
        Prefs.AddInt("keys", 1);
        Prefs.AddInt("currentkeys", 1);
        keysound?.Play();
    }
}
