namespace Splashdown.Game.Services.Push;

/// <summary>Whether the player lets the game show notifications; logged by name.</summary>
public enum PushPermissionStatus
{
    NotDetermined,
    Denied,
    Authorized,
}
