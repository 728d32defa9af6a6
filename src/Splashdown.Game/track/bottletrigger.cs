using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Store;
using Splashdown.Engine.UI;

namespace Splashdown.Game.Track;

/// <summary>Picks up energy drinks (stored as "bottle") with a second of sparkle on the rider.</summary>
public sealed class bottletrigger : Behaviour
{
    public SceneObject? bottlemagic;
    public AudioSource? bottlesound;
    /// <summary>Shows the run's energy-drink count.</summary>
    public UiText? bottles;

    // made ready as the scene loads, so the first pickup of a run allocates nothing in play
    public override void Awake() => PrepareInvoke("setmagicfalse");

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("bottle")) return;
        bottlemagic?.SetActive(true);
        other.SceneObject.SetActive(false);
        Prefs.AddInt("bottle", 1);
        Prefs.AddInt("currentbottle", 1);
        if (bottles != null) bottles.Text = CounterText.Of(Prefs.GetInt("currentbottle"));
        bottlesound?.Play();
        // Each drink asks on its own; an earlier call switching the sparkle off early is accepted.
        Invoke("setmagicfalse", 1f);
    }

    public void setmagicfalse() => bottlemagic?.SetActive(false);
}
