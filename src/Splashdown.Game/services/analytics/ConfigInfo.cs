namespace Splashdown.Game.Services.Analytics;

/// <summary>What the remote configuration knows about its latest fetch; a snapshot, safe to pass between threads.</summary>
public sealed class ConfigInfo
{
    public static readonly ConfigInfo NeverFetched = new(LastFetchStatus.Pending, FetchFailureReason.Invalid,
        DateTime.MinValue, DateTime.MinValue);

    public ConfigInfo(LastFetchStatus lastFetchStatus, FetchFailureReason lastFetchFailureReason, DateTime fetchTime,
        DateTime throttledEndTime)
    {
        LastFetchStatus = lastFetchStatus;
        LastFetchFailureReason = lastFetchFailureReason;
        FetchTime = fetchTime;
        ThrottledEndTime = throttledEndTime;
    }

    public LastFetchStatus LastFetchStatus { get; }
    public FetchFailureReason LastFetchFailureReason { get; }
    /// <summary>When the latest successful fetch happened.</summary>
    public DateTime FetchTime { get; }
    /// <summary>When a throttled fetch may be tried again.</summary>
    public DateTime ThrottledEndTime { get; }
}
