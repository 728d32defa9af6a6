namespace Splashdown.Game.Services.Analytics;

/// <summary>
/// Values the game can change from the server: defaults set by the game, values fetched from the
/// server, which count only once activated. Callable from any thread.
/// </summary>
public interface IFirebaseRemoteConfig
{
    /// <summary>Replaces the defaults.</summary>
    void SetDefaults(IDictionary<string, object> defaults);

    /// <summary>Asks the server for values; cached ones younger than <paramref name="cacheExpiration"/> count instead.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    ConfigInfo Info { get; }

    /// <summary>Makes the last fetched values the active ones; false when nothing new was fetched.</summary>
    bool ActivateFetched();

    /// <summary>The active value, else the default, else empty text.</summary>
    ConfigValue GetValue(string key);

    IEnumerable<string> Keys { get; }

    IEnumerable<string> GetKeysByPrefix(string prefix);
}
