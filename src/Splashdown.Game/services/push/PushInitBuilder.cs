/*
 * Holds the choices of one push initialisation until EndInit passes the whole builder to the
 * callback given at construction. Each choice method returns this same object, so calls chain, and
 * a repeated call replaces the earlier choice.
 */
namespace Splashdown.Game.Services.Push;

/// <summary>Collects an initialisation's choices and hands them to the SDK when it ends.</summary>
public sealed class PushInitBuilder : IPushInitBuilder
{
    private readonly Action<PushInitBuilder> _end;

    public PushInitBuilder(string appId, string? googleProjectNumber, Action<PushInitBuilder> end)
    {
        AppId = appId;
        GoogleProjectNumber = googleProjectNumber;
        _end = end;
    }

    public string AppId { get; }
    public string? GoogleProjectNumber { get; }
    /// <summary>
    /// Stays null when no handler was registered, so the callback has to check before calling it.
    /// </summary>
    public Action<PushNotification>? Received { get; private set; }
    public Action<PushOpenedResult>? Opened { get; private set; }
    /// <summary>
    /// The in-app alert applies when InFocusDisplaying is not called.
    /// </summary>
    public PushDisplayType Display { get; private set; } = PushDisplayType.InAppAlert;

    public IPushInitBuilder HandleNotificationReceived(Action<PushNotification> handler)
    {
        Received = handler;
        return this;
    }

    public IPushInitBuilder HandleNotificationOpened(Action<PushOpenedResult> handler)
    {
        Opened = handler;
        return this;
    }

    public IPushInitBuilder InFocusDisplaying(PushDisplayType display)
    {
        Display = display;
        return this;
    }

    public void EndInit() => _end(this);
}
