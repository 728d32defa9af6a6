using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Store;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Track;

/// <summary>Picks up coins: one more for the balance and for this run, whose count is on screen.</summary>
public sealed class PlayerTrigger : Behaviour
{
    public AudioSource? coinaudio;
    /// <summary>Shows the run's coin count, not the balance.</summary>
    public UiText? Coin;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("coins")) return;
        other.SceneObject.SetActive(false);
        Prefs.AddInt("coins", 1);
        Prefs.AddInt("currentcoin", 1);
        if (Coin != null) Coin.Text = CounterText.Of(Prefs.GetInt("currentcoin"));
        coinaudio?.Play();
    }
}
