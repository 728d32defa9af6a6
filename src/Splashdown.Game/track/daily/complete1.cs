using Splashdown.Engine.Core;

namespace Splashdown.Game.Track.Daily;

/// <summary>Hides an object of each finished stage 1 to 7 on the daily-challenge panel; stage 8 has none.</summary>
public sealed class complete1 : Behaviour
{
    public const int HiddenDays = 7;

    /// <summary>Objects hidden for finished days, index = day − 1; elements 0 to 6 are used.</summary>
    public List<SceneObject> daily = new();

    public override void Start()
    {
        for (int day = 1; day <= HiddenDays; day++)
        {
            if (DailyKeys.IsFinished(day) && day - 1 < daily.Count) daily[day - 1].SetActive(false);
        }
    }
}
