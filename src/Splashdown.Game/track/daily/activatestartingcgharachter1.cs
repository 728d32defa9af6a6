using Splashdown.Engine.Core;

namespace Splashdown.Game.Track.Daily;

/// <summary>The day-2 stage's start: shows its letter set's letter at "charunlock1".</summary>
public sealed class activatestartingcgharachter1 : Behaviour
{
    public List<SceneObject> charachters = new();

    public override void Start() => activatestartingcgharachter.ShowStored(charachters, DailyKeys.Letter(2));
}
