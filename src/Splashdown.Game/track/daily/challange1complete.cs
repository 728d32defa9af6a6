using Splashdown.Engine.Core;

namespace Splashdown.Game.Track.Daily;

/// <summary>Ticks every finished stage on the daily-challenge panel, all eight.</summary>
public sealed class challange1complete : Behaviour
{
    /// <summary>The tick marks, index = day − 1.</summary>
    public List<SceneObject> TickImage = new();

    public override void Start()
    {
        for (int day = 1; day <= DailyKeys.StageCount; day++)
        {
            if (DailyKeys.IsFinished(day) && day - 1 < TickImage.Count) TickImage[day - 1].SetActive(true);
        }
    }
}
