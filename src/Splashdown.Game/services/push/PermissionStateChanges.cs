namespace Splashdown.Game.Services.Push;

/// <summary>The notification permission moved from one status to another.</summary>
public sealed class PermissionStateChanges
{
    public PermissionStateChanges(PushPermissionStatus from, PushPermissionStatus to)
    {
        From = from;
        To = to;
    }

    public PushPermissionStatus From { get; }
    public PushPermissionStatus To { get; }
}
