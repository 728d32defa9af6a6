/*
 * Turns each analytics call into a line of text that a test can read back. The setters and both
 * event overloads end in Record, which stores the line with the calling thread's id; events pass
 * through Event first, which also keeps them in a list of their own. One lock guards the three
 * lists, and the properties return copies, so a test can read while other threads still write.
 */
using System.Globalization;

namespace Splashdown.Game.Services.Analytics.Scripted;

/// <summary>Records every analytics call in order, with the thread it came from.</summary>
public sealed class ScriptedAnalytics : IFirebaseAnalytics
{
    private readonly object _lock = new();
    private readonly List<string> _calls = new();
    private readonly List<string> _events = new();
    private readonly List<int> _threads = new();

    /// <summary>Makes the next event calls throw, as a broken SDK might.</summary>
    public bool ThrowOnLogEvent { get; set; }

    public string[] Calls { get { lock (_lock) return _calls.ToArray(); } }
    /// <summary>Events as "name" or "name|parameter|value".</summary>
    public string[] Events { get { lock (_lock) return _events.ToArray(); } }
    public int[] CallThreads { get { lock (_lock) return _threads.ToArray(); } }

    public void SetAnalyticsCollectionEnabled(bool enabled) => Record("SetAnalyticsCollectionEnabled(" + enabled + ")");
    public void SetUserProperty(string name, string value) => Record("SetUserProperty(" + name + "=" + value + ")");
    public void SetUserId(string userId) => Record("SetUserId(" + userId + ")");

    /// <summary>
    /// Invariant culture keeps the text the same on every machine: 90 seconds reads "1.5 min".
    /// </summary>
    public void SetSessionTimeoutDuration(TimeSpan timeout) =>
        Record("SetSessionTimeoutDuration(" + timeout.TotalMinutes.ToString(CultureInfo.InvariantCulture) + " min)");

    public void LogEvent(string name) => Event(name);

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        Event(name + "|" + parameterName + "|" + parameterValue);

    private void Event(string text)
    {
        // Thrown before anything is stored, so a failed event appears in neither Events nor Calls.
        if (ThrowOnLogEvent) throw new InvalidOperationException("analytics is broken");
        lock (_lock) _events.Add(text);
        Record("LogEvent(" + text + ")");
    }

    private void Record(string call)
    {
        lock (_lock)
        {
            // Both lists grow under one lock, so Calls[i] was made on thread CallThreads[i].
            _calls.Add(call);
            _threads.Add(Environment.CurrentManagedThreadId);
        }
    }
}
