namespace Splashdown.Game.Progress;

/// <summary>What the paid outfits cost: characters in "coins", tubes and goggles in "bottle".</summary>
public static class OutfitPrices
{
    public const int Stefani = 1000;
    public const int Jasper = 5000;
    public const int Cab2 = 5;
    public const int Cab3 = 15;
    public const int Google2 = 20;
}
