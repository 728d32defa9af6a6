/*
 * Keeps one observer list for each kind of change and calls its entries when that kind is raised.
 * The overloads of Add, Remove and Raise pick the list by argument type. One lock guards all three
 * lists, held while a list is changed, counted or copied but not while observers run.
 */
namespace Splashdown.Game.Services.Push;

/// <summary>
/// The three observer lists of a push SDK, safe to change on the main thread while a worker thread
/// raises them: raising works on a copy taken under the lock.
/// </summary>
public sealed class PushObservers
{
    private readonly object _lock = new();
    private readonly List<Action<PermissionStateChanges>> _permission = new();
    private readonly List<Action<SubscriptionStateChanges>> _subscription = new();
    private readonly List<Action<EmailSubscriptionStateChanges>> _email = new();

    public int PermissionCount { get { lock (_lock) return _permission.Count; } }
    public int SubscriptionCount { get { lock (_lock) return _subscription.Count; } }
    public int EmailCount { get { lock (_lock) return _email.Count; } }

    /// <summary>
    /// Null is ignored, as an event's += does. An observer added twice is called twice per raise.
    /// </summary>
    public void Add(Action<PermissionStateChanges>? observer) { if (observer != null) lock (_lock) _permission.Add(observer); }
    /// <summary>
    /// Takes out one matching entry, so an observer added twice needs two removals. Delegates match
    /// by target and method, so a new delegate for the same method of the same object is found; an
    /// unknown one changes nothing.
    /// </summary>
    public void Remove(Action<PermissionStateChanges>? observer) { if (observer != null) lock (_lock) _permission.Remove(observer); }
    public void Add(Action<SubscriptionStateChanges>? observer) { if (observer != null) lock (_lock) _subscription.Add(observer); }
    public void Remove(Action<SubscriptionStateChanges>? observer) { if (observer != null) lock (_lock) _subscription.Remove(observer); }
    public void Add(Action<EmailSubscriptionStateChanges>? observer) { if (observer != null) lock (_lock) _email.Add(observer); }
    public void Remove(Action<EmailSubscriptionStateChanges>? observer) { if (observer != null) lock (_lock) _email.Remove(observer); }

    public void Raise(PermissionStateChanges changes)
    {
        Action<PermissionStateChanges>[] copy;
        lock (_lock) copy = _permission.ToArray();
        // Runs on the raising thread, in the order of adding. An observer may add or remove others
        // without disturbing this loop, but one removed after the copy still gets this change.
        foreach (var observer in copy) observer(changes);
    }

    public void Raise(SubscriptionStateChanges changes)
    {
        Action<SubscriptionStateChanges>[] copy;
        lock (_lock) copy = _subscription.ToArray();
        foreach (var observer in copy) observer(changes);
    }

    public void Raise(EmailSubscriptionStateChanges changes)
    {
        Action<EmailSubscriptionStateChanges>[] copy;
        lock (_lock) copy = _email.ToArray();
        foreach (var observer in copy) observer(changes);
    }
}
