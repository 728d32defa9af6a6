using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;

namespace Splashdown.Game.Track;

/// <summary>
/// Picks up hearts: gives back the icon the last barrier took and lowers the hit count. At full
/// health the count still drops (below 0), which banks the heart against the next barrier.
/// </summary>
public sealed class heart : Behaviour
{
    public AudioSource? heartaudio;
    public SceneObject? heartparticle;
    /// <summary>The on-screen heart icons, index 0 first; at least three.</summary>
    public SceneObject?[] hearts = Array.Empty<SceneObject?>();

    // made ready as the scene loads, so the first pickup of a run allocates nothing in play
    public override void Awake() => PrepareInvoke("SetParticlesOff");

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("heart")) return;
        other.SceneObject.SetActive(false);
        int hurt = Barrier.hurt;
        if (hurt >= 1 && hurt <= 3 && hurt - 1 < hearts.Length) hearts[hurt - 1]?.SetActive(true);
        Barrier.hurt = hurt - 1;
        heartaudio?.Play();
        heartparticle?.SetActive(true);
        Invoke("SetParticlesOff", 2f);
    }

    public void SetParticlesOff() => heartparticle?.SetActive(false);
}
