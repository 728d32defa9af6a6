namespace Splashdown.Game.Services.Push;

/// <summary>The push SDK's initialisation, begun by <see cref="IPushService.StartInit"/> and finished by <see cref="EndInit"/>.</summary>
public interface IPushInitBuilder
{
    /// <summary>Called, on the SDK's thread, for every notification that arrives.</summary>
    IPushInitBuilder HandleNotificationReceived(Action<PushNotification> handler);
    /// <summary>Called, on the SDK's thread, when the player opens a notification.</summary>
    IPushInitBuilder HandleNotificationOpened(Action<PushOpenedResult> handler);
    IPushInitBuilder InFocusDisplaying(PushDisplayType display);
    void EndInit();
}
