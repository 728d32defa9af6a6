/*
 * Turns the load and show callbacks of one full-screen ad into interstitial events, raised through
 * the worker. Each show uses up the loaded ad, so LoadAd has to fill again before the next Show
 * can succeed.
 */
using Splashdown.Engine.Core;

namespace Splashdown.Game.Services.Ads;

internal sealed class SimulatedAudienceInterstitial : IAudienceInterstitial
{
    private readonly SimulatedFullScreenAd _ad;

    public SimulatedAudienceInterstitial(SimulatedAdContext context) =>
        _ad = new SimulatedFullScreenAd(context, SimulatedAdKind.Interstitial, "Audience Network");

    public event Action? InterstitialAdDidLoad;
    public event Action<string>? InterstitialAdDidFailWithError;
    public event Action? InterstitialAdWillLogImpression;
    public event Action? InterstitialAdDidClick { add { } remove { } }
    public event Action? InterstitialAdDidClose;
    public event Action? InterstitialAdActivityDestroyed;

    public void Register(SceneObject owner) { }

    public void LoadAd() =>
        _ad.Load(() => InterstitialAdDidLoad?.Invoke(), error => InterstitialAdDidFailWithError?.Invoke(error));

    /// <summary>
    /// True means the ad was taken and its overlay requested, not that it is on screen yet; false
    /// raises no event.
    /// </summary>
    public bool Show() => _ad.Show(() => InterstitialAdWillLogImpression?.Invoke(), _ =>
    {
        InterstitialAdDidClose?.Invoke();
        InterstitialAdActivityDestroyed?.Invoke();
    });

    public void Dispose() => _ad.Dispose();
}
