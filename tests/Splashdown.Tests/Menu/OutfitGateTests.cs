using Splashdown.Engine.Core;
using Splashdown.Game.Progress;

namespace Splashdown.Tests.Menu;

/// <summary>
/// The ownership gate of the outfit panel's confirm, over every mix of shown previews and owned
/// items in each group: the item taken is the first in the group's order that is shown and owned
/// (the free one is always owned), and with none such, the free one.
/// </summary>
public class OutfitGateTests
{
    public static TheoryData<string, string[]> Groups() => new()
    {
        { "character", new[] { "", "BuyStefani", "BuyJasper" } },
        { "tube", new[] { "", "BuyCab2", "BuyCab3" } },
        { "goggles", new[] { "", "BuyGoogle2" } },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void The_first_shown_and_owned_item_is_taken_and_otherwise_the_free_one(string group, string[] flags)
    {
        using var f = new MenuFixture();
        f.T.Store.SetInt("PrivacyPolicy", 1);
        f.StartAndWaitOutLoading();
        f.Press("Play");
        var menu = f.Menu;
        var previews = group switch { "character" => menu.Players, "tube" => menu.Cabs, _ => menu.Gogglles };
        Assert.Equal(flags.Length, previews.Count);
        int items = flags.Length;

        for (int shownMask = 0; shownMask < 1 << items; shownMask++)
        for (int ownedMask = 0; ownedMask < 1 << (items - 1); ownedMask++)
        {
            // Another group's preview and flags must not matter: set them against the grain.
            Prepare(f, menu, shownMask, ownedMask, previews, flags);
            menu.SelectCharachter();

            int expected = 0;
            for (int i = 0; i < items; i++)
                if ((shownMask & 1 << i) != 0 && (i == 0 || (ownedMask & 1 << (i - 1)) != 0)) { expected = i; break; }
            int taken = group switch
            {
                "character" => mainmenumanager.charachternum,
                "tube" => mainmenumanager.cabnum,
                _ => mainmenumanager.gogglenum,
            };
            Assert.True(expected == taken, $"{group}: shown {Bits(shownMask, items)}, owned {Bits(ownedMask << 1 | 1, items)}: took {taken}, not {expected}");
        }
    }

    private static void Prepare(MenuFixture f, mainmenumanager menu, int shownMask, int ownedMask, List<SceneObject> previews,
        string[] flags)
    {
        foreach (var list in new[] { menu.Players, menu.Cabs, menu.Gogglles })
            for (int i = 0; i < list.Count; i++) list[i].SetActive(list == previews ? (shownMask & 1 << i) != 0 : i == list.Count - 1);
        foreach (var key in new[] { "BuyStefani", "BuyJasper", "BuyCab2", "BuyCab3", "BuyGoogle2" })
            f.T.Store.SetInt(key, Array.IndexOf(flags, key) is int at and > 0 ? (ownedMask >> (at - 1)) & 1 : 1);
    }

    private static string Bits(int mask, int count) =>
        string.Concat(Enumerable.Range(0, count).Select(i => (mask & 1 << i) != 0 ? '1' : '0'));
}
