namespace Splashdown.Game.Services.Push;

/// <summary>How much the push SDK reports, to the log and as on-screen alerts.</summary>
public enum PushLogLevel
{
    None,
    Fatal,
    Error,
    Warn,
    Info,
    Debug,
    Verbose,
}
