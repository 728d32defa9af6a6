/*
 * Starts the video ad network and reports how its rewarded videos end. InitVideoNetwork runs from
 * StartNetworks once _networks is set; before that, it and the show method return silently.
 * HandleShowResult is also the callback of ShowRewardedVideoAd and may run on any thread, so it
 * only logs, GrantRewards included.
 */
using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game.Services.Ads;

// The video ad network: initialisation and its rewarded placement.
public sealed partial class adsManager
{
    public const string VideoNetworkRewardedPlacement = "rewardedVideo";

    public void InitVideoNetwork()
    {
        if (_networks == null) return;
        var network = _networks.VideoNetwork;
        if (network.IsInitialized) return;
        network.Initialize(VideoNetworkId, testMode: false);
        // Initialize returns nothing, so the flag is read again to log whether the network is up
        // already.
        Log.Info("vidnet init." + (network.IsInitialized ? "True" : "False"));
    }

    public void ShowRewardedVideoNetworkAd()
    {
        if (_networks == null) return;
        if (_networks.VideoNetwork.IsReady())
            _networks.VideoNetwork.Show(VideoNetworkRewardedPlacement, HandleShowResult);
    }

    /// <summary>
    /// An undefined value falls back to its number, so 7 is logged as "7".
    /// </summary>
    private static string ResultName(VideoShowResult result) => result switch
    {
        VideoShowResult.Failed => "Failed",
        VideoShowResult.Skipped => "Skipped",
        VideoShowResult.Finished => "Finished",
        _ => ((int)result).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    private void HandleShowResult(VideoShowResult result)
    {
        var name = ResultName(result);
        Log.Info(name);
        if (result == VideoShowResult.Finished)
        {
            Log.Info("Watched full Video . Result was :: " + name);
            GrantRewards();
        }
        else
        {
            Log.Info("No award given. Result was :: " + name);
        }
    }
}
