namespace Splashdown.Game.Services.Push;

/// <summary>How a notification that arrives while the game is in front is shown; logged by name.</summary>
public enum PushDisplayType
{
    Notification,
    InAppAlert,
    None,
}
