using Splashdown.Engine.Timing;

namespace Splashdown.Engine;

/// <summary>
/// The local date and time of a run that must repeat exactly: it starts at a given moment and
/// moves only with the frames the runtime has run, never with the wall clock.
/// </summary>
public sealed class SteppedLocalClock(DateTime start, Clockwork frames) : ILocalClock
{
    public DateTime Start { get; } = start;

    public DateTime Now => Start.AddSeconds(frames.UnscaledTime);
}
