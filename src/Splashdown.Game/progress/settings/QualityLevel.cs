namespace Splashdown.Game.Progress.Settings;

/// <summary>How much the renderer draws. Low is sized to hold 60 frames a second on the slowest machine the game supports.</summary>
public enum QualityLevel { Low = 0, Medium = 1, High = 2 }
