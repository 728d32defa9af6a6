using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Content.Levels;

/// <summary>
/// A level's sky as written in its file: the time of day and weather pick a base look, and the
/// colours and fog distance, when given, override it.
/// </summary>
public sealed record LevelSky(TimeOfDay Time, Weather Weather, Color32? Top, Color32? Horizon, float? FogEnd);
