namespace Splashdown.Game.Services.Push;

/// <summary>
/// The push-notification SDK as the game uses it. Every handler and observer may be called on a
/// thread of the SDK's own, never assumed to be the main thread.
/// </summary>
public interface IPushService
{
    void SetLogLevel(PushLogLevel logLevel, PushLogLevel visualLevel);
    void SetRequiresUserPrivacyConsent(bool required);
    IPushInitBuilder StartInit(string appId, string? googleProjectNumber = null);
    /// <summary>How a notification is shown while the game is in front; replaces the choice made at initialisation.</summary>
    void SetInFocusDisplaying(PushDisplayType display);

    event Action<PermissionStateChanges>? PermissionObserver;
    event Action<SubscriptionStateChanges>? SubscriptionObserver;
    event Action<EmailSubscriptionStateChanges>? EmailSubscriptionObserver;
}
