/*
 * Stages two moments of a running race by moving rivals by hand: a bump from behind and a change
 * of place. Both tests let the race settle first, so that bumps or notices from the start do not
 * blur the result, then change a rival's distance and step the frames.
 */
using Splashdown.Engine.UI;
using Splashdown.Game.Ride.Race;

namespace Splashdown.Tests.Race;

public class RaceBumpSceneTests
{
    [Fact]
    public void The_player_running_into_a_rival_shoves_both_aside_slows_the_player_a_moment_and_bonks()
    {
        using var f = new RaceFixture(1);
        f.ClearPlayersBarriers();
        f.ChooseTouch();
        f.RunFor(6f);
        var walker = f.Ctx.Level.Walker;
        // Wait out any bump of the start.
        Assert.True(f.RunUntil(() => walker.Speed == 1f && f.Player.SlowLeft <= 0f && f.Player.PushSpeed == 0f, 10f));
        var rival = f.Field.Riders[3];
        // Read before the rival is moved, since the checks below compare against these values.
        float angleBefore = f.Player.Angle;
        int bumpsBefore = f.Ctx.Feedback.Count, playersBefore = f.Player.Bumps;
        // Put the rival just ahead of the player, a little to the player's left.
        rival.Distance = f.Player.Distance + 0.3f;
        rival.Angle = f.Player.Angle - 6f;
        f.T.RunFrames(1, 0.02f);
        Assert.Equal(playersBefore + 1, f.Player.Bumps);
        Assert.True(f.Ctx.Feedback.Count > bumpsBefore);
        Assert.True(rival.PushSpeed < 0f, "the rival is pushed on to its left");
        // Ten frames of 0.02 s let the push move the player while the slowdown still lasts.
        f.T.RunFrames(10, 0.02f);
        Assert.True(f.Player.Angle > angleBefore + 1f, $"the player is pushed right: {angleBefore} -> {f.Player.Angle}");
        Assert.Equal(RaceBumps.SlowFactor, walker.Speed, 3);
        f.RunFor(1f);
        // The slowdown is gone within another second, and the speed is back to exactly 1.
        Assert.Equal(1f, walker.Speed);
    }

    [Fact]
    public void Being_passed_is_told_once_the_new_place_has_held()
    {
        using var f = new RaceFixture(1);
        f.ClearPlayersBarriers();
        f.ChooseTouch();
        f.RunFor(12f);
        var display = f.Ctx.Level.Canvas.SceneObject.GetComponent<RaceStandingsDisplay>()!;
        var notice = display.NoticePlate!.SceneObject;
        f.RunFor(2f);
        Assert.False(notice.ActiveSelf);
        // The player's next rival ahead drops back behind the player.
        int place = f.Field.PlayerPlace;
        // Order lists rider indices by place, so the player is at place - 1 and the rival just
        // ahead at place - 2: for place 4, Order[2]. The player must not be leading, or the index
        // would be -1.
        var ahead = f.Field.Riders[f.Field.Order[place - 2]];
        ahead.Distance = f.Player.Distance - 3f;
        f.T.RunFrames(1, 0.1f);
        Assert.False(notice.ActiveSelf);
        // 0.1 s was too short for the notice; about 0.7 s in all is enough.
        f.RunFor(0.6f);
        Assert.True(notice.ActiveSelf);
        Assert.Equal("You passed " + ahead.Name + "!", display.Notice!.Text);
    }
}
