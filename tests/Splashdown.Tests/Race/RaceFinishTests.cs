/*
 * Checks what surrounds the end of a race: the coins and best place stored, the results panel, the
 * place on screen and the buttons that lead to another race. Some tests race to the end, while
 * others switch the results panel on directly and run a frame so that the displays can react.
 * Progress is read from Prefs, and the solo unlock count must stay as it was.
 */
using Splashdown.Engine.Store;
using Splashdown.Engine.UI;
using Splashdown.Game.Ride.Race;

namespace Splashdown.Tests.Race;

public class RaceFinishTests
{
    [Fact]
    public void The_finish_pays_the_place_keeps_the_best_shows_the_order_and_leaves_the_solo_progress_alone()
    {
        using var f = new RaceFixture(1);
        Prefs.SetInt("coins", 10);
        f.ClearPlayersBarriers();
        Assert.True(f.RaceToTheEnd());
        int place = f.Player.Place;
        // Coins picked up on the way are in "coins" as well and are counted in "currentcoin", so
        // taking them off leaves the starting 10 plus the reward.
        Assert.Equal(10 + RaceReward.CoinsFor(place), Prefs.GetInt("coins") - Prefs.GetInt("currentcoin"));
        Assert.Equal(place, Prefs.GetInt("racebest1"));
        Assert.Equal(0, Prefs.GetInt("unlockstatus"));

        // The results panel comes up some time after the finish, so the race runs on before it is
        // read.
        f.RunFor(6f);
        Assert.True(f.Ctx.CompletePanel.ActiveSelf);
        var view = f.Ctx.CompletePanel.GetComponent<RaceResultsView>()!;
        var byPlace = f.Field.Riders.OrderBy(r => r.Place).ToArray();
        for (int row = 0; row < 6; row++)
        {
            Assert.Equal(byPlace[row].Name, view.Names[row].Text);
            Assert.EndsWith(" s", view.Times[row].Text);
        }
        Assert.Equal("+" + RaceReward.CoinsFor(place), view.Reward!.Text);
        Assert.False(view.Next!.Interactable); // slide 2 is not open yet
    }

    [Fact]
    public void The_place_steps_aside_with_the_hearts_under_the_pause_card_and_the_results()
    {
        using var f = new RaceFixture(1);
        f.ClearPlayersBarriers();
        f.ChooseTouch();
        f.RunFor(5f);
        var place = f.T.Runtime.FindByName("RacePlace")!;
        var manager = f.T.Runtime.FindByName("LevelManager")!.GetComponent<Splashdown.Game.Ride.LevelManager>()!;
        Assert.True(place.ActiveSelf);

        manager.Pause();
        // The display follows the pause in its own update, so a frame has to pass before the
        // check.
        f.T.RunFrames(1, RaceFixture.Step);
        Assert.False(place.ActiveSelf);
        manager.Resume();
        f.T.RunFrames(1, RaceFixture.Step);
        Assert.True(place.ActiveSelf);

        f.Ctx.CompletePanel.SetActive(true);
        f.T.RunFrames(1, RaceFixture.Step);
        Assert.False(place.ActiveSelf);
    }

    [Fact]
    public void The_place_on_screen_is_the_players_rank_by_distance_down_the_slide()
    {
        using var f = new RaceFixture(5);
        f.ClearPlayersBarriers();
        f.ChooseTouch();
        var display = f.Ctx.Level.Canvas.SceneObject.GetComponent<RaceStandingsDisplay>()!;
        for (int check = 0; check < 6; check++)
        {
            f.RunFor(7f);
            float mine = f.Player.Distance;
            // One more than the rivals ahead, where a finished rival counts as ahead whatever its
            // distance: two finished and one further down make the player 4th.
            int expected = 1 + f.Field.Riders.Count(r => !r.IsPlayer && (r.Finished || r.Distance > mine));
            // The ordinal ending is cut away before comparing, so "3rd / 6" is read as "3 / 6".
            Assert.Equal(expected + " / 6", display.PlaceText!.Text.Replace("st", "").Replace("nd", "").Replace("rd", "").Replace("th", ""));
        }
    }
}

/// <summary>
/// Checks that the buttons on the results panel load the race scene again, not the solo ride, and
/// carry the right slide number with them.
/// </summary>
public class RaceButtonTests
{
    [Fact]
    public void Race_again_and_Next_stay_in_the_race_and_Next_is_offered_once_the_next_slide_is_open()
    {
        using var f = new RaceFixture(3);
        // An unlock count of 3 is enough for Next to be offered on slide 3; the finish test above,
        // with 0, finds it disabled on slide 1.
        Splashdown.Engine.Store.Prefs.SetInt("unlockstatus", 3);
        var manager = f.T.Runtime.FindByName("LevelManager")!.GetComponent<Splashdown.Game.Ride.LevelManager>()!;
        f.Ctx.CompletePanel.SetActive(true);
        f.T.RunFrames(1, RaceFixture.Step);
        var next = f.Ctx.CompletePanel.GetComponent<RaceResultsView>()!.Next!;
        Assert.True(next.SceneObject.ActiveSelf && next.Interactable);
        manager.Next();
        f.T.RunFrames(1, RaceFixture.Step);
        Assert.Equal(Splashdown.Game.Scenes.RaceScene.BuildIndex, Splashdown.Engine.Scenes.SceneLoader.ActiveSceneIndex);
        Assert.Equal(4, Splashdown.Game.Progress.mainmenumanager.levelnum);
        // Next loaded the scene anew, so the manager has to be looked up again; the earlier one
        // belongs to the scene that was left.
        manager = f.T.Runtime.FindByName("LevelManager")!.GetComponent<Splashdown.Game.Ride.LevelManager>()!;
        manager.Restart();
        f.T.RunFrames(2, RaceFixture.Step);
        Assert.Equal(Splashdown.Game.Scenes.RaceScene.BuildIndex, Splashdown.Engine.Scenes.SceneLoader.ActiveSceneIndex);
        // Restart keeps the slide that Next chose instead of falling back to 3.
        Assert.Equal(4, Splashdown.Game.Progress.mainmenumanager.levelnum);
        Assert.True(f.T.Runtime.FindByName("Level4")!.ActiveSelf);
    }
}
