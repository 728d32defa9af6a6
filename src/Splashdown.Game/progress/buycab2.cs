using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;

namespace Splashdown.Game.Progress;

/// <summary>Shop item on tube 2's preview: select when owned, otherwise its price and buy button.</summary>
public sealed class buycab2 : Behaviour
{
    public SceneObject? Select;
    public SceneObject? BuyText;
    public SceneObject? Buy;
    public SceneObject? buycab3text;
    public SceneObject? buycab3button;
    public SceneObject? NotEnoughEnergy;
    /// <summary>Plays the purchase's chime or refusal.</summary>
    public AudioSource? Sounds;

    public override void Update()
    {
        OutfitShop.ShowOwnership(ProgressKeys.BuyCab2, Select, BuyText, Buy);
        OutfitShop.Hide(buycab3text);
        OutfitShop.Hide(buycab3button);
    }

    public void BuyCab2() =>
        OutfitShop.TryBuy(ProgressKeys.Bottle, OutfitPrices.Cab2, ProgressKeys.BuyCab2, NotEnoughEnergy, Sounds);
}
