/*
 * Rides whole daily stages in the real ride scene, from the start to the end panel and back to the
 * menu. Ride prepares store, clock and static choices, builds the scene and settles it over two
 * frames; RideToThePanel then steps it until the stage is finished. Ride hands its runtime to the
 * caller, so each test that uses it disposes it. What the tests look at is the saved state (coins,
 * day flags, letter indexes) and the word shown on screen.
 */
using System.Globalization;
using Splashdown.Engine.Core;
using Splashdown.Engine.Scenes;
using Splashdown.Game.Scenes;
using Splashdown.Game.Track.Daily;

namespace Splashdown.Tests.Daily;

public class DailyRideTests
{
    // Ten frames a second: the walker moves in Update and triggers are swept.
    private const float Step = 0.1f;
    private static readonly DateTime FirstStart = new(2026, 12, 20, 9, 0, 0);

    /// <summary>
    /// Builds the ride for a stage on a chosen day. The two are independent: the stage decides the
    /// slide and the word, the day index decides what a finish pays. Pass a store to start from
    /// saved values.
    /// </summary>
    private static (TestRuntime T, LevelSceneContext Ctx) Ride(int stage, int dayIndex, Engine.Store.ISettingsStore? store = null)
    {
        var t = new TestRuntime(store: store);
        t.Store.SetString("DateInitialized", FirstStart.ToString(CultureInfo.CurrentCulture));
        t.Clock.Now = FirstStart.AddDays(dayIndex).AddHours(2);
        // The level progress is set to known values that do not match, so a ride that wrongly
        // completed a level would show up in "unlockstatus".
        t.Store.SetInt("unlockstatus", 4);
        Game.Progress.mainmenumanager.levelnum = 9;
        // Must be set before BuildScene runs, since the scene takes its stage from this static
        // field.
        DailyStageLauncher.stage = stage;
        // The Home button loads scene 0, so something has to be registered there.
        t.Runtime.Scenes.Add(0, "Menu", () => new SceneObject("MenuStandIn"));
        LevelSceneContext ctx = null!;
        t.LoadScene(() => ctx = DailyRideScene.BuildScene(), DailyRideScene.BuildIndex, DailyStageLauncher.RideScene);
        t.RunFrames(1, Step);
        // Barriers are switched off after the first frame, so that no collision can disturb the
        // ride.
        foreach (var barrier in t.Runtime.FindAllWithTag("Barrier")) barrier.SetActive(false);
        // Steering is not what these rides check: touch with no finger down rides the middle.
        t.Runtime.Ui.QueueClick(t.Runtime.Ui.FindShownButton("Touch")!);
        // The queued click is handled in this frame, before the runtime goes to the test.
        t.RunFrames(1, Step);
        return (t, ctx);
    }

    /// <summary>
    /// Steps until the end panel opens and returns false if it never does, so a stuck ride fails
    /// instead of hanging.
    /// </summary>
    private static bool RideToThePanel(TestRuntime t, LevelSceneContext ctx)
    {
        var panel = t.Runtime.FindByName(DailyRideScene.CompleteName)!;
        // Allows as many seconds as the slide has units, plus 40: a slide of 300 gets 340 seconds,
        // or 3400 frames. That is enough for any rider averaging at least one unit a second.
        int frames = (int)((ctx.SlidePath.Length + 40f) / Step);
        for (int i = 0; i < frames && !panel.ActiveSelf; i++) t.RunFrames(1, Step);
        return panel.ActiveSelf;
    }

