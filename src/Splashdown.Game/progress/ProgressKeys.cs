namespace Splashdown.Game.Progress;

/// <summary>The settings-store keys of the wallet, the shop, the level locks and the privacy notice.</summary>
public static class ProgressKeys
{
    public const string Coins = "coins";
    public const string Bottle = "bottle";
    public const string Keys = "keys";
    public const string UnlockStatus = "unlockstatus";
    public const string PrivacyPolicy = "PrivacyPolicy";
    public const string BuyStefani = "BuyStefani";
    public const string BuyJasper = "BuyJasper";
    public const string BuyCab2 = "BuyCab2";
    public const string BuyCab3 = "BuyCab3";
    public const string BuyGoogle2 = "BuyGoogle2";
}
