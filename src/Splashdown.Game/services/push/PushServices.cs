using Splashdown.Engine;
using Splashdown.Game.Services.Push.Local;
using Splashdown.Game.Services.Push.Scripted;

namespace Splashdown.Game.Services.Push;

/// <summary>
/// The push SDK of this process, made on first use by <see cref="Provider"/>. Without one a windowed
/// run gets the local stand-in, which delivers a welcome notification from a worker thread; a
/// headless run (tests, tools) gets a quiet one that delivers nothing unless told.
/// </summary>
public static class PushServices
{
    public const float DefaultWelcomeDelaySeconds = 3f;
    /// <summary>The run's random stream the local stand-in's user id comes from.</summary>
    public const string RandomStream = "push";

    private static IPushService? s_current;

    public static Func<IPushService>? Provider { get; set; }

    /// <summary>Real seconds from the local stand-in's first initialisation to its welcome notification; negative for none.</summary>
    public static float WelcomeDelaySeconds { get; set; } = DefaultWelcomeDelaySeconds;

    public static IPushService Current => s_current ??= Provider?.Invoke() ?? CreateDefault();

    public static void Reset()
    {
        (s_current as IDisposable)?.Dispose();
        s_current = null;
        Provider = null;
        WelcomeDelaySeconds = DefaultWelcomeDelaySeconds;
    }

    private static IPushService CreateDefault()
    {
        var runtime = Runtime.Current;
        if (runtime == null || runtime.Platform is NullPlatformServices) return new ScriptedPushService();
        return new LocalPushService(new Ads.ThreadPoolAdWorker(),
            WelcomeDelaySeconds < 0f ? null : TimeSpan.FromSeconds(WelcomeDelaySeconds),
            runtime.GameRandom.SeedFor(RandomStream));
    }
}
