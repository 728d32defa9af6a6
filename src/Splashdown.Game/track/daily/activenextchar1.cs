using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Store;

namespace Splashdown.Game.Track.Daily;

/// <summary>A letter of the day-2 stage: shows the next letter and remembers this one under "charunlock1".</summary>
public sealed class activenextchar1 : Behaviour
{
    public SceneObject? NextChar;
    public SceneObject? thisChar;
    public int i;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        NextChar?.SetActive(true);
        thisChar?.SetActive(false);
        Prefs.SetInt(DailyKeys.Letter(2), i);
    }
}
