namespace Splashdown.Game.Track.Daily;

/// <summary>A daily stage: which level's slide it is ridden on and the word its letters spell.</summary>
public sealed record DailyStage(int Number, int Level, string Word);
