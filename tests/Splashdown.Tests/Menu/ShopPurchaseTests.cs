/*
 * Tests the shop components one at a time: what a purchase does to the store and how the price,
 * buy and select controls follow ownership. Paid items come from ShopItemFixture, while the free
 * items are built in their own test because they have different fields. Purchases write to the
 * store at once, but the controls change when a frame runs, so the tests run frames between acting
 * and checking the display.
 */
using Splashdown.Engine.Core;
using Splashdown.Game.Progress;

namespace Splashdown.Tests.Menu;

public class ShopPurchaseTests
{
    /// <summary>
    /// Each item is tried with exactly its price and with one less, which pins both the price and
    /// the comparison: 1000 coins buy Stefani and 999 do not. The 7000 row shows that the price is
    /// subtracted, leaving 2000, and not that the balance is emptied.
    /// </summary>
    [Theory]
    // item, currency, balance before, owned after, balance after
    [InlineData("Stefani", "coins", 1000, 1, 0)]
    [InlineData("Stefani", "coins", 999, 0, 999)]
    [InlineData("Jasper", "coins", 5000, 1, 0)]
    [InlineData("Jasper", "coins", 4999, 0, 4999)]
    [InlineData("Jasper", "coins", 7000, 1, 2000)]
    [InlineData("Cab2", "bottle", 5, 1, 0)]
    [InlineData("Cab2", "bottle", 4, 0, 4)]
    [InlineData("Cab3", "bottle", 15, 1, 0)]
    [InlineData("Cab3", "bottle", 14, 0, 14)]
    [InlineData("Google2", "bottle", 20, 1, 0)]
    [InlineData("Google2", "bottle", 19, 0, 19)]
    public void A_purchase_pays_the_price_or_shows_the_notice_and_writes_nothing(string item, string currency,
        int before, int ownedAfter, int after)
    {
        using var t = new TestRuntime();
        if (before != 0) t.Store.SetInt(currency, before);
        ShopItemFixture f = null!;
        t.LoadScene(() => f = ShopItemFixture.Build(item));

        f.Purchase();

        Assert.Equal(ownedAfter, t.Store.GetInt(FlagOf(item)));
        Assert.Equal(after, t.Store.GetInt(currency));
        Assert.Equal(ownedAfter == 0, f.Notice.ActiveSelf);
        // GetInt gives 0 for a missing flag as well as for a stored 0, so HasKey is needed to show
        // that a refusal wrote nothing.
        if (ownedAfter == 0) Assert.False(t.Store.HasKey(FlagOf(item)));
    }

    [Theory]
    [MemberData(nameof(AllItems))]
    public void The_controls_show_the_purchase_from_the_next_frame_and_hide_the_other_items(string item)
    {
        using var t = new TestRuntime();
        // 5000 coins and 20 drinks cover the dearest item in each currency, so the purchase below
        // succeeds for each name in Items.
        t.Store.SetInt("coins", 5000);
        t.Store.SetInt("bottle", 20);
        ShopItemFixture f = null!;
        t.LoadScene(() => f = ShopItemFixture.Build(item));
        // One frame lets the component see that the item is not owned and hide the select button,
        // which the fixture left active.
        t.RunFrames(1);
        Assert.False(f.Select.ActiveSelf);
        Assert.True(f.BuyText.ActiveSelf);
        Assert.True(f.Buy.ActiveSelf);
        // Each paid item hides the other paid item's price and buy button of its group; goggles 2 has none.
        Assert.Equal((item == "Google2", item == "Google2"), (f.OtherText.ActiveSelf, f.OtherButton.ActiveSelf));

        f.Purchase();
        Assert.True(f.Buy.ActiveSelf); // the display catches up on the next frame
        t.RunFrames(1);

        Assert.True(f.Select.ActiveSelf);
        Assert.False(f.BuyText.ActiveSelf);
        Assert.False(f.Buy.ActiveSelf);
    }

    [Theory]
    [InlineData("Pearl")]
    [InlineData("Cab1")]
    [InlineData("Goggle1")]
    public void A_free_item_is_always_selectable_and_hides_every_paid_items_price_and_buy_button(string item)
    {
        using var t = new TestRuntime();
        SceneObject select = null!;
        SceneObject[] paid = null!;
        t.LoadScene(() =>
        {
            var preview = new SceneObject(item);
            select = new SceneObject("SelectCharachter");
            // Hidden at the start, so that finding it active proves the free item turned it on.
            select.SetActive(false);
            // Two controls, a price and a buy button, for each paid item in the group: one paid
            // pair of goggles gives 2, two paid characters or tubes give 4. A surplus object would
            // be wired to nothing, stay active and fail the check below.
            paid = Enumerable.Range(0, item == "Goggle1" ? 2 : 4).Select(i => new SceneObject("Paid" + i)).ToArray();
            Behaviour free = item switch
            {
                "Pearl" => new SelectPearl { Select = select, buystefanitext = paid[0], buystefanibutton = paid[1],
                    buyjaspertext = paid[2], buyjasperbutton = paid[3] },
                "Cab1" => new activecab1select { Select = select, cab2text = paid[0], cab2buy = paid[1], cab3text = paid[2],
                    cab3buy = paid[3] },
                _ => new activegoogle1select { Select = select, google1text = paid[0], google1buy = paid[1] },
            };
            preview.AddComponent(free);
        });
        t.RunFrames(1);

        Assert.True(select.ActiveSelf);
        Assert.All(paid, control => Assert.False(control.ActiveSelf, control.Name));
    }

    [Fact]
    public void A_hidden_preview_leaves_the_controls_alone()
    {
        using var t = new TestRuntime();
        ShopItemFixture f = null!;
        t.LoadScene(() => f = ShopItemFixture.Build("Jasper"));
        // The preview is hidden before the first frame, so its component gets no update. Otherwise
        // unowned Jasper would hide both the select button and the other item's buy button.
        f.Preview.SetActive(false);
        t.RunFrames(2);
        Assert.True(f.Select.ActiveSelf);
        Assert.True(f.OtherButton.ActiveSelf);
    }

    public static TheoryData<string> AllItems() => new(ShopItemFixture.Items);

    /// <summary>
    /// Maps a fixture item name to the store key of its owned flag. Unmatched names give the
    /// goggles key, as in ShopItemFixture.Build.
    /// </summary>
    private static string FlagOf(string item) => item switch
    {
        "Stefani" => ProgressKeys.BuyStefani,
        "Jasper" => ProgressKeys.BuyJasper,
        "Cab2" => ProgressKeys.BuyCab2,
        "Cab3" => ProgressKeys.BuyCab3,
        _ => ProgressKeys.BuyGoogle2,
    };
}
