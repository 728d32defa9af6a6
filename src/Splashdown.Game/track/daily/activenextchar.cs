using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Store;

namespace Splashdown.Game.Track.Daily;

/// <summary>
/// A letter of a daily stage: the rider touching it shows the next letter and remembers this one
/// under the letter key of the first stage not yet finished (nothing once all eight are).
/// </summary>
public sealed class activenextchar : Behaviour
{
    /// <summary>The next letter of the set; none after the last.</summary>
    public SceneObject? NextChar;
    /// <summary>This letter's visible object.</summary>
    public SceneObject? thisChar;
    /// <summary>This letter's index in its set.</summary>
    public int i;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        NextChar?.SetActive(true);
        thisChar?.SetActive(false);
        int stage = FirstUnfinishedStage();
        if (stage != 0) Prefs.SetInt(DailyKeys.Letter(stage), i);
    }

    /// <summary>1..8, or 0 when every stage is finished.</summary>
    public static int FirstUnfinishedStage()
    {
        for (int stage = 1; stage <= DailyKeys.StageCount; stage++)
        {
            if (!DailyKeys.IsFinished(stage)) return stage;
        }
        return 0;
    }
}
