using Splashdown.Engine.Diagnostics;
using Splashdown.Game.Services.Ads;

namespace Splashdown.Game.Services.Push.Local;

/// <summary>
/// The desktop's push service. There is no server to push from, so after the first initialisation
/// it plays what a phone would go through, from a worker thread as the real SDK does: the player
/// allows notifications, the device is subscribed, and a welcome notification arrives. Later
/// initialisations only replace the handlers, as the SDK's do.
/// </summary>
public sealed class LocalPushService : IPushService, IDisposable
{
    public const string WelcomeBody = "Welcome to Splashdown! The first slide is waiting.";

    private readonly object _lock = new();
    private readonly IAdWorker _worker;
    private readonly TimeSpan? _welcomeDelay;
    private readonly PushObservers _observers = new();
    private readonly string _userId;
    private PushLogLevel _logLevel = PushLogLevel.Warn;
    private Action<PushNotification>? _received;
    private Action<PushOpenedResult>? _opened;
    private PushDisplayType _display = PushDisplayType.InAppAlert;
    private bool _initialised;
    private volatile bool _disposed;

    /// <param name="welcomeDelay">Time from the first initialisation to the welcome; null for none.</param>
    /// <param name="userIdSeed">Seed of the device's user id, so a run's seed repeats it; null for a new one.</param>
    public LocalPushService(IAdWorker worker, TimeSpan? welcomeDelay, int? userIdSeed = null)
    {
        _worker = worker;
        _welcomeDelay = welcomeDelay;
        _userId = NewUserId(userIdSeed);
    }

    private static string NewUserId(int? seed)
    {
        if (seed is not int s) return Guid.NewGuid().ToString("D");
        var bytes = new byte[16];
        new Random(s).NextBytes(bytes);
        return new Guid(bytes).ToString("D");
    }

    public event Action<PermissionStateChanges>? PermissionObserver { add => _observers.Add(value); remove => _observers.Remove(value); }
    public event Action<SubscriptionStateChanges>? SubscriptionObserver { add => _observers.Add(value); remove => _observers.Remove(value); }
    public event Action<EmailSubscriptionStateChanges>? EmailSubscriptionObserver { add => _observers.Add(value); remove => _observers.Remove(value); }

    public void SetLogLevel(PushLogLevel logLevel, PushLogLevel visualLevel)
    {
        lock (_lock) _logLevel = logLevel;
    }

    // The desktop stand-in stores nothing about the player, so it needs no consent either way.
    public void SetRequiresUserPrivacyConsent(bool required)
    {
    }

    public IPushInitBuilder StartInit(string appId, string? googleProjectNumber = null) =>
        new PushInitBuilder(appId, googleProjectNumber, EndInit);

    public void SetInFocusDisplaying(PushDisplayType display)
    {
        lock (_lock) _display = display;
    }

    private void EndInit(PushInitBuilder init)
    {
        bool first;
        PushLogLevel level;
        lock (_lock)
        {
            _received = init.Received;
            _opened = init.Opened;
            _display = init.Display;
            first = !_initialised;
            _initialised = true;
            level = _logLevel;
        }
        // The app identifier is an account key: only its tail goes to the log.
        if (level >= PushLogLevel.Info) Log.Info("Push (local): initialised for app " + PrivacyMask.Key(init.AppId));
        if (first && _welcomeDelay is { } delay) _worker.Run(delay, DeliverWelcome);
    }

    private void DeliverWelcome()
    {
        if (_disposed) return;
        _observers.Raise(new PermissionStateChanges(PushPermissionStatus.NotDetermined, PushPermissionStatus.Authorized));
        _observers.Raise(new SubscriptionStateChanges(new SubscriptionState("", false), new SubscriptionState(_userId, true)));
        Action<PushNotification>? received;
        PushDisplayType display;
        lock (_lock)
        {
            received = _received;
            display = _display;
        }
        received?.Invoke(new PushNotification(WelcomeBody, display,
            new Dictionary<string, object?> { ["kind"] = "welcome" }));
    }

    /// <summary>The player opened <paramref name="notification"/> (the desktop has no tray, so tools call this).</summary>
    public void Open(PushNotification notification)
    {
        Action<PushOpenedResult>? opened;
        lock (_lock) opened = _opened;
        if (!_disposed) opened?.Invoke(new PushOpenedResult(notification));
    }

    public void Dispose() => _disposed = true;
}
