namespace Splashdown.Game.Services.Ads;

/// <summary>
/// The four ad networks the ad manager talks to. Like the real SDKs they exist once per process:
/// <see cref="Current"/> is made on first use by <see cref="Provider"/> (the simulated networks when
/// none is set) and kept until <see cref="Reset"/>.
/// </summary>
public sealed class AdNetworkSet
{
    private static AdNetworkSet? s_current;

    public AdNetworkSet(IAdMobNetwork adMob, IIronSourceNetwork ironSource, IAudienceNetwork audienceNetwork,
        IVideoNetwork videoNetwork)
    {
        AdMob = adMob;
        IronSource = ironSource;
        AudienceNetwork = audienceNetwork;
        VideoNetwork = videoNetwork;
    }

    public IAdMobNetwork AdMob { get; }
    public IIronSourceNetwork IronSource { get; }
    public IAudienceNetwork AudienceNetwork { get; }
    public IVideoNetwork VideoNetwork { get; }

    /// <summary>Makes the networks for this run; tests put their scripted doubles here.</summary>
    public static Func<AdNetworkSet>? Provider { get; set; }

    /// <summary>Called on the main thread by the ad manager's start-up.</summary>
    public static AdNetworkSet Current => s_current ??= Provider?.Invoke() ?? SimulatedAdNetworks.Create();

    public static void Reset()
    {
        s_current = null;
        Provider = null;
    }
}
