/*
 * Drives the real main menu through MenuFixture and checks which panels show, what is stored and
 * which scene is active afterwards. A test usually fills the store, starts the menu, waits out the
 * loading panel of about three seconds and then presses buttons by name. Storing "PrivacyPolicy"
 * as 1 before the start keeps the privacy notice away. The chosen level and outfit are static
 * fields of mainmenumanager, so they outlive a scene load, while the panels are built anew.
 */
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress;

namespace Splashdown.Tests.Menu;

public class MenuFlowTests
{
    /// <summary>
    /// The names are the scene objects' own, spelling included, because the lookup goes by exact
    /// name.
    /// </summary>
    private static readonly string[] Panels =
        { "Loading", "MainMenu", "CharachterSelection", "OutfitPreview", "LevelSelection", "MissionPannal", "dailychallange" };

    /// <summary>
    /// Each row gives the presses in order, then the full set of panels left showing. The outfit
    /// preview goes with the character selection, and the long last row walks in and all the way
    /// back to catch a panel left open.
    /// </summary>
    public static TheoryData<string[], string[]> Flow() => new()
    {
        { new string[0], new[] { "MainMenu" } },
        { new[] { "Play" }, new[] { "CharachterSelection", "OutfitPreview" } },
        { new[] { "Play", "backfromcharachterselection" }, new[] { "MainMenu" } },
        { new[] { "Play", "SelectCharachter" }, new[] { "LevelSelection" } },
        { new[] { "Play", "SelectCharachter", "backfromlevelselection" }, new[] { "CharachterSelection", "OutfitPreview" } },
        { new[] { "Missions" }, new[] { "MissionPannal" } },
        { new[] { "Missions", "BackFromMissions" }, new[] { "MainMenu" } },
        { new[] { "DailyChallange" }, new[] { "dailychallange" } },
        { new[] { "DailyChallange", "backfromdailychallange" }, new[] { "MainMenu" } },
        { new[] { "Missions", "BackFromMissions", "Play", "SelectCharachter", "backfromlevelselection", "backfromcharachterselection" },
            new[] { "MainMenu" } },
    };

    [Theory]
    [MemberData(nameof(Flow))]
    public void Each_button_leads_to_its_panel(string[] presses, string[] shown)
    {
        using var f = new MenuFixture();
        f.T.Store.SetInt("PrivacyPolicy", 1);
        f.StartAndWaitOutLoading();

        foreach (var press in presses) f.Press(press);

        // Panels are compared both ways, so one that should have closed fails as surely as one
        // that did not open.
        foreach (var panel in Panels)
            Assert.True(shown.Contains(panel) == f.Shown(panel), $"{panel} should be {(shown.Contains(panel) ? "shown" : "hidden")}");
    }

    [Fact]
    public void A_level_button_shows_the_loading_panel_and_loads_the_level_with_its_number()
    {
        using var f = new MenuFixture();
        f.T.Store.SetInt("PrivacyPolicy", 1);
        // Six completed levels open the seventh, the last one that can be pressed here.
        f.T.Store.SetInt("unlockstatus", 6);
        f.StartAndWaitOutLoading();
        f.Press("Play");
        f.Press("SelectCharachter");

        var button = f.T.Runtime.Ui.FindShownButton("SelectLevel7")!;
        f.T.Runtime.Ui.QueueClick(button);
        // A single frame is run by hand because the panel has to be seen in the same frame that
        // takes the click: by the end of that frame the level scene is already active and the menu
        // gone.
        f.T.Runtime.Frame(1f / 60f, draw: () => Assert.True(f.Shown("Loading")));

        Assert.Equal(7, mainmenumanager.levelnum);
        Assert.Equal(1, SceneLoader.ActiveSceneIndex);
        Assert.NotNull(f.T.Runtime.FindByName(MenuFixture.LevelStandIn));
    }

    [Fact]
    public void The_loading_panel_covers_the_first_three_seconds()
    {
        using var f = new MenuFixture();
        f.T.Store.SetInt("PrivacyPolicy", 1);
        f.Start();
        // 178 frames at 60 Hz fall just short of three seconds; the three more below make 181,
        // just past them.
        f.T.RunFrames(3 * 60 - 2);
        Assert.True(f.Shown("Loading"));
        Assert.False(f.Shown("MainMenu"));
        f.T.RunFrames(3);
        Assert.False(f.Shown("Loading"));
        Assert.True(f.Shown("MainMenu"));
    }

    [Fact]
    public void The_menu_comes_up_after_three_seconds_even_over_a_panel_opened_meanwhile()
    {
        using var f = new MenuFixture();
        f.T.Store.SetInt("PrivacyPolicy", 1);
        f.Start();
        f.T.RunFrames(60);
        // Called directly, because Press refuses a button that is not shown and the main menu is
        // still hidden behind the loading panel.
        f.Menu.Play();
        // With the 60 frames before, this makes 182, just past the three seconds. The main menu
        // then opens without closing the panel that Play had opened.
        f.T.RunFrames(2 * 60 + 2);

        Assert.True(f.Shown("MainMenu"));
        Assert.True(f.Shown("CharachterSelection"));
        Assert.False(f.Shown("Loading"));
    }

