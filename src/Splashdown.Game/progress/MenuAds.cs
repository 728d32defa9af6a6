namespace Splashdown.Game.Progress;

/// <summary>The menu's ad points, through the ad manager's single instance when one exists.</summary>
internal static class MenuAds
{
    public static void ShowBanner() { }

    public static void ShowInterstitial() { }
}
