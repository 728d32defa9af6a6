/*
 * Builds the panel that closes a finished level run. LevelFlowWiring.CreateManager calls it and
 * drops the returned object; Wire later finds the panel again by CompleteName and searches its
 * hidden children for the RunStars. The root and its name therefore tie the two steps together.
 * Buttons for leaving the run call the level manager, while the video rewards call the TotalCoins
 * on the root.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Game.Ride;
using Splashdown.Game.Services.Ads.Placements;

namespace Splashdown.Game.Scenes;

public static partial class LevelPanels
{
    /// <summary>"LevelCompletePannal": what the run collected, the balances, three video rewards and
    /// Home, Restart, Next. Its first opening shows a banner and an interstitial.</summary>
    public static SceneObject CompletePanel(LevelManager manager)
    {
        var root = UiKit.Overlay(CompleteName, PanelLayer);
        root.AddComponent<completepanalads>();
        var bar = BalanceBar(root.Transform);
        // One TotalCoins does two jobs: it holds the coin label of the balance bar and supplies
        // the handlers for all three video buttons, bottles and keys included.
        var wallet = root.AddComponent<TotalCoins>();
        wallet.totalcoins = bar.Coins;
        root.AddComponent<Totalbottles>().bottles = bar.Bottles;
        root.AddComponent<TotalKeys>().keys = bar.Keys;

        var card = UiKit.CardBox(root.Transform, "Card", new Vector2(780f, 560f), offset: new Vector2(0f, 30f));
        UiKit.Ribbon(card.Transform, "Splashdown!", UiKit.Leaf, 440f);
        // The stars must stay somewhere under this root, since LevelFlowWiring reaches them with a
        // search through its children to set their slides.
        StarsRow(card.Transform, manager);
        // These labels belong to this run's tally; the totals owned are the separate labels in the
        // balance bar above.
        var tally = card.AddComponent<RunTally>();
        tally.level = UiKit.Label(card.Transform, "LevelNumber", "Level", 32f, UiKit.Top, new Vector2(400f, 42f),
            new Vector2(0f, 134f), UiKit.SoftInk, bold: true);
        tally.coins = UiKit.Tally(card.Transform, "RunCoins", "coin", UiKit.Top, new Vector2(-170f, 182f));
        tally.bottles = UiKit.Tally(card.Transform, "RunBottles", "bottle", UiKit.Top, new Vector2(0f, 182f));
        tally.keys = UiKit.Tally(card.Transform, "RunKeys", "key", UiKit.Top, new Vector2(170f, 182f));

        VideoButton(card.Transform, "GetCoins", "+100", "coin", UiKit.Top, new Vector2(-220f, 338f), wallet.GetCoins);
        VideoButton(card.Transform, "GetEnergyDrinks", "+1", "bottle", UiKit.Top, new Vector2(0f, 338f),
            wallet.GetEnergyDrinks);
        VideoButton(card.Transform, "GetKey", "+1", "key", UiKit.Top, new Vector2(220f, 338f), wallet.GetKey);

        UiKit.Button(card.Transform, "Home", "Home", "home", UiKit.Sky, UiKit.Bottom, SmallButton,
            new Vector2(-250f, -34f), manager.Home);
        UiKit.Button(card.Transform, "Restart", "Replay", "restart", UiKit.Sun, UiKit.Bottom, SmallButton,
            new Vector2(-20f, -34f), manager.Restart);
        UiKit.Button(card.Transform, "Next", "Next", "next", UiKit.Leaf, UiKit.Bottom, new Vector2(230f, 96f),
            new Vector2(230f, -28f), manager.Next, 40f);
        root.SetActive(false);
        return root;
    }
}
