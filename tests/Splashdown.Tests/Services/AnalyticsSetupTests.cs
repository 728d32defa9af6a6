/*
 * Checks the ad manager's analytics and remote-configuration set-up against scripted services
 * whose answers each test releases by hand. The set-up runs in order: a first dependency check
 * handled on the main thread, a second check handled on the thread that answers it, analytics
 * identity and defaults, then a fetch whose result is again handled on the main thread. Answers
 * are therefore given through ScriptedThread, and a frame is run wherever the main thread has to
 * take over. Most tests clear the log just before the step they examine, then compare the lines
 * from that point on.
 */
using System.Globalization;
using Splashdown.Engine.Diagnostics;
using Splashdown.Game.Services.Ads;
using Splashdown.Game.Services.Ads.Scripted;
using Splashdown.Game.Services.Analytics;

namespace Splashdown.Tests.Services;

public class AnalyticsSetupTests
{
    private static readonly DateTime FetchedAt = new(2026, 12, 23, 10, 0, 5);
    private static readonly ConfigInfo Fetched = new(LastFetchStatus.Success, FetchFailureReason.Invalid, FetchedAt, DateTime.MinValue);

    /// <summary>
    /// Builds new objects on each call, so tests share no key instances.
    /// </summary>
    private static RemoteConfigKeys[] Keys() => new[]
    {
        new RemoteConfigKeys { name = "inter_ad_delay", defaultValue = "3" },
        new RemoteConfigKeys { name = "config_test_string", defaultValue = "splash" },
    };

    /// <summary>
    /// The settings are applied in the callback given to StartAdManager, so that the set-up sees
    /// them; without explicit keys the two from Keys are used.
    /// </summary>
    private static adsManager Start(ServicesTestBed bed, bool debug = false, RemoteConfigKeys[]? keys = null) =>
        bed.StartAdManager(m =>
        {
            m.isDebugLog = debug;
            m.remoteConfigKeys = keys ?? Keys();
        });

    /// <summary>Answers both dependency checks with Available, each from a thread of its own; returns the second's thread.</summary>
    private static int PassBothChecks(ServicesTestBed bed)
    {
        ScriptedThread.Run(() => bed.Firebase.App.CompleteCheck(DependencyStatus.Available));
        // Lets the main thread handle the first answer, which issues the second check; without
        // this frame there would be no second request to answer.
        bed.RunFrames(1);
        return ScriptedThread.Run(() => bed.Firebase.App.CompleteCheck(DependencyStatus.Available));
    }

    /// <summary>
    /// Ends the pending fetch from another thread, then runs the one frame in which the main thread
    /// handles the outcome. A fetch must already have been requested, normally by PassBothChecks.
    /// </summary>
    private static void EndFetch(ServicesTestBed bed, Action<Splashdown.Game.Services.Analytics.Scripted.ScriptedRemoteConfig> end)
    {
        ScriptedThread.Run(() => end(bed.Firebase.RemoteConfig));
        bed.RunFrames(1);
    }

    [Fact]
    public void The_first_dependency_answer_waits_for_the_main_thread()
    {
        using var bed = new ServicesTestBed();
        var m = Start(bed);
        Assert.Equal(1, bed.Firebase.App.Checks);
        // UnavailableOther is the status before any answer, so it does not by itself show that a
        // check has failed.
        Assert.Equal(DependencyStatus.UnavailableOther, m.FirebaseDependencyStatus);

        ScriptedThread.Run(() => bed.Firebase.App.CompleteCheck(DependencyStatus.Available));
        // Answered on another thread: nothing has happened yet.
        Assert.Equal(DependencyStatus.UnavailableOther, m.FirebaseDependencyStatus);
        // Still one check: the second is requested by the handler of the first answer, which has
        // not run yet.
        Assert.Equal(1, bed.Firebase.App.Checks);

        bed.RunFrames(1);
        Assert.Equal(DependencyStatus.Available, m.FirebaseDependencyStatus);
        Assert.Equal(2, bed.Firebase.App.Checks);
    }

