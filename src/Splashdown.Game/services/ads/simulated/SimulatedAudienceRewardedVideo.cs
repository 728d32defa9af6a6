using Splashdown.Engine.Core;

namespace Splashdown.Game.Services.Ads;

/// <summary>
/// A watched-through video is validated by the (pretend) server and then closes. One the player
/// leaves early (Skip, Esc) goes as leaving the real one does: its activity ends without a close,
/// so no reward follows.
/// </summary>
internal sealed class SimulatedAudienceRewardedVideo : IAudienceRewardedVideo
{
    private readonly SimulatedFullScreenAd _ad;

    public SimulatedAudienceRewardedVideo(SimulatedAdContext context) =>
        _ad = new SimulatedFullScreenAd(context, SimulatedAdKind.RewardedVideo, "Audience Network");

    public event Action? RewardedVideoAdDidLoad;
    public event Action<string>? RewardedVideoAdDidFailWithError;
    public event Action? RewardedVideoAdWillLogImpression;
    public event Action? RewardedVideoAdDidClick { add { } remove { } }
    public event Action? RewardedVideoAdDidSucceed;
    public event Action? RewardedVideoAdDidFail { add { } remove { } }
    public event Action? RewardedVideoAdDidClose;
    public event Action? RewardedVideoAdActivityDestroyed;

    public void Register(SceneObject owner) { }

    public void LoadAd() =>
        _ad.Load(() => RewardedVideoAdDidLoad?.Invoke(), error => RewardedVideoAdDidFailWithError?.Invoke(error));

    public bool Show() => _ad.Show(() => RewardedVideoAdWillLogImpression?.Invoke(), finished =>
    {
        if (finished)
        {
            RewardedVideoAdDidSucceed?.Invoke();
            RewardedVideoAdDidClose?.Invoke();
        }
        RewardedVideoAdActivityDestroyed?.Invoke();
    });

    public void Dispose() => _ad.Dispose();
}
