/*
 * Gives the shared scripted ad the interstitial's event names. The base class holds the handler
 * lists, records the calls and raises the callbacks; the events here only forward subscriptions to
 * those lists. The names passed to the base must stay in the order load, fail, impression, click,
 * close, destroyed, since all are strings and a swap would still compile but journal the wrong
 * name.
 */
namespace Splashdown.Game.Services.Ads.Scripted;

/// <summary>One Audience Network interstitial whose load, close and activity the test drives.</summary>
public sealed class ScriptedAudienceInterstitial(AdCallJournal journal, string placementId)
    : ScriptedAudienceAd(journal, "FBInterstitial", placementId, (nameof(IAudienceInterstitial.InterstitialAdDidLoad),
        nameof(IAudienceInterstitial.InterstitialAdDidFailWithError), nameof(IAudienceInterstitial.InterstitialAdWillLogImpression),
        nameof(IAudienceInterstitial.InterstitialAdDidClick), nameof(IAudienceInterstitial.InterstitialAdDidClose),
        nameof(IAudienceInterstitial.InterstitialAdActivityDestroyed))), IAudienceInterstitial
{
    /// <summary>
    /// Subscribing journals "FBInterstitial.+InterstitialAdDidLoad"; CompleteLoad in the base calls
    /// the handlers.
    /// </summary>
    public event Action? InterstitialAdDidLoad { add => Loaded.Add(value); remove => Loaded.Remove(value); }
    public event Action<string>? InterstitialAdDidFailWithError { add => Failed.Add(value); remove => Failed.Remove(value); }
    public event Action? InterstitialAdWillLogImpression { add => Impression.Add(value); remove => Impression.Remove(value); }
    public event Action? InterstitialAdDidClick { add => Clicked.Add(value); remove => Clicked.Remove(value); }
    public event Action? InterstitialAdDidClose { add => Closed.Add(value); remove => Closed.Remove(value); }
    public event Action? InterstitialAdActivityDestroyed { add => Destroyed.Add(value); remove => Destroyed.Remove(value); }
}
