namespace Splashdown.Game.Services.Push;

/// <summary>A notification as the push SDK hands it over: its text, how it was shown and its optional extra data.</summary>
public sealed class PushNotification
{
    public PushNotification(string body, PushDisplayType displayType, IReadOnlyDictionary<string, object?>? additionalData = null)
    {
        Body = body;
        DisplayType = displayType;
        AdditionalData = additionalData;
    }

    public string Body { get; }
    public PushDisplayType DisplayType { get; }
    /// <summary>Keys and values the sender attached; absent when it attached none.</summary>
    public IReadOnlyDictionary<string, object?>? AdditionalData { get; }
}
