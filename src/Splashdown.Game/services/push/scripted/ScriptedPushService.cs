/*
 * Stands in for the push SDK by noting calls as text and firing handlers on demand. StartInit
 * passes EndInit to the builder as a callback, and EndInit is where the handlers are stored. After
 * that, Receive and Open run the stored handlers on the caller's thread, while observer events are
 * raised through Observers. The call list and both handlers share one lock, so tests may read them
 * while another thread works.
 */
namespace Splashdown.Game.Services.Push.Scripted;

/// <summary>
/// The push SDK for tests: records every call, keeps the handlers and observers, and raises their
/// events when the test asks, on the test's chosen thread. <see cref="Install"/> makes it the SDK of the run.
/// </summary>
public sealed class ScriptedPushService : IPushService
{
    private readonly object _lock = new();
    private readonly List<string> _calls = new();
    private Action<PushNotification>? _received;
    private Action<PushOpenedResult>? _opened;

    public PushObservers Observers { get; } = new();
    /// <summary>
    /// Returns a copy taken under the lock, so a test can walk it while further calls are recorded.
    /// </summary>
    public string[] Calls { get { lock (_lock) return _calls.ToArray(); } }
    public PushDisplayType InFocusDisplay { get; private set; } = PushDisplayType.InAppAlert;
    public string LastAppId { get; private set; } = "";
    public int Initialisations { get; private set; }

    public ScriptedPushService Install()
    {
        PushServices.Reset();
        PushServices.Provider = () => this;
        return this;
    }

    public event Action<PermissionStateChanges>? PermissionObserver
    {
        // Subscribing leaves a "+" entry in the call list; unsubscribing leaves none.
        add { Observers.Add(value); Record("+PermissionObserver"); }
        remove => Observers.Remove(value);
    }

    public event Action<SubscriptionStateChanges>? SubscriptionObserver
    {
        add { Observers.Add(value); Record("+SubscriptionObserver"); }
        remove => Observers.Remove(value);
    }

    public event Action<EmailSubscriptionStateChanges>? EmailSubscriptionObserver
    {
        add { Observers.Add(value); Record("+EmailSubscriptionObserver"); }
        remove => Observers.Remove(value);
    }

    public void SetLogLevel(PushLogLevel logLevel, PushLogLevel visualLevel) =>
        Record("SetLogLevel(" + logLevel + "," + visualLevel + ")");

    public void SetRequiresUserPrivacyConsent(bool required) => Record("SetRequiresUserPrivacyConsent(" + required + ")");

    public IPushInitBuilder StartInit(string appId, string? googleProjectNumber = null)
    {
        // The text holds the project number, or "null" without one; the app identifier is kept
        // only in LastAppId.
        Record("StartInit(" + (googleProjectNumber ?? "null") + ")");
        LastAppId = appId;
        return new PushInitBuilder(appId, googleProjectNumber, EndInit);
    }

    private void EndInit(PushInitBuilder init)
    {
        lock (_lock)
        {
            // A later initialisation replaces both handlers, with null where the builder has none.
            _received = init.Received;
            _opened = init.Opened;
            Initialisations++;
        }
        InFocusDisplay = init.Display;
        // With InAppAlert and only a received handler, the entry reads
        // "EndInit(InAppAlert,received)".
        Record("EndInit(" + init.Display + (init.Received != null ? ",received" : "") + (init.Opened != null ? ",opened" : "") + ")");
    }

    public void SetInFocusDisplaying(PushDisplayType display)
    {
        InFocusDisplay = display;
        Record("SetInFocusDisplaying(" + display + ")");
    }

    public void Receive(PushNotification notification)
    {
        Action<PushNotification>? handler;
        // The handler is copied under the lock but run outside it, so a slow one does not block
        // other threads. Before EndInit it is null and nothing happens.
        lock (_lock) handler = _received;
        handler?.Invoke(notification);
    }

    public void Open(PushNotification notification)
    {
        Action<PushOpenedResult>? handler;
        lock (_lock) handler = _opened;
        handler?.Invoke(new PushOpenedResult(notification));
    }

    private void Record(string call)
    {
        lock (_lock) _calls.Add(call);
    }
}