    [Fact]
    public void A_successful_set_up_fixes_the_identity_sets_the_defaults_and_activates_the_fetched_values()
    {
        using var bed = new ServicesTestBed();
        Start(bed);
        Log.Clear();
        // Keeps the thread id of the second answer, to compare with the threads that the analytics
        // calls ran on.
        int worker = PassBothChecks(bed);

        // The order is part of the expectation: collection is switched on before the user
        // property, the user id and the session timeout are set.
        Assert.Equal(new[]
        {
            "SetAnalyticsCollectionEnabled(True)",
            "SetUserProperty(sign_up_method=Google)",
            "SetUserId(yvmu_jdtd_759)",
            "SetSessionTimeoutDuration(30 min)",
        }, bed.Firebase.Analytics.Calls);
        // The second answer's handler ran where the answer came from, not on the main thread.
        Assert.All(bed.Firebase.Analytics.CallThreads, id => Assert.Equal(worker, id));
        Assert.Equal(new Dictionary<string, string> { ["inter_ad_delay"] = "3", ["config_test_string"] = "splash" },
            bed.Firebase.RemoteConfig.Defaults);
        // A zero cache age asks for fresh values instead of accepting ones fetched earlier.
        Assert.Equal(new[] { TimeSpan.Zero }, bed.Firebase.RemoteConfig.FetchRequests);
        var remote = FirebaseServices.Current.RemoteConfig;
        // Read while the fetch is still open, so the registered default 3 must already be
        // available.
        Assert.Equal(3d, remote.GetValue("inter_ad_delay").DoubleValue);

        // Only the delay is fetched; the other key is left out on purpose of the check below,
        // which expects its default to survive activation.
        EndFetch(bed, r => r.CompleteFetch(Fetched, new Dictionary<string, string> { ["inter_ad_delay"] = "0.5" }));

        // The fetch time is expected in the invariant culture, so the line reads the same on every
        // machine.
        Assert.Equal(new[]
        {
            "RemoteConfig configured and ready!",
            "Fetching data...",
            "Fetch completed successfully!",
            "Remote data loaded and ready (last fetch time " + FetchedAt.ToString(CultureInfo.InvariantCulture) + ").",
        }, ServicesTestBed.LinesFrom(0));
        Assert.Equal(0.5d, remote.GetValue("inter_ad_delay").DoubleValue);
        Assert.Equal("splash", remote.GetValue("config_test_string").StringValue);
        Assert.Equal(1, bed.Firebase.RemoteConfig.Activations);
    }

    [Fact]
    public void Debug_lines_frame_the_analytics_set_up()
    {
        using var bed = new ServicesTestBed();
        Start(bed, debug: true);
        Log.Clear();
        PassBothChecks(bed);
        // Debug adds the first two lines; the other two are logged without it as well.
        Assert.Equal(new[] { "Enabling data collection.", "Set user properties.", "RemoteConfig configured and ready!", "Fetching data..." },
            ServicesTestBed.LinesFrom(0));
    }

    /// <summary>
    /// The second column is the member name exactly as the enum spells it, because the error line
    /// prints that name; renaming a member changes the expected text.
    /// </summary>
    public static TheoryData<DependencyStatus, string> FirstCheckFailures => new()
    {
        { DependencyStatus.UnavilableMissing, "UnavilableMissing" },
        { DependencyStatus.UnavailableUpdaterequired, "UnavailableUpdaterequired" },
        { DependencyStatus.UnavailableOther, "UnavailableOther" },
    };

    [Theory]
    [MemberData(nameof(FirstCheckFailures))]
    public void Unavailable_at_the_first_check_stops_everything_with_one_error_line(DependencyStatus status, string name)
    {
        using var bed = new ServicesTestBed();
        var m = Start(bed);
        ScriptedThread.Run(() => bed.Firebase.App.CompleteCheck(status));
        // Runs more frames than the handling needs, so that a wrongly started second check or
        // fetch would have time to appear.
        bed.RunFrames(3);

        Assert.Equal(status, m.FirebaseDependencyStatus);
        // For UnavailableOther the status assertion also holds before the answer, so this line is
        // what proves that the failure was handled. Single rejects a repeated error.
        Assert.Single(Log.Lines, l => l.Level == LogLevel.Error && l.Text == "Could not resolve all Firebase dependencies: " + name);
        Assert.Equal(1, bed.Firebase.App.Checks);
        Assert.Empty(bed.Firebase.Analytics.Calls);
        Assert.Empty(bed.Firebase.RemoteConfig.FetchRequests);
    }

