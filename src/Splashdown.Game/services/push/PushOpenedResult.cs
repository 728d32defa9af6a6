/*
 * Wraps the opened notification for the handler registered through
 * IPushInitBuilder.HandleNotificationOpened.
 */
namespace Splashdown.Game.Services.Push;

/// <summary>The player opened a notification.</summary>
public sealed class PushOpenedResult
{
    public PushOpenedResult(PushNotification notification) => Notification = notification;

    public PushNotification Notification { get; }
}