    [Fact]
    public void The_first_start_shows_the_privacy_notice_over_the_menu_until_accepted()
    {
        using var f = new MenuFixture();
        f.StartAndWaitOutLoading();

        Assert.True(f.Shown("Privacy"));
        var play = f.T.Runtime.Ui.FindShownButton("Play")!;
        // Boxes are brought up to date before a point is tested against them. FindShownButton
        // still returns Play under the notice, so only the hit test tells that a real tap would
        // not reach it.
        f.T.Runtime.Ui.Layout();
        Assert.NotSame(play, f.T.Runtime.Ui.HitTest(play.SceneObject.GetComponent<UiRect>()!.Box.Center));
        // Every menu button lies under the notice, those added to the menu after it too (RACE).
        Assert.All(f.T.Runtime.Ui.PressableButtonNames(), name => Assert.Contains(name, new[] { "PolicyLink", "waitforPolicy" }));

        f.Press("waitforPolicy");
        Assert.Equal(1, f.T.Store.GetInt("PrivacyPolicy"));
        Assert.False(f.Shown("Privacy"));
        f.T.Runtime.Ui.Layout();
        Assert.Same(play, f.T.Runtime.Ui.HitTest(play.SceneObject.GetComponent<UiRect>()!.Box.Center));
    }

    [Fact]
    public void Accepting_a_second_time_changes_nothing()
    {
        var store = new CountingStore();
        using var f = new MenuFixture(store);
        f.StartAndWaitOutLoading();
        f.Press("waitforPolicy");
        // The first acceptance hid the notice, so it is put back by hand to see whether a second
        // call touches it.
        f.Find("Privacy").SetActive(true);

        f.Menu.waitforPolicy();

        Assert.Equal(1, store.WritesOf("PrivacyPolicy"));
        // Still shown, so the second call returned before hiding the notice as well as before
        // writing.
        Assert.True(f.Shown("Privacy"));
    }

    [Fact]
    public void A_later_start_shows_no_privacy_notice()
    {
        using var f = new MenuFixture();
        f.StartAndWaitOutLoading();
        f.Press("waitforPolicy");

        // Loads the menu again in the same runtime, so the acceptance is read from the same store.
        f.Start();
        f.T.RunFrames(1);
        // Checked after the first frame too, while the loading panel is up, so the notice does not
        // even flash by.
        Assert.False(f.Find("Privacy").ActiveSelf);
        f.T.RunFrames(MenuFixture.LoadingFrames);
        Assert.True(f.Shown("MainMenu"));
        Assert.False(f.Shown("Privacy"));
        Assert.True(f.CanPress("Play"));
    }

    [Fact]
    public void The_policy_link_opens_the_policy_page_and_refuses_other_addresses()
    {
        using var f = new MenuFixture();
        f.StartAndWaitOutLoading();
        // The test platform records opened addresses instead of launching anything.
        var platform = (Engine.NullPlatformServices)f.T.Runtime.Platform;

        f.Press("PolicyLink");
        Assert.Equal(new[] { "https://splashdown.example/privacy" }, platform.OpenedUrls);

        f.Menu.PrivacyPolicyUrl = "file:///home/player/.ssh/id_rsa";
        f.Press("PolicyLink");
        f.Menu.OpenUrl("steam://run/1");
        // Only the first press got through: the file address put into the field and the steam
        // address passed directly both left the list as it was.
        Assert.Single(platform.OpenedUrls);
    }

