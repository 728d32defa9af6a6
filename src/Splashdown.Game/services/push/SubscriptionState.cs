namespace Splashdown.Game.Services.Push;

/// <summary>This device's push subscription: the identifier the service knows it by, and whether it receives.</summary>
public sealed class SubscriptionState
{
    public SubscriptionState(string userId, bool subscribed)
    {
        UserId = userId;
        Subscribed = subscribed;
    }

    public string UserId { get; }
    public bool Subscribed { get; }
}
