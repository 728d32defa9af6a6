namespace Splashdown.Game.Services.Push;

/// <summary>An e-mail subscription of the push service: its identifier and the address.</summary>
public sealed class EmailSubscriptionState
{
    public EmailSubscriptionState(string emailUserId, string emailAddress)
    {
        EmailUserId = emailUserId;
        EmailAddress = emailAddress;
    }

    public string EmailUserId { get; }
    public string EmailAddress { get; }
}
