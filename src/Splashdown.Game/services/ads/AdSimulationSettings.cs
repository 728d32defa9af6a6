namespace Splashdown.Game.Services.Ads;

/// <summary>
/// How the desktop's simulated ad networks behave: how often they fill, how long a load takes,
/// how long a rewarded video runs, and whether ads show at all. Read when a load starts.
/// </summary>
public static class AdSimulationSettings
{
    public const float DefaultFillRate = 0.8f;
    public const float DefaultMinLoadSeconds = 1.5f;
    public const float DefaultMaxLoadSeconds = 4f;
    /// <summary>As long as the game's video rewards take to pay, so the reward comes as the video ends.</summary>
    public const int DefaultRewardedVideoSeconds = (int)Placements.TotalCoins.RewardDelay;

    /// <summary>Chance, 0 to 1, that a load fills.</summary>
    public static float FillRate { get; set; } = DefaultFillRate;

    /// <summary>Set from the command line for one run; replaces <see cref="FillRate"/> for every network.</summary>
    public static float? FillOverride { get; set; }

    /// <summary>Off: no load ever fills, so the game runs without ads.</summary>
    public static bool AdsEnabled { get; set; } = true;

    /// <summary>Real seconds a load takes, drawn evenly between these two.</summary>
    public static float MinLoadSeconds { get; set; } = DefaultMinLoadSeconds;
    public static float MaxLoadSeconds { get; set; } = DefaultMaxLoadSeconds;

    /// <summary>Length of a rewarded video's countdown in seconds.</summary>
    public static int RewardedVideoSeconds { get; set; } = DefaultRewardedVideoSeconds;

    /// <summary>The fill chance in force now.</summary>
    public static float EffectiveFill => AdsEnabled ? Math.Clamp(FillOverride ?? FillRate, 0f, 1f) : 0f;

    public static void Reset()
    {
        FillRate = DefaultFillRate;
        FillOverride = null;
        AdsEnabled = true;
        MinLoadSeconds = DefaultMinLoadSeconds;
        MaxLoadSeconds = DefaultMaxLoadSeconds;
        RewardedVideoSeconds = DefaultRewardedVideoSeconds;
    }
}
