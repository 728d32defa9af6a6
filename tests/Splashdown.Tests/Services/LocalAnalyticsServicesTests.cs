/*
 * Exercises the file-backed analytics and remote configuration, which read and write inside the
 * test bed's data directory. A manual worker holds fetches and dependency checks until RunAll, so
 * tests can look at the state before and after the background work. Fetched values come from a
 * JSON file and replace the defaults only after activation, and a malformed file turns into a
 * failed fetch. One test runs the whole ad manager set-up over these services, and the rest
 * address the classes directly.
 */
using System.Text;
using System.Text.Json;
using Splashdown.Engine.Diagnostics;
using Splashdown.Game.Services.Ads;
using Splashdown.Game.Services.Analytics;
using Splashdown.Game.Services.Analytics.Local;
using Splashdown.Tests.Ads;

namespace Splashdown.Tests.Services;

/// <summary>The desktop's analytics file and the remote-configuration file that plays the server.</summary>
public class LocalAnalyticsServicesTests
{
    /// <summary>
    /// A null text leaves the file absent, which is a different case from a malformed one. The
    /// defaults mix a text and a boolean, so both kinds of value pass through SetDefaults.
    /// </summary>
    private static LocalRemoteConfig RemoteConfig(ServicesTestBed bed, ManualAdWorker worker, string? fileText)
    {
        string path = Path.Combine(bed.DataDir, LocalFirebase.RemoteConfigFileName);
        if (fileText != null) File.WriteAllText(path, fileText);
        var remote = new LocalRemoteConfig(path, bed.Clock, worker);
        remote.SetDefaults(new Dictionary<string, object> { ["inter_ad_delay"] = "3", ["flag"] = false });
        return remote;
    }

    [Fact]
    public void A_fetch_reads_the_file_on_a_worker_and_its_values_count_once_activated()
    {
        using var bed = new ServicesTestBed();
        var worker = new ManualAdWorker();
        // Covers a number, a text and a boolean, and also a trailing comma, which the reader must
        // accept.
        var remote = RemoteConfig(bed, worker, """{ "inter_ad_delay": 0.5, "greeting": "hi", "flag": true, }""");

        var fetch = remote.FetchAsync(TimeSpan.Zero);
        Assert.False(fetch.IsCompleted);
        worker.RunAll();
        // Exactly one piece of work was queued, and it ran off the main thread.
        Assert.NotEqual(bed.MainThreadId, Assert.Single(worker.ThreadIds));
        Assert.True(fetch.IsCompletedSuccessfully);
        Assert.Equal(LastFetchStatus.Success, remote.Info.LastFetchStatus);
        Assert.Equal(bed.Clock.Now, remote.Info.FetchTime);
        // The fetch has finished, but reads still give the default 3 until ActivateFetched makes
        // 0.5 count.
        Assert.Equal(3d, remote.GetValue("inter_ad_delay").DoubleValue);

        Assert.True(remote.ActivateFetched());
        Assert.Equal(0.5d, remote.GetValue("inter_ad_delay").DoubleValue);
        Assert.Equal("hi", remote.GetValue("greeting").StringValue);
        Assert.True(remote.GetValue("flag").BooleanValue);
        // Keys with defaults come first in their registered order, followed by those known only
        // from the file; no key is listed twice.
        Assert.Equal(new[] { "inter_ad_delay", "flag", "greeting" }, remote.Keys);
    }

    [Fact]
    public void Without_a_file_the_server_has_no_values_and_the_defaults_stay()
    {
        using var bed = new ServicesTestBed();
        var worker = new ManualAdWorker();
        var remote = RemoteConfig(bed, worker, null);
        var fetch = remote.FetchAsync(TimeSpan.Zero);
        worker.RunAll();
        // A missing file counts as a successful fetch of nothing, not as a failure.
        Assert.True(fetch.IsCompletedSuccessfully);
        remote.ActivateFetched();
        Assert.Equal("3", remote.GetValue("inter_ad_delay").StringValue);
    }

    /// <summary>
    /// Some rows are not valid JSON at all; others parse but break the expected shape of one flat
    /// object with non-empty keys and simple values. The oversized row is valid JSON whose text
    /// alone fills MaxBytes, and the 11 characters around it push the file over the limit.
    /// </summary>
    public static TheoryData<string, string> MalformedFiles => new()
    {
        { "not JSON", "inter_ad_delay = 1" },
        { "cut short", """{ "inter_ad_delay": 1""" },
        { "a list", "[1, 2]" },
        { "a nested value", """{ "inter_ad_delay": { "value": 1 } }""" },
        { "a null value", """{ "inter_ad_delay": null }""" },
        { "an empty key", """{ "": 1 }""" },
        { "oversized", "{ \"k\": \"" + new string('x', RemoteConfigFile.MaxBytes) + "\" }" },
    };

