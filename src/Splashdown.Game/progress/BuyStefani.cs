using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;

namespace Splashdown.Game.Progress;

/// <summary>Shop item on Stefani's preview: select when owned, otherwise her price and buy button.</summary>
public sealed class BuyStefani : Behaviour
{
    public SceneObject? Select;
    public SceneObject? BuyText;
    public SceneObject? Buy;
    public SceneObject? buyjasperbutton;
    public SceneObject? buyjaspertext;
    public SceneObject? NotEnoughcoins;
    /// <summary>Plays the purchase's chime or refusal.</summary>
    public AudioSource? Sounds;

    public override void Update()
    {
        OutfitShop.ShowOwnership(ProgressKeys.BuyStefani, Select, BuyText, Buy);
        OutfitShop.Hide(buyjasperbutton);
        OutfitShop.Hide(buyjaspertext);
    }

    public void BuyStefaniCharachter() =>
        OutfitShop.TryBuy(ProgressKeys.Coins, OutfitPrices.Stefani, ProgressKeys.BuyStefani, NotEnoughcoins, Sounds);
}
