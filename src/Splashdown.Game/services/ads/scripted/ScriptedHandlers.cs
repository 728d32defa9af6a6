namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>The subscribers of one scripted event. Subscribing is journalled as "+" and the event's name.</summary>
public sealed class ScriptedHandlers<T> where T : Delegate
{
    private readonly object _lock = new();
    private readonly List<T> _handlers = new();
    private readonly AdCallJournal _journal;
    private readonly string _subscribeName;

    public ScriptedHandlers(AdCallJournal journal, string prefix, string eventName)
    {
        _journal = journal;
        _subscribeName = prefix + ".+" + eventName;
    }

    public int Count
    {
        get { lock (_lock) return _handlers.Count; }
    }

    public void Add(T? handler)
    {
        if (handler == null) return;
        lock (_lock) _handlers.Add(handler);
        _journal.Record(_subscribeName);
    }

    public void Remove(T? handler)
    {
        if (handler == null) return;
        lock (_lock) _handlers.Remove(handler);
    }

    /// <summary>A copy, so a handler may subscribe more while the event is being raised.</summary>
    public T[] Snapshot()
    {
        lock (_lock) return _handlers.ToArray();
    }
}
