namespace Splashdown.Engine.UI;

/// <summary>Something the player must be told: a short title, a message and a detail line (a path, a name).</summary>
public sealed record Notice(string Title, string Message, string Detail);