    [Fact]
    public void A_check_that_throws_counts_as_unavailable()
    {
        using var bed = new ServicesTestBed();
        var m = Start(bed);
        ScriptedThread.Run(() => bed.Firebase.App.FailCheck(new InvalidOperationException("no services")));
        bed.RunFrames(1);
        // A thrown check leaves the same value as the starting one, so the log line below is
        // needed to show that the exception was dealt with.
        Assert.Equal(DependencyStatus.UnavailableOther, m.FirebaseDependencyStatus);
        Assert.True(Log.Contains("Could not resolve all Firebase dependencies: UnavailableOther"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unavailable_at_the_second_check_skips_analytics_but_still_fetches(bool debug)
    {
        using var bed = new ServicesTestBed();
        var m = Start(bed, debug);
        ScriptedThread.Run(() => bed.Firebase.App.CompleteCheck(DependencyStatus.Available));
        bed.RunFrames(1);
        Log.Clear();
        // No frame follows: this answer is handled on its own thread, so its effects can be
        // checked at once.
        ScriptedThread.Run(() => bed.Firebase.App.CompleteCheck(DependencyStatus.UnavailableDisabled));

        Assert.Equal(DependencyStatus.UnavailableDisabled, m.FirebaseDependencyStatus);
        Assert.Empty(bed.Firebase.Analytics.Calls);
        // Neither analytics nor the defaults are set up after the failed second check, yet exactly
        // one fetch is still requested.
        Assert.Equal(0, bed.Firebase.RemoteConfig.DefaultsSet);
        Assert.Single(bed.Firebase.RemoteConfig.FetchRequests);
        // The dependency error of the second check is logged only in debug mode, unlike that of
        // the first check, which appears without it.
        var expected = debug
            ? new[] { "Could not resolve all Firebase dependencies: UnavailableDisabled", "Fetching data..." }
            : new[] { "Fetching data..." };
        Assert.Equal(expected, ServicesTestBed.LinesFrom(0));
    }

    private static readonly DateTime ThrottledUntil = new(2026, 12, 23, 11, 0, 0);

    /// <summary>
    /// Each row ends the fetch in one way and lists the exact lines. The task's outcome and the
    /// reported status are separate: a throttled fetch completes its task normally, so it logs
    /// success first and then the throttling. A faulted task with reason Error gives two lines,
    /// while reason Invalid adds no second line. A cancelled one reports that the last call is
    /// still pending.
    /// </summary>
    public static TheoryData<string, Action<Splashdown.Game.Services.Analytics.Scripted.ScriptedRemoteConfig>, string[]> FetchOutcomes => new()
    {
        { "throttled", r => r.CompleteFetch(new ConfigInfo(LastFetchStatus.Failure, FetchFailureReason.Throttled, DateTime.MinValue, ThrottledUntil)),
            new[] { "Fetch completed successfully!", "Fetch throttled until " + ThrottledUntil.ToString(CultureInfo.InvariantCulture) } },
        { "error", r => r.FailFetch(new ConfigInfo(LastFetchStatus.Failure, FetchFailureReason.Error, DateTime.MinValue, DateTime.MinValue)),
            new[] { "Fetch encountered an error.", "Fetch failed for unknown reason" } },
        { "invalid", r => r.FailFetch(new ConfigInfo(LastFetchStatus.Failure, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue)),
            new[] { "Fetch encountered an error." } },
        { "cancelled", r => r.CancelFetch(new ConfigInfo(LastFetchStatus.Pending, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue)),
            new[] { "Fetch canceled.", "Latest Fetch call still pending." } },
    };

    [Theory]
    [MemberData(nameof(FetchOutcomes))]
    public void A_fetch_that_brings_nothing_logs_why_and_keeps_the_defaults(string what,
        Action<Splashdown.Game.Services.Analytics.Scripted.ScriptedRemoteConfig> end, string[] lines)
    {
        using var bed = new ServicesTestBed();
        Start(bed);
        PassBothChecks(bed);
        Log.Clear();
        EndFetch(bed, end);

        // Compares by hand so that a failure message can name the outcome and show the lines
        // actually logged.
        Assert.True(lines.SequenceEqual(ServicesTestBed.LinesFrom(0)), what + ": " + string.Join(" / ", ServicesTestBed.LinesFrom(0)));
        // No activation may take place, which is why the registered default 3 is still what a read
        // returns.
        Assert.Equal(0, bed.Firebase.RemoteConfig.Activations);
        Assert.Equal("3", FirebaseServices.Current.RemoteConfig.GetValue("inter_ad_delay").StringValue);
    }

    [Fact]
    public void A_key_given_twice_stops_the_set_up_before_the_defaults_and_the_fetch()
    {
        using var bed = new ServicesTestBed();
        var keys = new[]
        {
            new RemoteConfigKeys { name = "inter_ad_delay", defaultValue = "3" },
            new RemoteConfigKeys { name = "inter_ad_delay", defaultValue = "4" },
        };
        // Both entries use one name with different values, 3 and 4; neither is chosen, and the
        // set-up stops with an error instead.
        Start(bed, keys: keys);
        PassBothChecks(bed);

        // Nothing after the duplicate may happen: no defaults, no ready line and no fetch,
        // although both dependency checks passed.
        Assert.Equal(0, bed.Firebase.RemoteConfig.DefaultsSet);
        Assert.Empty(bed.Firebase.RemoteConfig.FetchRequests);
        Assert.False(Log.Contains("RemoteConfig configured and ready!"));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("\"inter_ad_delay\" is given twice"));
    }

    [Fact]
    public void No_keys_register_an_empty_set_of_defaults()
    {
        using var bed = new ServicesTestBed();
        Start(bed, keys: Array.Empty<RemoteConfigKeys>());
        PassBothChecks(bed);
        // Distinguishes registering an empty set from not registering at all: the call is still
        // made once.
        Assert.Equal(1, bed.Firebase.RemoteConfig.DefaultsSet);
        Assert.Empty(bed.Firebase.RemoteConfig.Defaults);
        Assert.True(Log.Contains("RemoteConfig configured and ready!"));
    }

    [Fact]
    public void A_second_ad_manager_starts_no_second_set_up()
    {
        using var bed = new ServicesTestBed();
        Start(bed);
        // Loads another scene that brings its own ad manager while the first check is still
        // unanswered; the count must stay at 1 after its frames.
        bed.Load(1, () => AdsSetup.CreateAdManagerObject());
        bed.RunFrames(2);
        Assert.Equal(1, bed.Firebase.App.Checks);
    }

    [Fact]
    public void The_fetch_task_ends_only_once_its_result_was_handled_on_the_main_thread()
    {
        using var bed = new ServicesTestBed();
        var m = Start(bed);
        // Starts the fetch directly, without passing the dependency checks, so that the returned
        // task can be observed.
        var handled = m.FetchDataAsync();
        ScriptedThread.Run(() => bed.Firebase.RemoteConfig.CompleteFetch(Fetched));
        // The service has answered, but the task covers the handling too, and that waits for a
        // frame. A caller awaiting it can thus rely on the result having been processed.
        Assert.False(handled.IsCompleted);
        bed.RunFrames(1);
        Assert.True(handled.IsCompletedSuccessfully);
    }

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "Logging an Event: level_end | level | 7", "Logging an Event: two_by_firebase" })]
    public void Events_reach_analytics_and_only_debug_logs_them(bool debug, string[] lines)
    {
        using var bed = new ServicesTestBed();
        var m = Start(bed, debug);
        Log.Clear();
        m.LogEvent("level_end", "level", "7");
        m.LogEvent("two_by_firebase");
        // Both forms, with and without a parameter, must arrive whatever the debug setting; debug
        // changes only the log.
        Assert.Equal(new[] { "level_end|level|7", "two_by_firebase" }, bed.Firebase.Analytics.Events);
        Assert.Equal(lines, ServicesTestBed.LinesFrom(0));
    }

    /// <summary>
    /// Both overloads are called while the service throws, hence two identical lines in debug and
    /// none otherwise. The text has no separator between the prefix and the exception's message.
    /// </summary>
    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "Exception Generatedanalytics is broken", "Exception Generatedanalytics is broken" })]
    public void A_failing_event_never_reaches_the_caller(bool debug, string[] lines)
    {
        using var bed = new ServicesTestBed();
        var m = Start(bed, debug);
        bed.Firebase.Analytics.ThrowOnLogEvent = true;
        Log.Clear();
        m.LogEvent("a", "b", "c");
        m.LogEvent("a");
        Assert.Equal(lines, ServicesTestBed.LinesFrom(0));
    }

    /// <summary>
    /// One key per value type shows how each is printed: the text true comes back as True because
    /// it is read as a boolean, while 15 and 1.5 keep their form. The prefix config_test_s matches
    /// only config_test_string.
    /// </summary>
    [Fact]
    public void Remote_values_and_keys_can_be_printed()
    {
        using var bed = new ServicesTestBed();
        var m = Start(bed, keys: new[]
        {
            new RemoteConfigKeys { name = "config_test_string", defaultValue = "splash" },
            new RemoteConfigKeys { name = "config_test_int", defaultValue = "15" },
            new RemoteConfigKeys { name = "config_test_float", defaultValue = "1.5" },
            new RemoteConfigKeys { name = "config_test_bool", defaultValue = "true" },
        });
        PassBothChecks(bed);
        Log.Clear();
        m.DisplayData();
        m.DisplayAllKeys();
        Assert.Equal(new[]
        {
            "Current Data:", "config_test_string: splash", "config_test_int: 15", "config_test_float: 1.5", "config_test_bool: True",
            "Current Keys:", "    config_test_string", "    config_test_int", "    config_test_float", "    config_test_bool",
            "GetKeysByPrefix(\"config_test_s\"):", "    config_test_string",
        }, ServicesTestBed.LinesFrom(0));
    }
}
