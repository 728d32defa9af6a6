using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Store;

namespace Splashdown.Game.Track.Daily;

/// <summary>A letter of the simple chain: touched, it goes, and the next ride shows the one after it.</summary>
public sealed class charachtertrigger : Behaviour
{
    public int i;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        Prefs.SetInt(DailyKeys.UnlockLetters2, i + 1);
        SceneObject.SetActive(false);
    }
}
