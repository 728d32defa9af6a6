using Splashdown.Engine.Core;

namespace Splashdown.Game.Track.Daily;

/// <summary>Holds the daily-challenge panel's stage objects together; it does nothing itself.</summary>
public sealed class DailyChallange1 : Behaviour
{
    public List<SceneObject> DailyChallange = new();
}
