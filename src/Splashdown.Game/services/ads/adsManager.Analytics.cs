/*
 * Brings up analytics and remote configuration, and offers event logging and debug listings of the
 * remote values. Start-up is a chain of asynchronous steps: a first dependency check, handled on
 * the main thread, starts a second one, whose answer configures analytics and starts a fetch. The
 * fetch result returns through the main-thread queue, where fetched values are activated. Since
 * these steps run on different threads, the status and the services reference they share are
 * volatile. Failures along the chain end up in the log or in the returned task.
 */
using System.Globalization;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Threading;
using Splashdown.Game.Services.Analytics;

namespace Splashdown.Game.Services.Ads;

// Analytics and remote configuration, set up once per run from the ad manager's start-up.
public sealed partial class adsManager
{
    public const string AnalyticsUserId = "yvmu_jdtd_759";
    public const string AnalyticsSignUpMethod = "Google";
    public static readonly TimeSpan AnalyticsSessionTimeout = TimeSpan.FromMinutes(30);
    public const string DependencyErrorLine = "Could not resolve all Firebase dependencies: ";

    // The second check's answer is stored on whatever thread gives it.
    private volatile DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;
    /// <summary>
    /// Filled by the first use of the property below and then kept, so this manager goes on using
    /// the same services object.
    /// </summary>
    private volatile FirebaseServices? _firebase;

    /// <summary>The latest dependency check's result; "UnavailableOther" until one has answered.</summary>
    public DependencyStatus FirebaseDependencyStatus => dependencyStatus;

    private FirebaseServices Firebase => _firebase ??= FirebaseServices.Current;

    /// <summary>
    /// Starts the chain. An exception thrown before there is a task, even while getting the
    /// services, is turned into a faulted task, so every failure takes the same path and is read as
    /// UnavailableOther.
    /// </summary>
    partial void CheckFirebaseDependencies()
    {
        Task<DependencyStatus> check;
        try
        {
            check = Firebase.App.CheckAndFixDependenciesAsync();
        }
        catch (Exception ex)
        {
            check = Task.FromException<DependencyStatus>(ex);
        }
        // The continuation may run on the thread that finished the check, so it does nothing but
        // queue the real handling.
        check.ContinueWith(answered => MainThreadQueue.Enqueue(() => OnFirstDependencyCheck(answered)),
            TaskContinuationOptions.ExecuteSynchronously);
    }

    // On the main thread.
    private void OnFirstDependencyCheck(Task<DependencyStatus> check)
    {
        var status = StatusOf(check);
        dependencyStatus = status;
        // Any other status ends the set-up here: no analytics settings and no fetch. This error is
        // logged whether or not isDebugLog is set.
        if (status == DependencyStatus.Available) FireBaseInitilization();
        else Log.Error(DependencyErrorLine + status);
    }

    /// <summary>
    /// Asks again; it is this second answer that decides whether analytics gets configured. Unlike
    /// the first, it is not passed through the main-thread queue.
    /// </summary>
    private void FireBaseInitilization()
    {
        Task<DependencyStatus> check;
        try
        {
            check = Firebase.App.CheckAndFixDependenciesAsync();
        }
        catch (Exception ex)
        {
            check = Task.FromException<DependencyStatus>(ex);
        }
        check.ContinueWith(OnSecondDependencyCheck, TaskContinuationOptions.ExecuteSynchronously);
    }

    // Runs on the thread that answered the check, so it touches no game state: it only calls the
    // SDK, logs and starts the fetch, whose result comes back through the main-thread queue.
    private void OnSecondDependencyCheck(Task<DependencyStatus> check)
    {
        try
        {
            var status = StatusOf(check);
            dependencyStatus = status;
            if (status == DependencyStatus.Available)
            {
                // False means a remote default was given twice; then the fetch is skipped as well.
                if (!ConfigureAnalytics()) return;
            }
            else if (isDebugLog)
            {
                Log.Error(DependencyErrorLine + status);
            }
            // Also reached when the status is not Available. The returned task is not awaited,
            // since the fetch logs its own outcome.
            FetchDataAsync();
        }
        catch (Exception ex)
        {
            // Nothing would ever observe a fault in this continuation, so it is reported here.
            Log.Error("Firebase set-up failed: " + ex.GetType().Name + ": " + ex.Message);
        }
    }

