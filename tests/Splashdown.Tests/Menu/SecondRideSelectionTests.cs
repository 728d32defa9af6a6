/*
 * Covers the second ride's level selection: its locks, its way back to the picker and the delay
 * before a ride. The tests put the components on bare scene objects and register small scenes
 * under the names being loaded, so that a load can finish and be observed. Frames are run by hand,
 * which makes the timing exact.
 */
using Splashdown.Engine.Audio;
using Splashdown.Engine.Core;
using Splashdown.Engine.Scenes;
using Splashdown.Engine.Timing;
using Splashdown.Engine.UI;
using Splashdown.Game.Progress.SecondRide;

namespace Splashdown.Tests.Menu;

public class SecondRideSelectionTests
{
    [Fact]
    public void Its_lock_screen_opens_by_the_same_rule_and_a_skip_opens_nothing()
    {
        using var t = new TestRuntime();
        t.Store.SetInt("unlockstatus", 2);
        Lockmanager locks = null!;
        t.LoadScene(() =>
        {
            locks = new SceneObject("Levels").AddComponent<Lockmanager>();
            // Builds the starting state by hand, with level 1 open and the rest locked. Buttons
            // and locks are matched by index, so both lists must be filled in the same order.
            for (int k = 0; k < 10; k++)
            {
                var button = new SceneObject($"Level{k + 1}").AddComponent<UiButton>();
                button.Interactable = k == 0;
                locks.buttons.Add(button);
                var lockImage = new SceneObject("Lock");
                lockImage.SetActive(k != 0);
                locks.locks.Add(lockImage);
            }
        });
        t.RunFrames(1);
        locks.skip(5);
        locks.mskip();

        // An unlockstatus of 2 opens levels 1 to 3. Calling skip(5) and mskip() beforehand must
        // not have opened level 4 or 5.
        Assert.Equal(new[] { true, true, true, false, false }, locks.buttons.Take(5).Select(b => b.Interactable));
        Assert.Equal(new[] { false, false, false, true, true }, locks.locks.Take(5).Select(l => l.ActiveSelf));
    }

    [Fact]
    public void Back_after_a_pause_restores_time_and_sound_before_the_picker_loads()
    {
        using var t = new TestRuntime();
        float scaleAtLoad = -1f, volumeAtLoad = -1f;
        // The scene's builder records time scale and volume as it runs, which proves they were
        // restored before the load and not merely by its end. The -1 start values cannot pass for
        // the expected 1.
        t.Runtime.Scenes.Add(5, "SelectRobot", () => (scaleAtLoad, volumeAtLoad) = (GameTime.TimeScale, AudioListener.Volume));
        LevelSelectionManager manager = null!;
        t.LoadScene(() => manager = new SceneObject("Manager").AddComponent<LevelSelectionManager>());
        GameTime.TimeScale = 0f;
        AudioListener.Volume = 0f;

        manager.Back();
        t.RunFrames(1);

        Assert.Equal("SelectRobot", SceneLoader.ActiveSceneName);
        Assert.Equal((1f, 1f), (scaleAtLoad, volumeAtLoad));
    }

    [Fact]
    public void The_ride_starts_four_seconds_of_game_time_after_the_load_is_asked_for()
    {
        using var t = new TestRuntime();
        t.Runtime.Scenes.Add(6, "Scene", () => new SceneObject("Ride"));
        LevelSelectionManager manager = null!;
        t.LoadScene(() => manager = new SceneObject("Manager").AddComponent<LevelSelectionManager>());
        manager.StartRoutine(manager.LoadScene());

        // Four seconds are 240 frames at 60 a second. After 238 the old scene must still be
        // active, and after 241 the ride must be, which leaves a small margin around the exact
        // frame.
        t.RunFrames(4 * 60 - 2);
        Assert.Equal("Test", SceneLoader.ActiveSceneName);
        t.RunFrames(3);
        Assert.Equal("Scene", SceneLoader.ActiveSceneName);
    }
}
