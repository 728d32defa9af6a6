/*
 * Pairs the e-mail subscription before a change with the one after it, both fixed at construction,
 * for the observers.
 */
namespace Splashdown.Game.Services.Push;

/// <summary>The e-mail subscription changed.</summary>
public sealed class EmailSubscriptionStateChanges
{
    public EmailSubscriptionStateChanges(EmailSubscriptionState from, EmailSubscriptionState to)
    {
        From = from;
        To = to;
    }

    public EmailSubscriptionState From { get; }
    public EmailSubscriptionState To { get; }
}
