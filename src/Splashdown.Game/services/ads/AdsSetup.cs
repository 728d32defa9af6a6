using Splashdown.Engine.Core;

namespace Splashdown.Game.Services.Ads;

/// <summary>
/// Every scene that may be the first one of a run carries an ad manager; the first one made lives
/// on for the whole run and the later ones remove themselves.
/// </summary>
public static class AdsSetup
{
    public const string ObjectName = "adsManager";

    /// <summary>Call from a scene builder. The ad manager starts up when the scene's objects wake.</summary>
    public static adsManager CreateAdManagerObject(AdsType adsType = AdsType.TestAds)
    {
        var go = new SceneObject(ObjectName);
        var manager = go.AddComponent<adsManager>();
        manager.adsType = adsType;
        manager.BannerPosition = AdPosition.Bottom;
        return manager;
    }
}
