/*
 * Plays through the outfit panel by pressing named buttons on a built menu, from choosing and
 * buying items to confirming them. Each test opens the panel through OpenOutfits with the balances
 * and owned flags it needs, then reads the outcome from the store, from which objects are shown,
 * and from the static selection numbers on mainmenumanager. Those numbers are what a confirm
 * writes, with 0 as the free item of each group.
 */
using Splashdown.Game.Progress;

namespace Splashdown.Tests.Menu;

public class OutfitPanelTests
{
    /// <summary>
    /// Writes the store before the menu starts, so the given balances and flags are in place from
    /// its first frame. The caller owns the fixture and must dispose it.
    /// </summary>
    private static MenuFixture OpenOutfits(params (string key, int value)[] store)
    {
        var f = new MenuFixture();
        f.T.Store.SetInt("PrivacyPolicy", 1);
        foreach (var (key, value) in store) f.T.Store.SetInt(key, value);
        f.StartAndWaitOutLoading();
        f.Press("Play");
        return f;
    }

    /// <summary>
    /// The last row previews Stefani, tube 2 and goggles 2 without owning them, then goes back to
    /// Pearl. Pearl is free, so the confirm can be pressed, yet the tube and goggles still on the
    /// preview must come out as 0.
    /// </summary>
    public static TheoryData<string[], int, int, int> Gate() => new()
    {
        // presses on the outfit panel before confirming, then the expected character, tube and goggles
        { new string[0], 0, 0, 0 },
        { new[] { "Jasper", "CabsSelection" }, 0, 0, 0 },
        { new[] { "Stefani", "CabsSelection", "Cab2", "GoggleSelection", "Goggle2", "Charachterselection", "Pearl" }, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Gate))]
    public void Unowned_items_fall_back_to_the_free_ones(string[] presses, int character, int tube, int goggles)
    {
        using var f = OpenOutfits();
        foreach (var press in presses) f.Press(press);
        f.Press("SelectCharachter");
        Assert.Equal((character, tube, goggles), (mainmenumanager.charachternum, mainmenumanager.cabnum, mainmenumanager.gogglenum));
        Assert.True(f.Shown("LevelSelection"));
    }

    [Fact]
    public void Owned_items_are_taken_and_an_unowned_one_beside_them_is_not()
    {
        using var f = OpenOutfits(("BuyStefani", 1), ("BuyGoogle2", 1));
        f.Press("Stefani");
        f.Press("CabsSelection");
        f.Press("Cab2");
        Assert.False(f.CanPress("SelectCharachter")); // tube 2 is for sale
        // Goggles 2 is owned, so showing it brings the select button back although the unowned
        // tube stays on the preview. The confirm then has to drop the tube itself, giving (1, 0,
        // 1).
        f.Press("GoggleSelection");
        f.Press("Goggle2");
        f.Press("SelectCharachter");
        Assert.Equal((1, 0, 1), (mainmenumanager.charachternum, mainmenumanager.cabnum, mainmenumanager.gogglenum));
    }

    [Fact]
    public void Exactly_the_price_buys_Jasper_and_he_can_be_chosen_at_once()
    {
        using var f = OpenOutfits(("coins", 5000));
        f.Press("Jasper");
        Assert.False(f.CanPress("SelectCharachter"));
        f.Press("BuyJasperCharachter");

        Assert.Equal((1, 0), (f.T.Store.GetInt("BuyJasper"), f.T.Store.GetInt("coins")));
        // Owning Jasper must also take away his price and buy button, or the player could pay
        // twice.
        Assert.False(f.CanPress("BuyJasperCharachter"));
        Assert.False(f.Shown("PriceJasper"));
        f.Press("SelectCharachter");
        Assert.Equal(2, mainmenumanager.charachternum);
    }

    [Fact]
    public void One_coin_short_shows_the_notice_and_its_own_close_button_hides_it()
    {
        using var f = OpenOutfits(("coins", 4999));
        f.Press("Jasper");
        f.Press("BuyJasperCharachter");

        Assert.True(f.Shown("NotEnoughCoins"));
        // This name differs from the one above in the case of one letter, so lookups by name must
        // match case exactly.
        Assert.False(f.Shown("NotEnoughcoins"));
        Assert.Equal(4999, f.T.Store.GetInt("coins"));
        Assert.False(f.T.Store.HasKey("BuyJasper"));
        // The layout is run by hand so that the button's box and the hit test below reflect the
        // notice that has just opened.
        f.T.Runtime.Ui.Layout();
        var buy = f.Find("BuyJasperCharachter").GetComponent<Engine.UI.UiRect>()!.Box.Center;
        Assert.Null(f.T.Runtime.Ui.HitTest(buy)); // the notice covers the panel

        f.Press("CloseNotEnoughCoins");
        Assert.False(f.Shown("NotEnoughCoins"));
        Assert.True(f.CanPress("BuyJasperCharachter"));
    }

    [Fact]
    public void Tube_three_with_fourteen_drinks_is_refused_and_tube_two_once_bought_cannot_be_bought_again()
    {
        // 14 drinks are one short of tube 3's price of 15 but cover tube 2's price of 5, so the
        // same balance serves the refusal here and the purchase below, which leaves 14 - 5 = 9.
        using var f = OpenOutfits(("bottle", 14));
        f.Press("CabsSelection");
        f.Press("Cab3");
        Assert.True(f.Shown("PriceTube3"));
        Assert.False(f.Shown("PriceTube2"));
        f.Press("BuyCab2"); // tube 3's buy button carries tube 2's operation name
        Assert.True(f.Shown("NotEnoughEnergy"));
        Assert.Equal(14, f.T.Store.GetInt("bottle"));
        Assert.False(f.T.Store.HasKey("BuyCab3"));
        f.Press("CloseNotEnoughEnergy");

        f.Press("Cab2");
        f.Press("BuyCab2");
        Assert.Equal((1, 9), (f.T.Store.GetInt("BuyCab2"), f.T.Store.GetInt("bottle")));
        Assert.False(f.CanPress("BuyCab2"));
        Assert.True(f.CanPress("SelectCharachter"));
    }

    [Fact]
    public void Each_pick_shows_one_model_per_group_on_the_preview()
    {
        using var f = OpenOutfits();
        f.Press("Jasper");
        f.Press("CabsSelection");
        f.Press("Cab3");
        f.Press("GoggleSelection");
        f.Press("Goggle2");

        string[] models =
        {
            "PearlPreview", "StefaniPreview", "JasperPreview", "Tube1Preview", "Tube2Preview", "Tube3Preview",
            "Goggles1Preview", "Goggles2Preview",
        };
        // Runs parallel to models: the true entries at 2, 5 and 7 are Jasper, tube 3 and goggles
        // 2, the last pick in each group. A new model needs an entry in both arrays at the same
        // position.
        bool[] shown = { false, false, true, false, false, true, false, true };
        for (int i = 0; i < models.Length; i++)
            Assert.True(shown[i] == f.Shown(models[i]), models[i]);
        Assert.True(f.Shown("GoggleItems"));
        Assert.False(f.Shown("CharacterItems"));
        Assert.True(f.Shown("Tab3Highlight"));
        Assert.False(f.Shown("Tab1Highlight"));
    }
}
