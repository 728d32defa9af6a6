using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;

namespace Splashdown.Game.Progress;

/// <summary>Shop item on tube 3's preview: select when owned, otherwise its price and buy button.</summary>
public sealed class buycab3 : Behaviour
{
    public SceneObject? Select;
    public SceneObject? BuyText;
    public SceneObject? Buy;
    public SceneObject? buycab2text;
    public SceneObject? buycab2button;
    public SceneObject? NotEnoughEnergy;
    /// <summary>Plays the purchase's chime or refusal.</summary>
    public AudioSource? Sounds;

    public override void Update()
    {
        OutfitShop.ShowOwnership(ProgressKeys.BuyCab3, Select, BuyText, Buy);
        OutfitShop.Hide(buycab2text);
        OutfitShop.Hide(buycab2button);
    }

    // Tube 3's buy button calls an operation of tube 2's name; the shop's buttons were laid out that way.
    public void BuyCab2() =>
        OutfitShop.TryBuy(ProgressKeys.Bottle, OutfitPrices.Cab3, ProgressKeys.BuyCab3, NotEnoughEnergy, Sounds);
}
