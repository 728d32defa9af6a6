namespace Splashdown.Game.Services.Analytics;

/// <summary>Analytics events and the user they belong to. Callable from any thread.</summary>
public interface IFirebaseAnalytics
{
    /// <summary>The SDK's predefined user property for how the player signed up.</summary>
    const string UserPropertySignUpMethod = "sign_up_method";

    void SetAnalyticsCollectionEnabled(bool enabled);
    void SetUserProperty(string name, string value);
    void SetUserId(string userId);
    void SetSessionTimeoutDuration(TimeSpan timeout);
    void LogEvent(string name);
    void LogEvent(string name, string parameterName, string parameterValue);
}
