using System.Globalization;
using System.Text;
using System.Text.Json;
using Splashdown.Engine;
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Services.Analytics.Local;

/// <summary>
/// Analytics on the desktop: each event becomes one JSON line appended to a file in the data folder,
/// with the user identity and properties in force when it was logged. Collection is off until the
/// game turns it on, so nothing is recorded for a player before the game's set-up has run. A file
/// that cannot be written is reported once and the game carries on.
/// </summary>
public sealed class LocalAnalytics : IFirebaseAnalytics
{
    // JSON lines carry no byte-order mark: a reader would take it for part of the first event.
    private static readonly Encoding NoMark = new UTF8Encoding(false);

    private readonly object _lock = new();
    private readonly string _path;
    private readonly ILocalClock _clock;
    private readonly Dictionary<string, string> _userProperties = new(StringComparer.Ordinal);
    private bool _enabled;
    private string _userId = "";
    private TimeSpan _sessionTimeout = TimeSpan.FromMinutes(30);
    private bool _writeFailed;

    public LocalAnalytics(string path, ILocalClock clock)
    {
        _path = path;
        _clock = clock;
    }

    public string FilePath => _path;

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        lock (_lock) _enabled = enabled;
    }

    public void SetUserProperty(string name, string value)
    {
        lock (_lock) _userProperties[name] = value;
    }

    public void SetUserId(string userId)
    {
        lock (_lock) _userId = userId;
    }

    public void SetSessionTimeoutDuration(TimeSpan timeout)
    {
        lock (_lock) _sessionTimeout = timeout;
    }

    public void LogEvent(string name) => Append(name, null, null);

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        Append(name, parameterName, parameterValue);

    private void Append(string name, string? parameterName, string? parameterValue)
    {
        lock (_lock)
        {
            if (!_enabled || _writeFailed) return;
            string line = Line(name, parameterName, parameterValue);
            try
            {
                var folder = Path.GetDirectoryName(_path);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                File.AppendAllText(_path, line + "\n", NoMark);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _writeFailed = true;
                Log.Warning("Analytics events cannot be written to " + _path + ": " + ex.Message);
            }
        }
    }

    // The JSON writer escapes every text, so no event name or value can break a line or the file.
    private string Line(string name, string? parameterName, string? parameterValue)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", _clock.Now.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture));
            json.WriteString("event", name);
            json.WriteStartObject("params");
            if (parameterName != null) json.WriteString(parameterName, parameterValue);
            json.WriteEndObject();
            json.WriteString("user_id", _userId);
            json.WriteStartObject("user_properties");
            foreach (var pair in _userProperties) json.WriteString(pair.Key, pair.Value);
            json.WriteEndObject();
            json.WriteNumber("session_timeout_s", (long)_sessionTimeout.TotalSeconds);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
