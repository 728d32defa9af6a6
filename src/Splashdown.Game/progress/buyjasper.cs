using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;

namespace Splashdown.Game.Progress;

/// <summary>Shop item on Jasper's preview: select when owned, otherwise his price and buy button.</summary>
public sealed class buyjasper : Behaviour
{
    public SceneObject? Select;
    public SceneObject? BuyText;
    public SceneObject? Buy;
    public SceneObject? buystefanitext;
    public SceneObject? buystefanibutton;
    public SceneObject? NotEnoughCoins;
    /// <summary>Plays the purchase's chime or refusal.</summary>
    public AudioSource? Sounds;

    public override void Update()
    {
        OutfitShop.ShowOwnership(ProgressKeys.BuyJasper, Select, BuyText, Buy);
        OutfitShop.Hide(buystefanitext);
        OutfitShop.Hide(buystefanibutton);
    }

    public void BuyJasperCharachter() =>
        OutfitShop.TryBuy(ProgressKeys.Coins, OutfitPrices.Jasper, ProgressKeys.BuyJasper, NotEnoughCoins, Sounds);
}
