using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;
using Splashdown.Game.Services.Ads;

namespace Splashdown.Game.Services.Analytics.Local;

/// <summary>
/// Remote configuration on the desktop: a file in the data folder plays the server. A fetch reads
/// it on a worker thread; a missing file is a server with no values (the defaults stay), and a file
/// that cannot be read or understood is a failed fetch, logged, with the defaults kept.
/// </summary>
public sealed class LocalRemoteConfig : IFirebaseRemoteConfig
{
    private readonly string _path;
    private readonly ILocalClock _clock;
    private readonly IAdWorker _worker;
    private readonly RemoteConfigValues _values = new();

    public LocalRemoteConfig(string path, ILocalClock clock, IAdWorker worker)
    {
        _path = path;
        _clock = clock;
        _worker = worker;
    }

    public string FilePath => _path;

    public void SetDefaults(IDictionary<string, object> defaults) => _values.SetDefaults(defaults);

    // The local "server" has nothing cached, so every fetch reads the file whatever the expiration.
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var done = new TaskCompletionSource();
        _worker.Run(TimeSpan.Zero, () => Fetch(done));
        return done.Task;
    }

    private void Fetch(TaskCompletionSource done)
    {
        if (!TryRead(out var values, out string error))
        {
            Log.Warning("Remote config: " + _path + " was not used (" + error + "); the defaults stay");
            _values.Info = new ConfigInfo(LastFetchStatus.Failure, FetchFailureReason.Error, _values.Info.FetchTime,
                DateTime.MinValue);
            done.TrySetException(new InvalidDataException(error));
            return;
        }
        _values.StoreFetched(values);
        _values.Info = new ConfigInfo(LastFetchStatus.Success, FetchFailureReason.Invalid, _clock.Now, DateTime.MinValue);
        done.TrySetResult();
    }

    private bool TryRead(out Dictionary<string, string> values, out string error)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        byte[] bytes;
        try
        {
            var file = new FileInfo(_path);
            if (!file.Exists)
            {
                error = "";
                return true;
            }
            if (file.Length > RemoteConfigFile.MaxBytes)
            {
                error = "it is larger than " + RemoteConfigFile.MaxBytes + " bytes";
                return false;
            }
            bytes = File.ReadAllBytes(_path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
        return RemoteConfigFile.TryParse(bytes, out values, out error);
    }

    public ConfigInfo Info => _values.Info;
    public bool ActivateFetched() => _values.ActivateFetched();
    public ConfigValue GetValue(string key) => _values.GetValue(key);
    public IEnumerable<string> Keys => _values.Keys();
    public IEnumerable<string> GetKeysByPrefix(string prefix) => _values.KeysByPrefix(prefix);
}
