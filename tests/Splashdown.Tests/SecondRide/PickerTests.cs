/*
 * Drives the character picker and the menu script in small hand-built scenes, calling their
 * methods directly instead of clicking buttons. The nested Picker writes the coin count to the
 * store, loads a scene that wires plain objects to the component, and runs a frame before a test
 * touches it. Tests then read the outcome from the objects' active flags, from the store, or from
 * the active scene after one more frame. Time scale and volume are static, so the registered
 * target scenes record them at the moment they load.
 */
using Splashdown.Engine;
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Timing;
using Splashdown.Game.Progress.SecondRide;

namespace Splashdown.Tests.SecondRide;

public class PickerTests
{
    private sealed class Picker : IDisposable
    {
        public Picker(int coin, bool girlShown = true, bool jasperShown = false)
        {
            // The coins go in before the scene loads, so the component finds them from its first
            // frame on.
            T.Store.SetInt("coin", coin);
            // Both scenes the picker can leave for are registered with a builder that notes time
            // scale and volume while it runs, before anything later could change them.
            foreach (var (index, name) in new[] { (30, "LevelSelection"), (31, "MainMenu") })
                T.Runtime.Scenes.Add(index, name, () => (ScaleAtLoad, VolumeAtLoad) = (GameTime.TimeScale, AudioListener.Volume));
            T.LoadScene(() =>
            {
                P = new SceneObject("Picker").AddComponent<selectcharachter>();
                P.girl = new SceneObject("girl");
                P.jasper = new SceneObject("jasper");
                P.select = new SceneObject("Select");
                P.unlocktext = new SceneObject("unlocktext");
                P.girl.SetActive(girlShown);
                P.jasper.SetActive(jasperShown);
                // Select is left as created, which is active; that is why it still reads true in a
                // test where the toggle does nothing.
                P.unlocktext.SetActive(false);
            });
            T.RunFrames(1);
        }

        public TestRuntime T { get; } = new();
        public selectcharachter P { get; private set; } = null!;
        /// <summary>
        /// The checks expect 1, so -1 shows up as a failure if no target scene was ever loaded.
        /// </summary>
        public float ScaleAtLoad { get; private set; } = -1f;
        public float VolumeAtLoad { get; private set; } = -1f;
        public (bool Girl, bool Jasper, bool Select, bool Locked) Shows =>
            (P.girl!.ActiveSelf, P.jasper!.ActiveSelf, P.select!.ActiveSelf, P.unlocktext!.ActiveSelf);
        public void Dispose() => T.Dispose();
    }

    /// <summary>
    /// 999 and 1000 sit on either side of the limit. The last assertion shows that looking at
    /// Jasper spends nothing.
    /// </summary>
    [Theory]
    [InlineData(999, false, true)]
    [InlineData(1000, true, false)]
    [InlineData(25000, true, false)]
    public void Jasper_can_be_chosen_from_a_thousand_coins_on(int coin, bool select, bool locked)
    {
        using var p = new Picker(coin);
        p.P.next();
        Assert.Equal((false, true, select, locked), p.Shows);
        Assert.Equal(coin, p.T.Store.GetInt("coin"));
    }

    /// <summary>
    /// With two characters, either direction leads to the other one. Ten coins are too few for
    /// Jasper, so the notice shows first and must go again.
    /// </summary>
    [Fact]
    public void Next_and_prev_toggle_alike_and_back_on_the_girl_the_lock_notice_goes()
    {
        using var p = new Picker(10);
        p.P.prev();
        Assert.Equal((false, true, false, true), p.Shows);
        p.P.next();
        Assert.Equal((true, false, true, false), p.Shows);
    }

    [Fact]
    public void With_neither_preview_shown_the_toggle_does_nothing()
    {
        using var p = new Picker(5000, girlShown: false);
        p.P.next();
        Assert.Equal((false, false, true, false), p.Shows);
    }

    /// <summary>
    /// If both previews are shown, Jasper wins and 2 is stored.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 2)]
    [InlineData(true, true, 2)]
    public void Select_writes_the_shown_character_and_goes_to_the_slides(bool girl, bool jasper, int player)
    {
        using var p = new Picker(0, girl, jasper);
        p.P.Select();
        p.T.RunFrames(1);
        Assert.Equal(player, p.T.Store.GetInt("player"));
        Assert.Equal("LevelSelection", SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void Select_with_neither_preview_shown_writes_nothing_and_still_goes_to_the_slides()
    {
        using var p = new Picker(0, girlShown: false);
        p.P.Select();
        p.T.RunFrames(1);
        // HasKey tells a missing entry from a stored 0, which GetInt would not.
        Assert.False(p.T.Store.HasKey("player"));
        Assert.Equal("LevelSelection", SceneLoader.ActiveSceneName);
    }

    [Fact]
    public void Back_after_a_pause_restores_time_and_sound_before_the_menu_loads()
    {
        using var p = new Picker(0);
        GameTime.TimeScale = 0f;
        AudioListener.Volume = 0f;
        p.P.Back();
        p.T.RunFrames(1);
        Assert.Equal("MainMenu", SceneLoader.ActiveSceneName);
        Assert.Equal((1f, 1f), (p.ScaleAtLoad, p.VolumeAtLoad));
    }

    [Fact]
    public void The_picker_and_the_menu_start_with_time_and_sound_on()
    {
        using var t = new TestRuntime();
        mianmenu menu = null!;
        t.Runtime.Scenes.Add(32, "SelectRobot", () => { });
        t.LoadScene(() =>
        {
            // Both values are spoiled inside the load, so they can only read 1 afterwards if the
            // menu put them back.
            GameTime.TimeScale = 0f;
            AudioListener.Volume = 0.2f;
            menu = new SceneObject("Menu").AddComponent<mianmenu>();
        });
        t.RunFrames(1);
        Assert.Equal((1f, 1f), (GameTime.TimeScale, AudioListener.Volume));

        menu.RateUS();
        menu.More();
        var opened = ((NullPlatformServices)t.Runtime.Platform).OpenedUrls;
        // RateUS and More open the same page, hence the same address twice.
        Assert.Equal(new[] { menu.StorePageUrl, menu.StorePageUrl }, opened);
        menu.Play();
        t.RunFrames(1);
        Assert.Equal("SelectRobot", SceneLoader.ActiveSceneName);
    }
}
