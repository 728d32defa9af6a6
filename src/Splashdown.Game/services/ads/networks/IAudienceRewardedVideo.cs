using Splashdown.Engine.Core;

namespace Splashdown.Game.Services.Ads;

/// <summary>One Audience Network rewarded video. Its events may arrive on any thread.</summary>
public interface IAudienceRewardedVideo
{
    event Action? RewardedVideoAdDidLoad;
    /// <summary>Carries the error text.</summary>
    event Action<string>? RewardedVideoAdDidFailWithError;
    event Action? RewardedVideoAdWillLogImpression;
    event Action? RewardedVideoAdDidClick;
    /// <summary>The server validated the reward.</summary>
    event Action? RewardedVideoAdDidSucceed;
    /// <summary>The server did not validate the reward, or did not answer.</summary>
    event Action? RewardedVideoAdDidFail;
    event Action? RewardedVideoAdDidClose;
    event Action? RewardedVideoAdActivityDestroyed;

    void Register(SceneObject owner);
    void LoadAd();
    bool Show();
    void Dispose();
}
