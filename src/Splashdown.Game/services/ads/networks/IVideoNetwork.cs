namespace Splashdown.Game.Services.Ads;

/// <summary>The video ad network: a default (interstitial) placement and named placements.</summary>
public interface IVideoNetwork
{
    bool IsInitialized { get; }
    void Initialize(string gameId, bool testMode);

    /// <summary>Whether the default placement has an ad ready.</summary>
    bool IsReady();
    /// <summary>Shows the default placement.</summary>
    void Show();
    /// <summary>Shows <paramref name="placementId"/>; <paramref name="onResult"/> may be called on any thread.</summary>
    void Show(string placementId, Action<VideoShowResult> onResult);
}