    /// <summary>
    /// Applies the analytics settings first and then collects the remote defaults, so a false
    /// result leaves the analytics settings in force but passes on none of the defaults.
    /// </summary>
    private bool ConfigureAnalytics()
    {
        var analytics = Firebase.Analytics;
        if (isDebugLog) Log.Info("Enabling data collection.");
        analytics.SetAnalyticsCollectionEnabled(true);
        if (isDebugLog) Log.Info("Set user properties.");
        analytics.SetUserProperty(IFirebaseAnalytics.UserPropertySignUpMethod, AnalyticsSignUpMethod);
        analytics.SetUserId(AnalyticsUserId);
        analytics.SetSessionTimeoutDuration(AnalyticsSessionTimeout);

        // Ordinal comparison is case-sensitive: "Speed" and "speed" count as two keys, not as a
        // duplicate.
        var defaults = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var key in remoteConfigKeys)
        {
            if (key == null) continue;
            // TryAdd gives false for a key already present, so only a duplicate gets past this
            // line. A null name makes it throw, which the caller catches and logs.
            if (defaults.TryAdd(key.name, key.defaultValue)) continue;
            // Two defaults for one key leave it unclear which is meant: the set-up stops here.
            Log.Error("Remote config defaults not set: the key \"" + key.name + "\" is given twice");
            return false;
        }
        Firebase.RemoteConfig.SetDefaults(defaults);
        Log.Info("RemoteConfig configured and ready!");
        return true;
    }

    /// <summary>
    /// Result is read only after success, because on a faulted or cancelled task it would throw.
    /// </summary>
    private static DependencyStatus StatusOf(Task<DependencyStatus> check) =>
        check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;

    /// <summary>Fetches the remote values; the returned task ends once the result was handled on the main thread.</summary>
    public Task FetchDataAsync()
    {
        Log.Info("Fetching data...");
        // Completed by HandleFetch on the main thread, so blocking the main thread on the returned
        // task would deadlock. Code awaiting the task may run inside that completion.
        var handled = new TaskCompletionSource();
        Task fetch;
        try
        {
            // No cache: every fetch asks the server.
            fetch = Firebase.RemoteConfig.FetchAsync(TimeSpan.Zero);
        }
        catch (Exception ex)
        {
            fetch = Task.FromException(ex);
        }
        // Runs for success, failure and cancellation alike. A failed fetch does not fault the
        // returned task; only an exception while handling the result does.
        fetch.ContinueWith(finished => MainThreadQueue.Enqueue(() => HandleFetch(finished, handled)),
            TaskContinuationOptions.ExecuteSynchronously);
        return handled.Task;
    }

    /// <summary>
    /// Passes an exception on twice: to whoever awaits the task, and by the rethrow to the queue
    /// that runs this.
    /// </summary>
    private void HandleFetch(Task fetch, TaskCompletionSource handled)
    {
        try
        {
            FetchComplete(fetch);
            handled.TrySetResult();
        }
        catch (Exception ex)
        {
            handled.TrySetException(ex);
            throw;
        }
    }

    private void FetchComplete(Task fetchTask)
    {
        // IsCompleted is also true for cancelled and faulted tasks, so it has to be tested last.
        if (fetchTask.IsCanceled)
        {
            Log.Info("Fetch canceled.");
        }
        else if (fetchTask.IsFaulted)
        {
            _ = fetchTask.Exception; // observed: the line below is all the game says about it
            Log.Info("Fetch encountered an error.");
        }
        else if (fetchTask.IsCompleted)
        {
            Log.Info("Fetch completed successfully!");
        }

        // The task's outcome above is only logged. What happens next depends on the status the
        // service itself reports.
        var remote = Firebase.RemoteConfig;
        var info = remote.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                // Fetched values take effect only once activated, so this comes before the line
                // that calls them ready.
                remote.ActivateFetched();
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).",
                    info.FetchTime));
                break;
            case LastFetchStatus.Failure:
                // Reasons other than these two are passed over without a log line.
                switch (info.LastFetchFailureReason)
                {
                    case FetchFailureReason.Error:
                        Log.Info("Fetch failed for unknown reason");
                        break;
                    case FetchFailureReason.Throttled:
                        Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                        break;
                }
                break;
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
    }

    /// <summary>
    /// Exceptions are swallowed, so a failing analytics service can't interrupt the caller; they
    /// show in the log only with isDebugLog set.
    /// </summary>
    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        try
        {
            Firebase.Analytics.LogEvent(name, parameterName, parameterValue);
            if (isDebugLog) Log.Info("Logging an Event: " + name + " | " + parameterName + " | " + parameterValue);
        }
        catch (Exception ex)
        {
            if (isDebugLog) Log.Info("Exception Generated" + ex.Message);
        }
    }

    public void LogEvent(string name)
    {
        try
        {
            Firebase.Analytics.LogEvent(name);
            if (isDebugLog) Log.Info("Logging an Event: " + name);
        }
        catch (Exception ex)
        {
            if (isDebugLog) Log.Info("Exception Generated" + ex.Message);
        }
    }

    /// <summary>
    /// Has no catch of its own, so unlike LogEvent it lets a service failure reach the caller.
    /// Numbers are written in the invariant culture, so 1.5 reads the same on any system.
    /// </summary>
    public void DisplayData()
    {
        var remote = Firebase.RemoteConfig;
        Log.Info("Current Data:");
        Log.Info("config_test_string: " + remote.GetValue("config_test_string").StringValue);
        Log.Info("config_test_int: " + remote.GetValue("config_test_int").LongValue.ToString(CultureInfo.InvariantCulture));
        Log.Info("config_test_float: " + remote.GetValue("config_test_float").DoubleValue.ToString(CultureInfo.InvariantCulture));
        Log.Info("config_test_bool: " + (remote.GetValue("config_test_bool").BooleanValue ? "True" : "False"));
    }

    public void DisplayAllKeys()
    {
        var remote = Firebase.RemoteConfig;
        Log.Info("Current Keys:");
        foreach (var key in remote.Keys) Log.Info("    " + key);
        // Of the four keys in DisplayData, this prefix matches only config_test_string.
        Log.Info("GetKeysByPrefix(\"config_test_s\"):");
        foreach (var key in remote.GetKeysByPrefix("config_test_s")) Log.Info("    " + key);
    }
}
