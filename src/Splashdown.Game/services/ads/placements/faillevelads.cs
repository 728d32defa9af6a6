using Splashdown.Engine.Core;

namespace Splashdown.Game.Services.Ads.Placements;

/// <summary>On the fail panel: the first time it opens, an interstitial.</summary>
public sealed class faillevelads : Behaviour
{
    // Start runs once, the first time the hidden panel is shown; a second failure after a revive
    // shows no further ad.
    public override void Start() => adsManager.Instance?.showInterstitial();
}
