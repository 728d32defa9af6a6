/*
 * Checks the scene objects made for level items: their tag, trigger, model and place on a straight
 * track, and how rows of coins link up. An item's distance along the track becomes a negative Z,
 * so the rider moves towards smaller Z. Coin rows form a chain in which passing one row's gate
 * switches on the next, ordered by distance and not by when they were made.
 */
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Track;
using Splashdown.Tests.Ride;

namespace Splashdown.Tests.Track;

public class ItemFactoryTests
{
    [Theory]
    [InlineData("bottle")]
    [InlineData("key")]
    [InlineData("heart")]
    [InlineData("Magnet")]
    [InlineData("SkateBoard")]
    [InlineData("speedup")]
    [InlineData("Barrier")]
    [InlineData("Bucket")]
    public void Each_item_is_a_tagged_trigger_with_a_shared_model(string kind)
    {
        using var rig = new RideRig();
        var a = rig.Place(kind, 10f);
        var b = rig.Place(kind, 20f);
        Assert.Equal(kind, a.Tag);
        Assert.True(a.GetComponent<Collider>()!.IsTrigger);
        var meshA = a.GetComponentInChildren<MeshRenderer>()!.Mesh;
        Assert.NotNull(meshA);
        // The very same mesh object, not an equal one, so a change to one item's mesh would show
        // on the others of its kind.
        Assert.Same(meshA, b.GetComponentInChildren<MeshRenderer>()!.Mesh);
        Assert.Equal(-20f, b.Transform.Position.Z, 3);
    }

    [Fact]
    public void An_unknown_kind_is_left_out()
    {
        using var rig = new RideRig();
        // An unknown kind gives null instead of an exception, so callers must expect a missing
        // item.
        Assert.Null(ItemFactory.Create(new LevelItem("piano", 5f, 0f), rig.Track.Transform, RideRig.Straight));
    }

    [Fact]
    public void Coin_rows_made_in_any_order_switch_each_other_on_in_the_order_they_are_met()
    {
        using var rig = new RideRig();
        // Made in the order 30, 10, 20, so a chain built in order of creation would fail the
        // checks below.
        var far = rig.Place("coins", 30f, count: 3);
        var first = rig.Place("coins", 10f, count: 5);
        var middle = rig.Place("coins", 20f, count: 4);
        Assert.Equal(5, first.Transform.ChildCount - 1); // the coins and the row's gate
        // The second coin, 1.2 further along than the row's own distance of 10.
        Assert.Equal(-11.2f, first.Transform.Children[1].Position.Z, 3);
        rig.Frames(1);
        Assert.True(first.ActiveSelf);
        Assert.False(middle.ActiveSelf);
        Assert.False(far.ActiveSelf);

        // Puts the cube short of the gate for a frame, so that the next move is a fresh contact.
        rig.Ctx.PlayerCube.Transform.Position = new System.Numerics.Vector3(0, 0, -9f);
        rig.Frames(1);
        rig.Ctx.PlayerCube.Transform.Position = new System.Numerics.Vector3(0, 0, -10.5f); // through the first gate
        rig.Frames(1);
        Assert.True(middle.ActiveSelf);
        Assert.False(far.ActiveSelf);
        // Backs out and goes through the same gate again. The second contact must not move the
        // chain on: the far row waits for the middle row's gate.
        rig.Ctx.PlayerCube.Transform.Position = new System.Numerics.Vector3(0, 0, -9f);
        rig.Frames(1);
        rig.Ctx.PlayerCube.Transform.Position = new System.Numerics.Vector3(0, 0, -10.5f); // a second contact
        rig.Frames(1);
        Assert.True(middle.ActiveSelf);
        Assert.False(far.ActiveSelf);
    }
}
