using Splashdown.Engine.Core;

namespace Splashdown.Game.Services.Ads.Placements;

/// <summary>On the level-complete panel: the first time it opens, a banner and then an interstitial.</summary>
public sealed class completepanalads : Behaviour
{
    // Start runs once, the first time the hidden panel is shown.
    public override void Start()
    {
        var ads = adsManager.Instance;
        if (ads == null) return;
        ads.showBanner();
        ads.showInterstitial();
    }
}
