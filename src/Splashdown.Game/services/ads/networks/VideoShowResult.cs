namespace Splashdown.Game.Services.Ads;

/// <summary>How a video of the video ad network ended.</summary>
public enum VideoShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
