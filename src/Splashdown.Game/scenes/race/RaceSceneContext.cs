using Splashdown.Engine.Core;
using Splashdown.Game.Ride.Race;

namespace Splashdown.Game.Scenes;

/// <summary>What the race scene's builder made, for tests and the screenshots' scripts.</summary>
public sealed class RaceSceneContext
{
    public required LevelSceneContext Level { get; init; }
    public required RaceField Field { get; init; }
    public required RaceStart Start { get; init; }
    public required RaceBumpFeedback Feedback { get; init; }
    public required SceneObject CompletePanel { get; init; }
}
