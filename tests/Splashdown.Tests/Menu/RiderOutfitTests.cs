/*
 * Checks that the outfit numbers chosen in the menu decide which models are active on the rider in
 * the level. One test sets the static numbers directly and covers valid and out-of-range values;
 * the other buys and confirms an outfit through the menu and lets the menu load the level. Both
 * keep the context returned by the scene builder to reach the model slots.
 */
using Splashdown.Game;
using Splashdown.Game.Progress;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.Menu;

public class RiderOutfitTests
{
    /// <summary>
    /// Numbers past the end of a group, such as 3, 3, 2, and negative ones must show no model in
    /// that group instead of failing or falling back to the free item.
    /// </summary>
    [Theory]
    // character, tube, goggles as confirmed; the model shown in each group of each rig (-1: none)
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(1, 2, 1, 1, 2, 1)]
    [InlineData(2, 1, 0, 2, 1, 0)]
    [InlineData(3, 3, 2, -1, -1, -1)]
    [InlineData(-1, -1, -1, -1, -1, -1)]
    public void The_level_s_rider_wears_the_confirmed_outfit(int character, int tube, int goggles,
        int shownCharacter, int shownTube, int shownGoggles)
    {
        using var t = new TestRuntime();
        mainmenumanager.levelnum = 1;
        (mainmenumanager.charachternum, mainmenumanager.cabnum, mainmenumanager.gogglenum) = (character, tube, goggles);
        LevelSceneContext ctx = null!;
        t.LoadScene(() => ctx = LevelScene.BuildScene(), GameInfo.LevelScene, "Level");
        t.RunFrames(1);

        // Character and goggle slots hold the two rigs one after the other: character 2 of rig 1
        // is at 1 * 3 + 2 = 5, and goggles 1 of rig 1 at 1 * 2 + 1 = 3. Tubes are checked once,
        // outside this loop.
        for (int rig = 0; rig < 2; rig++)
        {
            for (int k = 0; k < 3; k++)
                Assert.Equal(k == shownCharacter, ctx.CharacterSlots[rig * 3 + k].ActiveSelf);
            for (int k = 0; k < 2; k++)
                Assert.Equal(k == shownGoggles, ctx.GoggleSlots[rig * 2 + k].ActiveSelf);
        }
        for (int k = 0; k < 3; k++)
            Assert.Equal(k == shownTube, ctx.TubeSlots[k].ActiveSelf);
    }

    [Fact]
    public void An_outfit_bought_and_confirmed_in_the_menu_rides_in_the_level()
    {
        LevelSceneContext ctx = null!;
        using var f = new MenuFixture(levelScene: () => ctx = LevelScene.BuildScene());
        f.T.Store.SetInt("PrivacyPolicy", 1);
        // 1000 coins and 20 drinks are exactly the prices of Stefani and goggles 2, so both
        // balances must end at 0.
        f.T.Store.SetInt("coins", 1000);
        f.T.Store.SetInt("bottle", 20);
        f.StartAndWaitOutLoading();
        f.Press("Play");
        f.Press("Stefani");
        f.Press("BuyStefaniCharachter");
        f.Press("GoggleSelection");
        f.Press("Goggle2");
        f.Press("BuyGoogle2");
        f.Press("SelectCharachter");
        f.Press("SelectLevel1");

        Assert.Equal((0, 0), (f.T.Store.GetInt("coins"), f.T.Store.GetInt("bottle")));
        Assert.True(ctx.CharacterSlots[1].ActiveSelf);
        Assert.False(ctx.CharacterSlots[0].ActiveSelf);
        Assert.True(ctx.TubeSlots[0].ActiveSelf);
        Assert.True(ctx.GoggleSlots[1].ActiveSelf);
        Assert.False(ctx.GoggleSlots[0].ActiveSelf);
    }
}
