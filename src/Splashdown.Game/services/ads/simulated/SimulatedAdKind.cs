namespace Splashdown.Game.Services.Ads;

/// <summary>The look of a simulated full-screen ad.</summary>
public enum SimulatedAdKind
{
    Interstitial,
    /// <summary>Counts down; closing before the end is a skip.</summary>
    RewardedVideo,
}