    [Fact]
    public void Returning_from_the_level_rebuilds_the_menu_from_the_store_and_keeps_the_choices()
    {
        using var f = new MenuFixture();
        // Marks the outfit as bought, so that SelectCharachter can confirm it and go on to the
        // levels.
        f.T.Store.SetInt("BuyStefani", 1);
        f.StartAndWaitOutLoading();
        f.Press("waitforPolicy");
        f.Press("Play");
        f.Press("Stefani");
        f.Press("SelectCharachter");
        f.Press("SelectLevel1");
        Assert.Equal(1, SceneLoader.ActiveSceneIndex);

        f.T.Store.SetInt("unlockstatus", 1); // the level was completed
        SceneLoader.LoadScene(0);
        // The requested load is carried out while frames run, so the new menu can be examined only
        // after them.
        f.T.RunFrames(2);

        Assert.True(f.Shown("Loading"));
        Assert.False(f.Find("Privacy").ActiveSelf);
        // Both statics keep the values chosen before the level: level 1 and outfit 1.
        Assert.Equal((1, 1), (mainmenumanager.levelnum, mainmenumanager.charachternum));
        Assert.True(f.Find("StefaniPreview").ActiveSelf); // the preview opens on the confirmed outfit
        f.T.RunFrames(MenuFixture.LoadingFrames);
        f.Press("Play");
        f.Press("SelectCharachter");
        // One completed level opens the second and leaves the third locked, with its lock image
        // showing.
        Assert.True(f.CanPress("SelectLevel2"));
        Assert.False(f.CanPress("SelectLevel3"));
        Assert.True(f.Find("SelectLevel3").Transform.Find("Lock")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_top_bar_shows_the_balances_from_the_store()
    {
        using var f = new MenuFixture();
        f.T.Store.SetInt("coins", 1234);
        f.T.Store.SetInt("bottle", 7);
        f.StartAndWaitOutLoading();
        // Written after the menu is up and expected one frame later, so the bar has to keep
        // reading the store rather than only at the start.
        f.T.Store.SetInt("keys", 3);
        f.T.RunFrames(1);

        Assert.Equal("1234", Value("Coins"));
        Assert.Equal("7", Value("Bottles"));
        Assert.Equal("3", Value("Keys"));

        string Value(string pill) => f.Find(pill).Transform.Find("Value")!.SceneObject.GetComponent<UiText>()!.Text;
    }

    [Fact]
    public void Escape_closes_a_notice_first_then_steps_back_one_screen_at_a_time()
    {
        using var f = new MenuFixture();
        f.T.Store.SetInt("PrivacyPolicy", 1);
        f.StartAndWaitOutLoading();
        f.Press("Play");
        f.Press("Jasper");
        // No coins are stored, so the purchase fails and opens the notice that Escape has to close
        // first.
        f.Press("BuyJasperCharachter");
        Assert.True(f.Shown("NotEnoughCoins"));

        f.Tap(Engine.Input.Key.Escape);
        Assert.False(f.Shown("NotEnoughCoins"));
        Assert.True(f.Shown("CharachterSelection"));
        f.Tap(Engine.Input.Key.Escape);
        Assert.True(f.Shown("MainMenu"));
        Assert.False(f.Shown("CharachterSelection"));
        // On the main menu there is nothing left to step back to, so this Escape changes no panel.
        f.Tap(Engine.Input.Key.Escape);
        Assert.True(f.Shown("MainMenu"));
    }

    [Fact]
    public void Next_after_the_last_level_comes_home_to_a_menu_with_every_level_open()
    {
        using var f = new MenuFixture(levelScene: Game.Scenes.LevelScene.Build);
        f.T.Store.SetInt("PrivacyPolicy", 1);
        f.T.Store.SetInt("unlockstatus", 15);
        f.StartAndWaitOutLoading();
        f.Press("Play");
        f.Press("SelectCharachter");
        f.Press("SelectLevel15");
        Assert.Equal(1, SceneLoader.ActiveSceneIndex);

        // Left while the level still waits for the control choice, with time crawling.
        f.Find("LevelManager").GetComponent<Game.Ride.LevelManager>()!.Next();
        f.T.RunFrames(2);

        Assert.Equal(0, SceneLoader.ActiveSceneIndex);
        // The number stays at 15 and does not run on to a level that does not exist.
        Assert.Equal(15, mainmenumanager.levelnum);
        Assert.True(f.Shown("Loading"));
        f.T.RunFrames(MenuFixture.LoadingFrames);
        f.Press("Play");
        f.Press("SelectCharachter");
        for (int level = 1; level <= 15; level++)
            Assert.True(f.CanPress($"SelectLevel{level}"), $"level {level}");
    }

    [Fact]
    public void The_menu_comes_back_at_full_time_and_volume_after_a_paused_level()
    {
        using var f = new MenuFixture();
        f.T.Store.SetInt("PrivacyPolicy", 1);
        // Leaves the static time scale and volume as a paused level would, before the menu loads.
        Engine.Timing.GameTime.TimeScale = 0f;
        Engine.Audio.AudioListener.Volume = 0f;

        f.StartAndWaitOutLoading();

        // The menu appears after the normal wait, so the loading time passes in spite of the scale
        // of 0 set above.
        Assert.True(f.Shown("MainMenu"));
        Assert.Equal(1f, Engine.Audio.AudioListener.Volume);
    }

    [Fact]
    public void The_menu_tune_plays_as_music_and_answers_to_the_music_volume()
    {
        using var f = new MenuFixture();
        f.T.Store.SetInt("PrivacyPolicy", 1);
        f.StartAndWaitOutLoading();

        // Single also fails if the tune is played by two sources at once.
        var tune = f.T.Runtime.Audio.Sources.Single(s => s.Clip?.Name == "music");
        Assert.Equal(Engine.Audio.AudioCategory.Music, tune.Category);
        f.T.Runtime.Audio.SetCategoryVolume(Engine.Audio.AudioCategory.Music, 0.25f);
        Assert.Equal(0.25f, f.T.Runtime.Audio.CategoryVolume(Engine.Audio.AudioCategory.Music));
        // Lowering the music must leave the effects at full volume, so the two categories are kept
        // apart.
        Assert.Equal(1f, f.T.Runtime.Audio.CategoryVolume(Engine.Audio.AudioCategory.Effects));
    }
}
