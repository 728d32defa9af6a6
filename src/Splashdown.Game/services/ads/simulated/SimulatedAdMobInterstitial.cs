namespace Splashdown.Game.Services.Ads;

internal sealed class SimulatedAdMobInterstitial : IAdMobInterstitial
{
    private readonly SimulatedFullScreenAd _ad;

    public SimulatedAdMobInterstitial(SimulatedAdContext context) =>
        _ad = new SimulatedFullScreenAd(context, SimulatedAdKind.Interstitial, "AdMob");

    public event Action? OnAdLoaded;
    public event Action? OnAdClosed;

    // AdMob reports load failures too, but the game does not listen for them.
    public void LoadAd() => _ad.Load(() => OnAdLoaded?.Invoke(), static _ => { });
    public bool IsLoaded() => _ad.IsLoaded;
    public void Show() => _ad.Show(null, _ => OnAdClosed?.Invoke());
    public void Destroy() => _ad.Dispose();
}