    [Fact]
    public void A_stage_ridden_down_the_middle_takes_every_letter_and_pays_the_day_it_is_finished_on()
    {
        var (t, ctx) = Ride(stage: 3, dayIndex: 2);
        using var _ = t;
        var word = t.Runtime.FindByName("WordStrip")!.GetComponent<DailyWordStrip>()!;
        Assert.Equal(5, word.letters.Count);
        Assert.Equal(0, word.Lit);
        Assert.True(word.SceneObject.ActiveSelf, "the word is not shown while riding");

        Assert.True(RideToThePanel(t, ctx), "the stage's panel never opened");
        // One more frame lets the word strip react to the open panel.
        t.RunFrames(1, Step);
        // It would peek out above the panel's ribbon.
        Assert.False(word.SceneObject.ActiveSelf, "the word stays on screen under the panel");

        // The coins picked up depend on the ride, so they are read back and added to the fixed
        // 1000 of the third day.
        int runCoins = t.Store.GetInt("currentcoin");
        // Day index 2 sets "daily3". The stage ridden is also 3 here, so this test alone does not
        // tell the two apart.
        Assert.Equal((1, 1000 + runCoins), (t.Store.GetInt("daily3"), t.Store.GetInt("coins")));
        // Days 1 and 2 were never finished, so the letters went under day 1's key.
        Assert.Equal(4, t.Store.GetInt("charunlock"));
        // Four is the index of the fifth and last letter; the key holds an index, not a count.
        Assert.False(t.Store.HasKey("charunlock2"));
        Assert.Equal(5, word.Lit);
        // The simple chain's letter is high on the wall: a rider who never leans rides under it.
        Assert.Equal(0, t.Store.GetInt("unlockletters2"));
        // Left set for the menu, which announces the finished stage from it.
        Assert.Equal(1, dailychallangecomplete.daily);
        Assert.Equal("+1000 coins", t.Runtime.FindByName("Reward")!.GetComponent<Engine.UI.UiText>()!.Text);
        // A daily ride completes no level.
        Assert.Equal(4, t.Store.GetInt("unlockstatus"));

        t.Runtime.Ui.QueueClick(t.Runtime.Ui.FindShownButton("Home")!);
        t.RunFrames(2);
        Assert.Equal(0, SceneLoader.ActiveSceneIndex);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void The_day_two_stage_resumes_its_word_at_the_letter_stored_last_time(int stored, int shown)
    {
        var store = new Engine.Store.MemorySettingsStore();
        // For 0 the key is left out altogether, so this case covers a first ride and not a stored
        // zero.
        if (stored != 0) store.SetInt("charunlock1", stored);
        var (t, _) = Ride(stage: 2, dayIndex: 1, store);
        using var __ = t;

        var set = t.Runtime.FindByName("DailyStage")!.GetComponent<activatestartingcgharachter1>()!.charachters;
        // Exactly one letter of the five may be on, at the stored index.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == shown), set.Select(l => l.ActiveSelf));
        // An index of 3 means letters 0, 1 and 2 are already taken, so the number lit equals the
        // index.
        Assert.Equal(shown, t.Runtime.FindByName("WordStrip")!.GetComponent<DailyWordStrip>()!.Lit);
    }

    [Fact]
    public void Esc_pauses_a_daily_ride_and_resumes_it()
    {
        var (t, _) = Ride(stage: 1, dayIndex: 0);
        using var __ = t;

        PressEscape(t);
        Assert.True(t.Runtime.FindByName("pausepannal")!.ActiveSelf);
        // Frames keep running at time scale 0, which is why the second Escape can still be read.
        Assert.Equal(0f, Engine.Timing.GameTime.TimeScale);
        PressEscape(t);
        Assert.False(t.Runtime.FindByName("pausepannal")!.ActiveSelf);
        Assert.Equal(1f, Engine.Timing.GameTime.TimeScale);
    }

    /// <summary>
    /// Runs a frame with the key down and another with it up, so that a second call counts as a new
    /// press.
    /// </summary>
    private static void PressEscape(TestRuntime t)
    {
        t.Runtime.Input.SetKey(Engine.Input.Key.Escape, true);
        t.RunFrames(1, Step);
        t.Runtime.Input.SetKey(Engine.Input.Key.Escape, false);
        t.RunFrames(1, Step);
    }

    [Theory]
    [InlineData(0)] // the ride started without the panel choosing a stage
    [InlineData(9)]
    [InlineData(-2)]
    public void A_stage_number_outside_1_to_8_rides_stage_one(int number)
    {
        // The lookup is tested directly, without a scene: 0, 9 and -2 fall back to the first entry
        // instead of throwing.
        Assert.Equal(DailyStages.All[0], DailyStages.Get(number));
    }

    [Fact]
    public void A_daily_ride_starts_its_run_counters_from_nothing_whatever_an_earlier_run_left()
    {
        var store = new Engine.Store.MemorySettingsStore();
        store.SetInt("currentcoin", 37);
        store.SetInt("currentbottle", 4);
        store.SetInt("coins", 90);
        var (t, _) = Ride(stage: 1, dayIndex: 0, store);
        using var __ = t;

        // The two counters of the run go back to 0, while the 90 coins in the purse are kept.
        Assert.Equal((0, 0, 90), (t.Store.GetInt("currentcoin"), t.Store.GetInt("currentbottle"), t.Store.GetInt("coins")));
    }

    [Fact]
    public void Every_stage_builds_its_word_on_its_own_slide_inside_the_slides_length()
    {
        for (int stage = 1; stage <= 8; stage++)
        {
            var (t, ctx) = Ride(stage, stage - 1);
            // Scoped to the loop body, so each stage's runtime is disposed before the next one is
            // made.
            using var _ = t;
            var expected = DailyStages.Get(stage);
            Assert.True(ctx.SlidePath.IsInitialized, $"stage {stage}");
            var letters = t.Runtime.FindByName("WordStrip")!.GetComponent<DailyWordStrip>()!.letters;
            Assert.Equal(expected.Word.Select(c => "Letter" + c), letters.Select(l => l.Name));
            // The bonus chain has one entry more than the word has letters, a place to stand on
            // once the last letter is taken.
            Assert.Equal(DailyStages.BonusWord.Length + 1, t.Runtime.FindByName("LetterChain")!.GetComponent<activatenext>()!.letters.Count);
        }
    }

    [Theory]
    [InlineData(1, 1, "SUNNY")]
    [InlineData(2, 3, "WAVES")]
    [InlineData(3, 5, "SLIDE")]
    [InlineData(4, 7, "FLOAT")]
    [InlineData(5, 9, "BEACH")]
    [InlineData(6, 11, "SPRAY")]
    [InlineData(7, 13, "OCEAN")]
    [InlineData(8, 15, "SWIRL")]
    public void Each_stage_rides_its_own_level_s_slide_and_spells_its_own_word(int stage, int level, string word)
    {
        var (t, ctx) = Ride(stage, stage - 1);
        using var _ = t;
        // Stages use every second level: stage n rides level 2n - 1, so stage 4 rides level 7.
        Assert.Equal(level, t.Runtime.FindByName("DailySlide")!.GetComponent<Game.Scenes.LevelSlide>()!.Number);
        var (_, course) = Game.Content.Levels.LevelLibrary.Load(level);
        // The built path is compared with the course loaded for that level, with half a unit of
        // slack either way.
        Assert.InRange(ctx.SlidePath.Length, course.Length - 0.5f, course.Length + 0.5f);
        var letters = t.Runtime.FindByName("WordStrip")!.GetComponent<DailyWordStrip>()!.letters;
        Assert.Equal(word.Select(c => "Letter" + c), letters.Select(l => l.Name));
    }
}
