namespace Splashdown.Game.Services.Share;

/// <summary>
/// A request to send something to another app, in the terms of the phone's share mechanism: an
/// action, extras by name and a content type.
/// </summary>
public sealed class ShareIntent
{
    public const string ACTION_SEND = "android.intent.action.SEND";
    public const string EXTRA_STREAM = "android.intent.extra.STREAM";
    public const string EXTRA_TEXT = "android.intent.extra.TEXT";
    public const string EXTRA_SUBJECT = "android.intent.extra.SUBJECT";

    private readonly Dictionary<string, string> _extras = new(StringComparer.Ordinal);

    public string Action { get; private set; } = "";
    public string Type { get; private set; } = "";
    public IReadOnlyDictionary<string, string> Extras => _extras;

    public ShareIntent SetAction(string action)
    {
        Action = action;
        return this;
    }

    public ShareIntent PutExtra(string name, string value)
    {
        _extras[name] = value;
        return this;
    }

    public ShareIntent SetType(string type)
    {
        Type = type;
        return this;
    }

    public string Extra(string name) => _extras.TryGetValue(name, out var value) ? value : "";
}
