/*
 * Holds remote values as text and decides which layer answers a read. Fetched values go into a
 * waiting slot, where reads do not see them, until ActivateFetched moves them into the active
 * layer; a read then tries the active layer first and the defaults second. Each call locks on its
 * own, so two calls in a row, such as storing values and setting Info, are not one atomic step.
 */
using System.Globalization;

namespace Splashdown.Game.Services.Analytics;

/// <summary>
/// The three layers of a remote configuration: defaults, fetched values waiting for activation,
/// and active values. Fetches finish on worker threads while the game reads on the main thread,
/// so every access takes the lock.
/// </summary>
public sealed class RemoteConfigValues
{
    private readonly object _lock = new();
    private readonly Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _active = new(StringComparer.Ordinal);
    /// <summary>
    /// Null means that nothing waits for activation; an empty dictionary is a real fetch that
    /// brought no values.
    /// </summary>
    private Dictionary<string, string>? _fetched;
    private ConfigInfo _info = ConfigInfo.NeverFetched;

    public ConfigInfo Info
    {
        get { lock (_lock) return _info; }
        set { lock (_lock) _info = value; }
    }

    public void SetDefaults(IDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        lock (_lock)
        {
            _defaults.Clear();
            foreach (var pair in defaults) _defaults[pair.Key] = TextOf(pair.Value);
        }
    }

    /// <summary>Keeps <paramref name="values"/> until the next activation.</summary>
    public void StoreFetched(IReadOnlyDictionary<string, string> values)
    {
        // Copies the values, so later changes by the caller do not reach them, and replaces an
        // earlier fetch that was never activated.
        lock (_lock) _fetched = new Dictionary<string, string>(values, StringComparer.Ordinal);
    }

    public bool ActivateFetched()
    {
        lock (_lock)
        {
            if (_fetched == null) return false;
            // The new set replaces the old one whole: a key that was active but is missing from
            // the latest fetch falls back to its default.
            _active.Clear();
            foreach (var pair in _fetched) _active[pair.Key] = pair.Value;
            _fetched = null;
            return true;
        }
    }

    /// <summary>
    /// An active value wins even when its text is empty; only a missing key falls through to the
    /// defaults.
    /// </summary>
    public ConfigValue GetValue(string key)
    {
        lock (_lock)
        {
            if (_active.TryGetValue(key, out var value)) return new ConfigValue(value);
            if (_defaults.TryGetValue(key, out value)) return new ConfigValue(value);
            return new ConfigValue("");
        }
    }

    /// <summary>Every known key, defaults first, each once.</summary>
    public string[] Keys()
    {
        lock (_lock)
        {
            var keys = new List<string>(_defaults.Keys);
            foreach (var key in _active.Keys)
                if (!_defaults.ContainsKey(key)) keys.Add(key);
            return keys.ToArray();
        }
    }

    /// <summary>
    /// Filters the array that Keys copied under the lock, so no lock is held here and the order
    /// stays the same.
    /// </summary>
    public string[] KeysByPrefix(string prefix)
    {
        var matching = new List<string>();
        foreach (var key in Keys())
            if (key.StartsWith(prefix, StringComparison.Ordinal)) matching.Add(key);
        return matching.ToArray();
    }

    public IReadOnlyDictionary<string, string> Defaults()
    {
        lock (_lock) return new Dictionary<string, string>(_defaults, StringComparer.Ordinal);
    }

    /// <summary>
    /// Writes numbers the same way on every machine, which ConfigValue relies on to read them back:
    /// 0.5 becomes "0.5" even where the system uses a decimal comma.
    /// </summary>
    private static string TextOf(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
