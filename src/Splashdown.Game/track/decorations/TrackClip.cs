namespace Splashdown.Game.Track.Decorations;

/// <summary>
/// One track animation of a coaster train: over <paramref name="Seconds"/> the train runs from
/// <paramref name="From"/> to <paramref name="To"/>, fractions of the track's length (a closed
/// track, so 1 is back at the start).
/// </summary>
public readonly record struct TrackClip(string Name, float Seconds, float From, float To);
