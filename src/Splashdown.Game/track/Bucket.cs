using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;

namespace Splashdown.Game.Track;

/// <summary>A tipped bucket splashes water drops over the view for two seconds.</summary>
public sealed class Bucket : Behaviour
{
    public SceneObject? waterdroplets;

    // made ready as the scene loads, so the first pickup of a run allocates nothing in play
    public override void Awake() => PrepareInvoke("WaterDropsFalse");

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Bucket")) return;
        other.SceneObject.SetActive(false);
        waterdroplets?.SetActive(true);
        // A second bucket within two seconds does not keep the drops longer: the first call clears them.
        Invoke("WaterDropsFalse", 2f);
    }

    public void WaterDropsFalse() => waterdroplets?.SetActive(false);
}
