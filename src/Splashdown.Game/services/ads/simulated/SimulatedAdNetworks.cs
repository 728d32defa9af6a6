using Splashdown.Game.Services.Ads.Scripted;

namespace Splashdown.Game.Services.Ads;

/// <summary>The desktop's stand-ins for the ad networks.</summary>
public static class SimulatedAdNetworks
{
    public static AdNetworkSet Create() => new ScriptedAdNetworks().Set;
}
