using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;

namespace Splashdown.Game.Progress;

/// <summary>Shop item on goggles 2's preview: select when owned, otherwise their price and buy button.</summary>
public sealed class buygoogle2 : Behaviour
{
    public SceneObject? Select;
    public SceneObject? BuyText;
    public SceneObject? Buy;
    public SceneObject? NotEnoughEnergy;
    /// <summary>Plays the purchase's chime or refusal.</summary>
    public AudioSource? Sounds;

    public override void Update() => OutfitShop.ShowOwnership(ProgressKeys.BuyGoogle2, Select, BuyText, Buy);

    public void BuyGoogle2() =>
        OutfitShop.TryBuy(ProgressKeys.Bottle, OutfitPrices.Google2, ProgressKeys.BuyGoogle2, NotEnoughEnergy, Sounds);
}
