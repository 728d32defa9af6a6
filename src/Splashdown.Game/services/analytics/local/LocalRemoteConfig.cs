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

    // Only a regular file is read, and never more than the limit: the path is outside input, and a
    // link to a device or a named pipe would otherwise feed the fetch without end or hold it forever.
    private bool TryRead(out Dictionary<string, string> values, out string error)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        ReadOnlyMemory<byte> bytes;
        try
        {
            var file = new FileInfo(_path);
            if (file.LinkTarget == null && !file.Exists)
            {
                error = "";
                return true;
            }
            if (!TryRegularFile(file, out var target, out error)) return false;
            if (target.Length > RemoteConfigFile.MaxBytes)
            {
                error = TooLarge;
                return false;
            }
            bytes = ReadAtMost(target.FullName, RemoteConfigFile.MaxBytes + 1);
            if (bytes.Length > RemoteConfigFile.MaxBytes)
            {
                error = TooLarge;
                return false;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return false;
        }
        return RemoteConfigFile.TryParse(bytes, out values, out error);
    }

    private static readonly string TooLarge = "it is larger than " + RemoteConfigFile.MaxBytes + " bytes";

    /// <summary>
    /// The file behind any links, if it is a regular file with something in it. Devices, pipes and
    /// sockets report no size, so a size of 0 is refused without opening what might block.
    /// </summary>
    private static bool TryRegularFile(FileInfo file, out FileInfo target, out string error)
    {
        target = file;
        if (file.LinkTarget != null)
        {
            if (file.ResolveLinkTarget(returnFinalTarget: true) is not FileInfo resolved || !resolved.Exists)
            {
                error = "it is a link that leads to no file";
                return false;
            }
            target = resolved;
        }
        if (target.Length == 0)
        {
            error = "it is empty or not a regular file";
            return false;
        }
        error = "";
        return true;
    }

    private static ReadOnlyMemory<byte> ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        var buffer = new byte[limit];
        int total = 0;
        while (total < limit)
        {
            int read = stream.Read(buffer, total, limit - total);
            if (read == 0) break;
            total += read;
        }
        return buffer.AsMemory(0, total);
    }

    public ConfigInfo Info => _values.Info;
    public bool ActivateFetched() => _values.ActivateFetched();
    public ConfigValue GetValue(string key) => _values.GetValue(key);
    public IEnumerable<string> Keys => _values.Keys();
    public IEnumerable<string> GetKeysByPrefix(string prefix) => _values.KeysByPrefix(prefix);
}
