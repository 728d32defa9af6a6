namespace Splashdown.Game.Services.Push;

/// <summary>
/// The push subscription changed. Deliberately a plain class: its text form is its type name,
/// which is what the subscription line of the log shows.
/// </summary>
public sealed class SubscriptionStateChanges
{
    public SubscriptionStateChanges(SubscriptionState from, SubscriptionState to)
    {
        From = from;
        To = to;
    }

    public SubscriptionState From { get; }
    public SubscriptionState To { get; }
}
