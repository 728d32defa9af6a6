/*
 * Follows a slide's number through the registered scenes: a tile stores it as Level, the ride sets
 * up that slide, and Next moves on to the following one if it is open. A slide is open by the main
 * ride's unlockstatus or by its own levelslide key, which finishing the slide before it writes.
 * Tests fill the store before loading a scene, then click through Tile and Click or call the ride
 * directly. The runtime is shared by the helpers and disposed after each test.
 */
using Splashdown.Engine.Scenes;
using Splashdown.Engine.UI;
using Splashdown.Game.Ride.SelfContained;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.SecondRide;

/// <summary>Reaching the second ride's ten slides through its registered scenes: the tiles, their locks and Next.</summary>
public sealed class TwinRideSlideTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public TwinRideSlideTests() => GameScenes.Register(_t.Runtime);

    public void Dispose() => _t.Dispose();

    private void Load(string scene)
    {
        _t.Runtime.LoadSceneNow(scene);
        _t.RunFrames(2);
    }

    private UiButton? Tile(int slide) => _t.Runtime.Ui.FindShownButton("StartRide" + slide);

    private void Click(UiButton button)
    {
        _t.Runtime.Ui.QueueClick(button);
        _t.RunFrames(2);
    }

    private MovePlayer Ride => _t.Runtime.FindWithTag("Player")!.GetComponent<MovePlayer>()!;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    public void A_tile_stores_its_slide_and_the_ride_sets_that_slide_up(int slide)
    {
        // 15 is past the last slide, so all ten tiles can be pressed.
        _t.Store.SetInt("unlockstatus", 15);
        Load("LevelSelection");
        Click(Tile(slide)!);
        Assert.Equal(slide, _t.Store.GetInt("Level"));
        Assert.True(_t.RunUntil(() => SceneLoader.ActiveSceneName == "Scene", 5 * 60));
        _t.RunFrames(1);
        Assert.True(_t.Runtime.FindByName("slide" + slide)!.ActiveSelf);
    }

    [Fact]
    public void A_second_tile_pressed_while_the_ride_loads_changes_nothing()
    {
        _t.Store.SetInt("unlockstatus", 15);
        Load("LevelSelection");
        // Fetched before the first click, so there is still a button to press even if the list
        // stops showing it while the ride loads.
        var third = Tile(3)!;
        Click(Tile(2)!);
        Click(third);
        Assert.Equal(2, _t.Store.GetInt("Level"));
    }

    /// <summary>
    /// Each row holds unlockstatus, the slides' own keys and the slides expected open. The result
    /// is both sources together: status 2 opens 1 to 3 and levelslide7 adds 7, leaving 4 to 6 shut.
    /// In the last row status 9 already opens all ten, so the key adds nothing.
    /// </summary>
    public static TheoryData<int, string[], int[]> Locks() => new()
    {
        { 0, Array.Empty<string>(), new[] { 1 } },
        { 0, new[] { "levelslide2" }, new[] { 1, 2 } },
        { 0, new[] { "levelslide6", "levelslide10" }, new[] { 1, 6, 10 } },
        { 2, new[] { "levelslide7" }, new[] { 1, 2, 3, 7 } },
        { 9, new[] { "levelslide3" }, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10 } },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void A_tile_opens_by_the_level_locks_or_once_the_ride_unlocked_its_slide(int unlockstatus, string[] unlocked, int[] open)
    {
        _t.Store.SetInt("unlockstatus", unlockstatus);
        foreach (var key in unlocked) _t.Store.SetString(key, "unlocked");
        _t.Store.SetString("levelslide4", "Unlocked"); // only the ride's own word counts
        Load("LevelSelection");
        for (int slide = 1; slide <= 10; slide++)
        {
            Assert.Equal(open.Contains(slide), Tile(slide) is { Interactable: true });
            // The lock must be the exact opposite of the open state. The tile is found by name
            // here, so a tile that cannot be pressed is checked too.
            Assert.Equal(!open.Contains(slide), _t.Runtime.FindByName("StartRide" + slide)!.Transform.Find("Lock")!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void Finishing_a_slide_opens_the_next_and_Next_rides_it()
    {
        _t.Store.SetInt("Level", 1);
        Load("Scene");
        var ride = Ride;
        Assert.True(TwinRideDriver.RideOut(_t, ride.player!.Transform, ride.LevelComplete!, ride.LevelFail!));
        Assert.True(_t.RunUntil(() => _t.Runtime.Ui.FindShownButton("Next") != null, 10));
        // RideOut also returns true on a failed ride; this key is what proves that the slide was
        // finished.
        Assert.Equal("unlocked", _t.Store.GetString("levelslide2"));

        Click(_t.Runtime.Ui.FindShownButton("Next")!);
        Assert.Equal("Scene", SceneLoader.ActiveSceneName);
        // Next stores the new slide and loads the same scene again, which then sets up slide 2
        // from the store.
        Assert.Equal(2, _t.Store.GetInt("Level"));
        Assert.True(_t.Runtime.FindByName("slide2")!.ActiveSelf);

        Load("LevelSelection");
        Assert.True(Tile(2) is { Interactable: true });
    }

    /// <summary>
    /// After 10 there is no slide, 0 is no chosen slide, and after 3 slide 4 is still locked with
    /// status 0; these go to the list and leave Level alone. With status 3 slide 4 is open, so
    /// Level becomes 4 and the ride loads again.
    /// </summary>
    [Theory]
    [InlineData(10, 0, "LevelSelection", 10)]
    [InlineData(0, 0, "LevelSelection", 0)]
    [InlineData(3, 0, "LevelSelection", 3)]
    [InlineData(3, 3, "Scene", 4)]
    public void Next_goes_to_the_slide_list_when_there_is_no_open_slide_after(int level, int unlockstatus, string scene, int stored)
    {
        _t.Store.SetInt("Level", level);
        _t.Store.SetInt("unlockstatus", unlockstatus);
        Load("Scene");
        // Called without finishing the slide, so no levelslide key has been written and
        // unlockstatus alone decides.
        Ride.Next();
        _t.RunFrames(1);
        Assert.Equal(scene, SceneLoader.ActiveSceneName);
        Assert.Equal(stored, _t.Store.GetInt("Level"));
    }
}
