namespace Splashdown.Engine;

/// <summary>The local date and time, for the few features that follow the calendar; tests set it.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
