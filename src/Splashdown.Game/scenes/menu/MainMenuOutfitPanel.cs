/*
 * Builds the outfit screen and wires it to the menu and the preview models. Build lays out the
 * card and tabs, then the notices, then one group each for riders, tubes and goggles; the notices
 * come first because the groups' shop behaviours are handed them. Each group builder makes
 * pickers, a select button, prices and buy buttons, and attaches the shop behaviours to the
 * preview's models. The menu's Selections and SelectionImages lists are filled here in the same
 * order, rider, tube, goggles, and that order must stay matched.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The outfit panel: a card on the right with a tab per group (rider, tube, goggles), the group's
/// item pickers, and under them the group's select button or the previewed item's price and buy
/// button. The shop behaviours sit on the preview's models and drive those controls; the
/// not-enough notices lie over the panel until their own close button is pressed.
/// </summary>
public static class MainMenuOutfitPanel
{
    private static readonly Vector2 CardSize = new(560f, 560f);
    /// <summary>
    /// A group starts 160 below the card's top, so its 380 of height ends at 540, just inside the
    /// card's 560.
    /// </summary>
    private static readonly Vector2 GroupSize = new(520f, 380f);
    /// <summary>
    /// Three pickers with gaps of 12 take 492 of the group's 520 width; a fourth would not fit.
    /// </summary>
    private static readonly Vector2 PickerSize = new(156f, 78f);
    /// <summary>
    /// Select and buy buttons share this size and offset, so they lie on the same spot and only one
    /// may be visible at a time.
    /// </summary>
    private static readonly Vector2 ActionSize = new(320f, 96f);
    private static readonly Vector2 ActionOffset = new(0f, -10f);

    /// <summary>The not-enough notices, each with a close button named "Close" and the notice's name.</summary>
    public static readonly string[] NoticeNames = { "NotEnoughcoins", "NotEnoughCoins", "NotEnoughEnergy" };

    /// <summary>
    /// Meant to run once per menu: it appends to the menu's lists, so after a second call indexes 1
    /// and 2 would still point at the first panel's groups.
    /// </summary>
    public static SceneObject Build(mainmenumanager menu, OutfitPreview preview, MainMenuSounds sounds)
    {
        var root = UiKit.Canvas("CharachterSelection", 10);
        UiKit.RoundButton(root.Transform, "backfromcharachterselection", "back", UiKit.Cherry, UiKit.TopLeft, 84f,
            new Vector2(24f, 24f), sounds.Click(menu.backfromcharachterselection));

        var card = UiKit.CardBox(root.Transform, "OutfitCard", CardSize, UiKit.Right, new Vector2(-36f, 36f));
        UiKit.Ribbon(card.Transform, "OUTFITS", UiKit.Grape, 360f);
        AddTabs(card, menu, sounds);

        // Created after the card so the notices lie on top of it.
        var notices = new SceneObject("Notices", root.Transform);
        // The container only gives the notices a full-screen parent. Blocking input is set on each
        // notice, so presses reach the card while they are hidden.
        notices.AddComponent<UiRect>().Fill();
        // This name and the next differ only in the case of one letter, so any lookup by name has
        // to be case-sensitive.
        var notEnoughStefani = Notice(notices, "NotEnoughcoins", "NOT ENOUGH COINS", "coin",
            $"Stefani costs {OutfitPrices.Stefani} coins.\nGrab coins on the slides!", sounds);
        var notEnoughJasper = Notice(notices, "NotEnoughCoins", "NOT ENOUGH COINS", "coin",
            $"Jasper costs {OutfitPrices.Jasper} coins.\nGrab coins on the slides!", sounds);
        // Tubes and goggles are both paid for in energy drinks and share this one notice.
        var notEnoughEnergy = Notice(notices, "NotEnoughEnergy", "NOT ENOUGH DRINKS", "bottle",
            "Collect more energy drinks\non the slides!", sounds);

        menu.Selections.Add(BuildCharacters(card, menu, preview, sounds, notEnoughStefani, notEnoughJasper));
        menu.Selections.Add(BuildTubes(card, menu, preview, sounds, notEnoughEnergy));
        menu.Selections.Add(BuildGoggles(card, menu, preview, sounds, notEnoughEnergy));
        // Only the rider group starts visible, matching the single tab highlight that AddTabs
        // leaves on.
        menu.Selections[1].SetActive(false);
        menu.Selections[2].SetActive(false);
        // The panel starts hidden and waits for the menu to show it.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Adds the three tabs and records their highlights in the menu. The table's order sets both
    /// the position on the card and the index in SelectionImages.
    /// </summary>
    private static void AddTabs(SceneObject card, mainmenumanager menu, MainMenuSounds sounds)
    {
        (string operation, string label, string icon, Action press)[] tabs =
        {
            ("Charachterselection", "RIDER", "shirt", menu.Charachterselection),
            ("CabsSelection", "TUBE", "tube", menu.CabsSelection),
            ("GoggleSelection", "GOGGLES", "goggles", menu.GoggleSelection),
        };
        for (int k = 0; k < tabs.Length; k++)
        {
            // Centres the row on the middle tab: x is -172, 0 and 172.
            var offset = new Vector2((k - 1) * 172f, 64f);
            // Created before its button so that it draws underneath. It is 16 larger each way and
            // shifted up by 8, which leaves an even 8 rim around the button.
            var highlight = UiKit.Plate(card.Transform, $"Tab{k + 1}Highlight", UiKit.Sun, UiKit.Top, new Vector2(172f, 94f),
                offset - new Vector2(0f, 8f), 26f);
            highlight.SceneObject.SetActive(k == 0);
            menu.SelectionImages.Add(highlight.SceneObject);
            UiKit.Button(card.Transform, tabs[k].operation, tabs[k].label, tabs[k].icon, UiKit.Sky, UiKit.Top,
                new Vector2(156f, 78f), offset, sounds.Click(tabs[k].press), 24f);
        }
    }

    /// <summary>
    /// Expects the preview's players in the order Pearl, Stefani, Jasper, since both the pickers
    /// and the shop behaviours go by index.
    /// </summary>
    private static SceneObject BuildCharacters(SceneObject card, mainmenumanager menu, OutfitPreview preview,
        MainMenuSounds sounds, SceneObject notEnoughStefani, SceneObject notEnoughJasper)
    {
        var group = Group(card, "CharacterItems");
        Pickers(group, sounds, preview.Players, new[] { "PEARL", "STEFANI", "JASPER" }, new[] { "PEARL", "STEFANI", "JASPER" },
            ("Pearl", menu.Pearl), ("Stefani", menu.Stefani), ("Jasper", menu.Jasper));
        var select = Select(group, menu, sounds);
        var stefaniPrice = Price(group, "PriceStefani", "coin", OutfitPrices.Stefani);
        var jasperPrice = Price(group, "PriceJasper", "coin", OutfitPrices.Jasper);

        // The behaviours are added before their buy buttons because each button needs a method of
        // its behaviour as its action. Buy is therefore filled in only afterwards, and code that
        // runs while the component is being added cannot rely on it.
        var stefani = preview.Players[1].AddComponent(new BuyStefani
        {
            Select = select, BuyText = stefaniPrice, NotEnoughcoins = notEnoughStefani, Sounds = sounds.Source,
        });
        var jasper = preview.Players[2].AddComponent(new buyjasper
        {
            Select = select, BuyText = jasperPrice, NotEnoughCoins = notEnoughJasper, Sounds = sounds.Source,
        });
        stefani.Buy = BuyButton(group, "BuyStefaniCharachter", stefani.BuyStefaniCharachter);
        jasper.Buy = BuyButton(group, "BuyJasperCharachter", jasper.BuyJasperCharachter);
        // Each rider also gets the other's price and buy button. Those controls overlap in the
        // group, so the previewed rider has to be able to reach the ones left over from the last.
        stefani.buyjaspertext = jasperPrice;
        stefani.buyjasperbutton = jasper.Buy;
        jasper.buystefanitext = stefaniPrice;
        jasper.buystefanibutton = stefani.Buy;
        // Pearl has no price, so this behaviour gets no buy button of its own, only the select
        // button and both paid riders' controls.
        preview.Players[0].AddComponent(new SelectPearl
        {
            Select = select, buystefanitext = stefaniPrice, buystefanibutton = stefani.Buy,
            buyjaspertext = jasperPrice, buyjasperbutton = jasper.Buy,
        });
        return group;
    }

    /// <summary>
    /// Follows the rider group's wiring, with tubes 2 and 3 paid for in drinks and tube 1 without a
    /// price. The preview's cabs must be in tube order.
    /// </summary>
    private static SceneObject BuildTubes(SceneObject card, mainmenumanager menu, OutfitPreview preview,
        MainMenuSounds sounds, SceneObject notEnoughEnergy)
    {
        var group = Group(card, "TubeItems");
        Pickers(group, sounds, preview.Cabs, new[] { "TUBE 1", "TUBE 2", "TUBE 3" },
            new[] { "SUNNY TUBE", "CANDY TUBE", "GALAXY TUBE" },
            ("Cab1", menu.Cab1), ("Cab2", menu.Cab2), ("Cab3", menu.Cab3));
        var select = Select(group, menu, sounds);
        var cab2Price = Price(group, "PriceTube2", "bottle", OutfitPrices.Cab2);
        var cab3Price = Price(group, "PriceTube3", "bottle", OutfitPrices.Cab3);

        var cab2 = preview.Cabs[1].AddComponent(new buycab2
        {
            Select = select, BuyText = cab2Price, NotEnoughEnergy = notEnoughEnergy, Sounds = sounds.Source,
        });
        var cab3 = preview.Cabs[2].AddComponent(new buycab3
        {
            Select = select, BuyText = cab3Price, NotEnoughEnergy = notEnoughEnergy, Sounds = sounds.Source,
        });
        // Both tubes' buy buttons call an operation named BuyCab2; only the previewed tube's is ever shown.
        cab2.Buy = BuyButton(group, "BuyCab2", cab2.BuyCab2);
        cab3.Buy = BuyButton(group, "BuyCab2", cab3.BuyCab2);
        // Cross-linked once both buttons exist; linking any earlier would store a null button.
        cab2.buycab3text = cab3Price;
        cab2.buycab3button = cab3.Buy;
        cab3.buycab2text = cab2Price;
        cab3.buycab2button = cab2.Buy;
        // Receives the controls of both paid tubes, as it has none of its own.
        preview.Cabs[0].AddComponent(new activecab1select
        {
            Select = select, cab2text = cab2Price, cab2buy = cab2.Buy, cab3text = cab3Price, cab3buy = cab3.Buy,
        });
        return group;
    }

    /// <summary>
    /// Only two items here, so there is one price and one buy button and nothing to cross-link.
    /// </summary>
    private static SceneObject BuildGoggles(SceneObject card, mainmenumanager menu, OutfitPreview preview,
        MainMenuSounds sounds, SceneObject notEnoughEnergy)
    {
        var group = Group(card, "GoggleItems");
        Pickers(group, sounds, preview.Gogglles, new[] { "GOGGLES 1", "GOGGLES 2" },
            new[] { "SWIM GOGGLES", "SUN MASK" },
            ("Goggle1", menu.Goggle1), ("Goggle2", menu.Goggle2));
        var select = Select(group, menu, sounds);
        var price = Price(group, "PriceGoggles2", "bottle", OutfitPrices.Google2);
        var goggles2 = preview.Gogglles[1].AddComponent(new buygoogle2
        {
            Select = select, BuyText = price, NotEnoughEnergy = notEnoughEnergy, Sounds = sounds.Source,
        });
        goggles2.Buy = BuyButton(group, "BuyGoogle2", goggles2.BuyGoogle2);
        // The google1 fields take the price and button of goggles 2, the only ones in this group.
        preview.Gogglles[0].AddComponent(new activegoogle1select { Select = select, google1text = price, google1buy = goggles2.Buy });
        return group;
    }

    private static SceneObject Group(SceneObject card, string name) =>
        UiKit.Group(card.Transform, name, UiKit.Top, GroupSize, new Vector2(0f, 160f));

    /// <summary>
    /// Previews, labels, captions and items are matched by index. Labels needs an entry for each
    /// item, or the loop throws, and captions needs at least one for the starting text.
    /// </summary>
    private static OutfitPreviewHighlight Pickers(SceneObject group, MainMenuSounds sounds, List<SceneObject> previews,
        string[] labels, string[] captions, params (string operation, Action press)[] items)
    {
        var highlight = group.AddComponent(new OutfitPreviewHighlight { Previews = previews });
        highlight.Names.AddRange(captions);
        float spacing = PickerSize.X + 12f;
        for (int k = 0; k < items.Length; k++)
        {
            // Centres the row for any count: three items sit at -168, 0 and 168, two at -84 and
            // 84.
            var offset = new Vector2((k - (items.Length - 1) * 0.5f) * spacing, 0f);
            highlight.Buttons.Add(UiKit.Button(group.Transform, items[k].operation, labels[k], "", UiKit.Sky,
                UiKit.Top, PickerSize, offset, sounds.Click(items[k].press), 24f));
        }
        // Shows the first item's caption to begin with; the label is handed to the highlight,
        // which also holds the full list of captions.
        highlight.Caption = UiKit.Label(group.Transform, "Caption", captions[0], 44f, UiKit.Top, new Vector2(500f, 60f),
            new Vector2(0f, 100f), UiKit.Ink, bold: true);
        return highlight;
    }

    /// <summary>
    /// Each group gets its own button, but all of them call the same menu method, so that method
    /// must work out for itself what is being confirmed.
    /// </summary>
    private static SceneObject Select(SceneObject group, mainmenumanager menu, MainMenuSounds sounds)
    {
        var select = UiKit.Button(group.Transform, "SelectCharachter", "SELECT", "check", UiKit.Leaf, UiKit.Bottom, ActionSize,
            ActionOffset, sounds.Click(menu.SelectCharachter), 38f);
        select.FocusFirst = true; // from the keys, the outfit screen starts on its confirm button
        return select.SceneObject;
    }

    /// <summary>The price over the buy button; the shop shows and hides it as a whole.</summary>
    private static SceneObject Price(SceneObject group, string name, string currencyIcon, int amount)
    {
        // The action button reaches 106 above the group's bottom edge (10 of offset and 96 of
        // height), so an offset of 124 leaves a gap of 18 under the price.
        var well = UiKit.Plate(group.Transform, name, UiKit.Well, UiKit.Bottom, new Vector2(240f, 72f), new Vector2(0f, -124f), 36f);
        UiKit.Icon(well.Transform, "Icon", currencyIcon, UiKit.Left, new Vector2(58f, 58f), new Vector2(14f, 0f));
        UiKit.Label(well.Transform, "Amount", amount.ToString(System.Globalization.CultureInfo.InvariantCulture), 42f,
            UiKit.Right, new Vector2(150f, 60f), new Vector2(-22f, 0f), UiKit.Ink, TextAlign.Right, bold: true);
        return well.SceneObject;
    }

    // A buy press plays the shop's own chime or refusal, not the menu click.
    private static SceneObject BuyButton(SceneObject group, string operation, Action buy) =>
        UiKit.Button(group.Transform, operation, "BUY", "", UiKit.Sun, UiKit.Bottom, ActionSize, ActionOffset, buy, 38f).SceneObject;

    /// <summary>
    /// Builds a full-screen notice as a dimmed sheet with a card on it. The name also forms the
    /// close button's name, so "NotEnoughEnergy" gives "CloseNotEnoughEnergy".
    /// </summary>
    private static SceneObject Notice(SceneObject root, string name, string title, string icon, string message,
        MainMenuSounds sounds)
    {
        var notice = new SceneObject(name, root.Transform);
        var rect = notice.AddComponent<UiRect>().Fill();
        // Keeps presses from reaching the outfit controls beneath while the notice is open.
        rect.BlocksInput = true;
        var dim = notice.AddComponent<UiPanel>();
        dim.Color = UiKit.Dim;
        dim.CornerRadius = 0f;
        // Ribbon, icon, two lines of message and the OK button, each with room to breathe, the
        // button well inside the card's edge.
        var card = UiKit.CardBox(notice.Transform, "Card", new Vector2(560f, 390f));
        UiKit.Ribbon(card.Transform, title, UiKit.Cherry, 460f);
        UiKit.Icon(card.Transform, "Icon", icon, UiKit.Top, new Vector2(72f, 72f), new Vector2(0f, 62f));
        // The message ends 236 below the card's top and the OK button starts at 274, so a longer
        // text needs a taller card.
        UiKit.Label(card.Transform, "Message", message, 30f, UiKit.Top, new Vector2(500f, 90f), new Vector2(0f, 146f));
        // Lives on the notice it closes, and has to exist before the button that takes its Close
        // method.
        var closer = notice.AddComponent(new NoticeCloser { Notice = notice });
        UiKit.Button(card.Transform, "Close" + name, "OK", "check", UiKit.Leaf, UiKit.Bottom, new Vector2(220f, 80f),
            new Vector2(0f, -36f), sounds.Click(closer.Close), 34f);
        // Hidden until a shop behaviour holding it shows it for a purchase the player cannot
        // afford.
        notice.SetActive(false);
        return notice;
    }
}