    [Theory]
    [MemberData(nameof(MalformedFiles))]
    public void A_malformed_file_is_a_failed_fetch_that_keeps_the_defaults(string what, string text)
    {
        using var bed = new ServicesTestBed();
        var worker = new ManualAdWorker();
        var remote = RemoteConfig(bed, worker, text);
        var fetch = remote.FetchAsync(TimeSpan.Zero);
        worker.RunAll();

        Assert.True(fetch.IsFaulted, what);
        Assert.Equal(LastFetchStatus.Failure, remote.Info.LastFetchStatus);
        Assert.Equal(FetchFailureReason.Error, remote.Info.LastFetchFailureReason);
        // There is nothing to activate after a failed fetch, so the call reports false and the
        // default stays readable.
        Assert.False(remote.ActivateFetched());
        Assert.Equal("3", remote.GetValue("inter_ad_delay").StringValue);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text.EndsWith("the defaults stay", StringComparison.Ordinal));
    }

    [Fact]
    public void The_game_set_up_over_the_local_services_survives_a_malformed_file()
    {
        using var bed = new ServicesTestBed();
        var worker = new ManualAdWorker();
        FirebaseServices.Reset();
        // The provider has to be replaced before the ad manager starts, because the set-up takes
        // its services from it.
        FirebaseServices.Provider = () => LocalFirebase.Create(bed.DataDir, bed.Clock, worker);
        File.WriteAllText(Path.Combine(bed.DataDir, LocalFirebase.RemoteConfigFileName), "{ broken");
        var m = bed.StartAdManager(a => a.remoteConfigKeys = new[] { new RemoteConfigKeys { name = "inter_ad_delay", defaultValue = "3" } });

        worker.RunAll();      // first dependency check
        bed.RunFrames(1);
        // The first answer was handled in the frame above, which queued the second check; running
        // the worker before that frame would find nothing to do.
        worker.RunAll();      // second check, set-up and the fetch, all on the worker
        bed.RunFrames(1);

        Assert.Equal(DependencyStatus.Available, m.FirebaseDependencyStatus);
        // Defaults are registered before the fetch, so a broken file cannot prevent this line;
        // only the fetch lines report the error.
        Assert.True(Log.Contains("RemoteConfig configured and ready!"));
        Assert.True(Log.Contains("Fetch encountered an error."));
        Assert.True(Log.Contains("Fetch failed for unknown reason"));
        Assert.Equal(3d, FirebaseServices.Current.RemoteConfig.GetValue("inter_ad_delay").DoubleValue);

        m.LogEvent("two_by_firebase");
        // Only the event itself produces a line; the identity set earlier is carried inside that
        // line instead of being written separately.
        string line = Assert.Single(File.ReadAllLines(Path.Combine(bed.DataDir, LocalFirebase.EventsFileName)));
        using var doc = JsonDocument.Parse(line);
        Assert.Equal("two_by_firebase", doc.RootElement.GetProperty("event").GetString());
        Assert.Equal(adsManager.AnalyticsUserId, doc.RootElement.GetProperty("user_id").GetString());
        Assert.Equal("Google", doc.RootElement.GetProperty("user_properties").GetProperty("sign_up_method").GetString());
        // The 30 minute session timeout is written in seconds: 30 × 60 = 1800.
        Assert.Equal(1800, doc.RootElement.GetProperty("session_timeout_s").GetInt32());
    }

    [Fact]
    public void Events_are_written_only_while_collection_is_on_one_line_each_whatever_their_text()
    {
        using var bed = new ServicesTestBed();
        string path = Path.Combine(bed.DataDir, LocalFirebase.EventsFileName);
        var analytics = new LocalAnalytics(path, bed.Clock);
        // Collection starts switched off, so this event is dropped and the file is not even
        // created.
        analytics.LogEvent("before");
        Assert.False(File.Exists(path));

        analytics.SetAnalyticsCollectionEnabled(true);
        // Quotes and line breaks in the name, parameter and value must be escaped; a raw line
        // break would split the record and make the line count below wrong.
        analytics.LogEvent("say \"hi\"\nthere", "p\n", "v\"");
        analytics.LogEvent("plain");
        byte[] bytes = File.ReadAllBytes(path);
        Assert.Equal((byte)'{', bytes[0]); // no byte-order mark
        // The final line break is trimmed first, since splitting would otherwise yield an empty
        // extra entry.
        var lines = Encoding.UTF8.GetString(bytes).TrimEnd('\n').Split('\n');
        Assert.Equal(2, lines.Length);
        using var doc = JsonDocument.Parse(lines[0]);
        Assert.Equal("say \"hi\"\nthere", doc.RootElement.GetProperty("event").GetString());
        Assert.Equal("v\"", doc.RootElement.GetProperty("params").GetProperty("p\n").GetString());
        Assert.Equal("2026-12-23T10:00:00", doc.RootElement.GetProperty("time").GetString());
    }

    /// <summary>
    /// Each text is read in three ways, and an unreadable one gives zero or false instead of an
    /// exception. The text 2.5 is a double but not a whole number, so its long value is 0, not 2.
    /// NaN and 1e400, which exceeds the range of a double, also read as 0. Spaces around 7 are
    /// ignored, and flags accept 1, yes and ON, while 7 and -1 are not true.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2.5d, 0L, false)]
    [InlineData(" 7 ", 7d, 7L, false)]
    [InlineData("-1", -1d, -1L, false)]
    [InlineData("1", 1d, 1L, true)]
    [InlineData("abc", 0d, 0L, false)]
    [InlineData("NaN", 0d, 0L, false)]
    [InlineData("1e400", 0d, 0L, false)]
    [InlineData("", 0d, 0L, false)]
    [InlineData("yes", 0d, 0L, true)]
    [InlineData("ON", 0d, 0L, true)]
    public void Remote_texts_read_as_numbers_and_flags_without_failing(string text, double asDouble, long asLong, bool asBool)
    {
        var value = new ConfigValue(text);
        Assert.Equal(asDouble, value.DoubleValue);
        Assert.Equal(asLong, value.LongValue);
        Assert.Equal(asBool, value.BooleanValue);
    }
}
