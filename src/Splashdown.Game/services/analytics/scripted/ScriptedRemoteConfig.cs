/*
 * Serves remote-configuration values while the test decides when and how each fetch ends.
 * FetchAsync queues an unfinished task; CompleteFetch, FailFetch and CancelFetch set Info and then
 * end the oldest one. Defaults, fetched values and activation are handed on to _values, which also
 * answers the lookups. The lock covers the queue, the request list and the counting, not the calls
 * into _values.
 */
namespace Splashdown.Game.Services.Analytics.Scripted;

/// <summary>Remote configuration whose fetches stay pending until the test ends them with an outcome.</summary>
public sealed class ScriptedRemoteConfig : IFirebaseRemoteConfig
{
    private readonly object _lock = new();
    private readonly RemoteConfigValues _values = new();
    private readonly Queue<TaskCompletionSource> _pending = new();
    private readonly List<TimeSpan> _fetches = new();

    public int DefaultsSet { get; private set; }
    public int Activations { get; private set; }
    public IReadOnlyDictionary<string, string> Defaults => _values.Defaults();
    public TimeSpan[] FetchRequests { get { lock (_lock) return _fetches.ToArray(); } }
    public int PendingFetches { get { lock (_lock) return _pending.Count; } }

    public void SetDefaults(IDictionary<string, object> defaults)
    {
        _values.SetDefaults(defaults);
        lock (_lock) DefaultsSet++;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        // Created without asynchronous continuations, so code awaiting the fetch can resume inside
        // the test's call that ends it.
        var fetch = new TaskCompletionSource();
        lock (_lock)
        {
            _fetches.Add(cacheExpiration);
            _pending.Enqueue(fetch);
        }
        return fetch.Task;
    }

    /// <summary>Ends the oldest fetch as the server would: a success carries <paramref name="values"/>.</summary>
    public void CompleteFetch(ConfigInfo info, IReadOnlyDictionary<string, string>? values = null)
    {
        // Any other status still ends the task normally but stores no values, so the awaiting code
        // has to read Info to tell the outcome.
        if (info.LastFetchStatus == LastFetchStatus.Success)
            _values.StoreFetched(values ?? new Dictionary<string, string>());
        // Set before the task ends, because a continuation may run inside SetResult and read Info
        // at once.
        _values.Info = info;
        Next().SetResult();
    }

    /// <summary>Ends the oldest fetch with an error (the task faults) and <paramref name="info"/>.</summary>
    public void FailFetch(ConfigInfo info)
    {
        _values.Info = info;
        Next().SetException(new InvalidOperationException("fetch failed"));
    }

    public void CancelFetch(ConfigInfo info)
    {
        _values.Info = info;
        Next().SetCanceled();
    }

    private TaskCompletionSource Next()
    {
        lock (_lock)
        {
            if (_pending.Count == 0) throw new InvalidOperationException("no fetch is pending");
            // Only the removal happens under the lock; the caller ends the task after its release,
            // so continuations do not run while it is held.
            return _pending.Dequeue();
        }
    }

    public ConfigInfo Info => _values.Info;

    public bool ActivateFetched()
    {
        lock (_lock) Activations++;
        return _values.ActivateFetched();
    }

    public ConfigValue GetValue(string key) => _values.GetValue(key);
    public IEnumerable<string> Keys => _values.Keys();
    public IEnumerable<string> GetKeysByPrefix(string prefix) => _values.KeysByPrefix(prefix);
}
