/*
 * Checks the magnet in the registered ride, on slides that use the second twisty. The driver rides
 * until the magnet is active; then a coin found by LastCoin is moved to a known spot near the
 * rider, and one frame must draw it closer by exactly the pull for 0.02 s.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Game.Ride.SelfContained;
using Splashdown.Game.Scenes;

namespace Splashdown.Tests.SecondRide;

/// <summary>The second ride's magnet in its registered scene, on the slides whose coins the set-up shows.</summary>
public sealed class TwinRideMagnetTests
{
    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    public void The_magnet_pulls_the_coins_of_the_second_twisty_which_only_its_slides_switch_on(int level)
    {
        using var t = new TestRuntime();
        GameScenes.Register(t.Runtime);
        t.Store.SetInt("Level", level);
        t.Runtime.LoadSceneNow(SecondRideScene.Name);
        var ride = t.Runtime.FindWithTag("Player")!.GetComponent<MovePlayer>()!;
        var twisty = t.Runtime.FindByName("twisty2")!;
        Assert.False(twisty.ActiveSelf); // built hidden: its coins are not there until the slide is set up
        TwinRideDriver.RideOut(t, ride.player!.Transform, ride.LevelComplete!, ride.LevelFail!, maxSeconds: 30,
            until: () => ride.MagnetActive);
        // RideOut also stops at a panel or when time runs out, so the magnet is checked by itself.
        Assert.True(ride.MagnetActive);

        var coin = LastCoin(twisty);
        var point = ride.player1!.Transform.Position;
        // A unit diagonal times 0.6 puts the coin exactly 0.6 from the point, about 0.42 to the
        // side and 0.42 up.
        var placed = point + Vector3.Normalize(new Vector3(1f, 1f, 0f)) * 0.6f;
        coin.Transform.Position = placed;
        t.RunFrames(1, 0.02f);
        Assert.Equal(MovePlayer.MagnetPull * 0.02f, Vector3.Distance(placed, coin.Transform.Position), 4);
        // The distance moved says nothing about direction; this shows that the coin came nearer.
        Assert.True(Vector3.Distance(coin.Transform.Position, point) < 0.6f);
    }

    private static SceneObject LastCoin(SceneObject track)
    {
        var items = track.Transform.Find("Items")!;
        SceneObject? last = null;
        for (int i = 0; i < items.ChildCount; i++)
            if (items.GetChild(i).SceneObject.Tag == "coins") last = items.GetChild(i).SceneObject;
        return last!;
    }
}
