/*
 * Builds the two panels of a failed run: the fail panel with its revive offer, and the smaller one
 * laid over it when no key is left. CreateManager makes the fail panel first, because the second
 * borrows the TotalCoins from its root for its own video button. Both come back hidden and are
 * stored on the level manager, whose methods their buttons call.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Game.Ride;
using Splashdown.Game.Services.Ads.Placements;

namespace Splashdown.Game.Scenes;

public static partial class LevelPanels
{
    /// <summary>"LevelFail": the run is out of hearts; revive for a key (with the player's key count),
    /// watch a video for a key, restart or go home. Its first opening shows an interstitial.</summary>
    public static SceneObject FailPanel(LevelManager manager)
    {
        var root = UiKit.Overlay("LevelFail", PanelLayer);
        root.AddComponent<faillevelads>();
        var bar = BalanceBar(root.Transform);
        // This has to sit on the root, not on the card: CreateManager reads it with GetComponent
        // on the returned object and passes it to NotEnoughKeysPanel. Moved elsewhere, that lookup
        // would give null and the other panel would lose its video button.
        var wallet = root.AddComponent<TotalCoins>();
        wallet.totalcoins = bar.Coins;
        root.AddComponent<Totalbottles>().bottles = bar.Bottles;
        root.AddComponent<TotalKeys>().keys = bar.Keys;

        var card = UiKit.CardBox(root.Transform, "Card", new Vector2(640f, 556f), offset: new Vector2(0f, 30f));
        UiKit.Ribbon(card.Transform, "Wiped out!", UiKit.Cherry, 420f);
        UiKit.Icon(card.Transform, "Heart", "heart_empty", UiKit.Top, new Vector2(96f, 96f), new Vector2(0f, 62f));
        // The price is fixed text, not read from the manager, so a change to what a revive costs
        // has to be made here as well.
        UiKit.Label(card.Transform, "Offer", "Keep riding for 1 key", 36f, UiKit.Top, new Vector2(560f, 48f),
            new Vector2(0f, 164f), bold: true);

        var owned = UiKit.Plate(card.Transform, "Owned", UiKit.Well, UiKit.Top, new Vector2(260f, 56f),
            new Vector2(0f, 218f), 28f);
        UiKit.Label(owned.Transform, "Label", "You have", 28f, UiKit.Left, new Vector2(130f, 48f),
            new Vector2(18f, 0f), UiKit.SoftInk, Engine.UI.TextAlign.Left);
        UiKit.Icon(owned.Transform, "Icon", "key", UiKit.Right, new Vector2(44f, 44f), new Vector2(-70f, 0f));
        var count = UiKit.Label(owned.Transform, "Value", "0", 34f, UiKit.Right, new Vector2(60f, 48f),
            new Vector2(-12f, 0f), UiKit.Ink, Engine.UI.TextAlign.Right, bold: true);
        // A second TotalKeys, on the card, because each one holds a single label and the root's
        // already has the balance bar's. The "0" above is only the starting text.
        card.AddComponent<TotalKeys>().keys = count;

        UiKit.Button(card.Transform, "SaveMe", "Revive", "key", UiKit.Leaf, UiKit.Top, new Vector2(300f, 96f),
            new Vector2(-112f, 300f), manager.SaveMe, 38f);
        VideoButton(card.Transform, "GetKey", "+1", "key", UiKit.Top, new Vector2(162f, 309f), wallet.GetKey);
        UiKit.Button(card.Transform, "Restart", "Restart", "restart", UiKit.Sun, UiKit.Bottom, SmallButton,
            new Vector2(-118f, -30f), manager.Restart);
        UiKit.Button(card.Transform, "Home", "Home", "home", UiKit.Sky, UiKit.Bottom, SmallButton,
            new Vector2(118f, -30f), manager.Home);
        root.SetActive(false);
        return root;
    }

    /// <summary>"NotEnoughKeys": shown over the fail panel when a revive finds no key.</summary>
    public static SceneObject NotEnoughKeysPanel(LevelManager manager, TotalCoins? videos)
    {
        // Uses the layer above the fail panel's, since the fail panel can still be open underneath
        // and would otherwise compete with it for the screen.
        var root = UiKit.Overlay("NotEnoughKeys", AbovePanelLayer);
        var card = UiKit.CardBox(root.Transform, "Card", new Vector2(560f, 380f));
        UiKit.Ribbon(card.Transform, "No keys left", UiKit.Sun, 380f);
        UiKit.Icon(card.Transform, "Lock", "lock", UiKit.Top, new Vector2(80f, 80f), new Vector2(0f, 60f));
        UiKit.Label(card.Transform, "Hint", "Watch a video for a free key,\nor pick some up on the slides.", 28f,
            UiKit.Top, new Vector2(500f, 84f), new Vector2(0f, 146f), UiKit.SoftInk);
        // The video button is optional. With a wallet the two buttons sit at -120 and 120; when
        // videos is null only Back is made, and its x offset becomes 0 so that it stands in the
        // middle.
        if (videos != null)
            VideoButton(card.Transform, "GetKey", "+1", "key", UiKit.Bottom, new Vector2(-120f, -40f), videos.GetKey);
        UiKit.Button(card.Transform, "BackFromNotEnoughCoins", "Back", "back", UiKit.Sky, UiKit.Bottom,
            new Vector2(200f, 78f), new Vector2(videos != null ? 120f : 0f, -40f), manager.BackFromNotEnoughCoins);
        root.SetActive(false);
        return root;
    }
}
