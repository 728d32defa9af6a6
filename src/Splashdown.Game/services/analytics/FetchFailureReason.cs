namespace Splashdown.Game.Services.Analytics;

/// <summary>Why the latest remote-configuration fetch failed; read only when it did.</summary>
public enum FetchFailureReason
{
    Invalid = 0,
    Throttled = 1,
    Error = 2,
}
