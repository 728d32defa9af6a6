using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Game.Track;

namespace Splashdown.Tests.Ride;

/// <summary>
/// How the rig hears its contacts: the rider's trigger is on the child "Rider" and the kinematic
/// body on its parent "PlayerCube". One entry is told once to every behaviour on the collider's
/// object and once to those on the body's object, and to no other object of the rig.
/// </summary>
public class RigDeliveryTests
{
    private sealed class Heard : Behaviour
    {
        public readonly List<string> Names = new();
        public override void OnTriggerEnter(Collider other) => Names.Add(other.SceneObject.Name);
    }

    [Fact]
    public void One_contact_reaches_the_riders_object_and_the_bodys_object_once_each()
    {
        using var rig = new RideRig();
        var onRider = rig.Ctx.Rider.AddComponent(new Heard());
        var onCube = rig.Ctx.PlayerCube.AddComponent(new Heard());
        var onTube = rig.Ctx.CabPlayer.AddComponent(new Heard());
        var disabled = rig.Ctx.Rider.AddComponent(new Heard { Enabled = false });
        rig.Runtime.FlushCreated();
        rig.Frames(1);

        var pad = rig.Touch("speedup");
        rig.Frames(3);
        Assert.Equal(new[] { "speedup" }, onRider.Names);
        Assert.Equal(new[] { "speedup" }, onCube.Names);
        Assert.Equal(new[] { "speedup" }, disabled.Names); // disabled behaviours hear too
        Assert.Empty(onTube.Names);
        Assert.Equal(6f, rig.Ctx.Walker.Speed); // the boost sits with the walker, on the body's object
        Assert.True(pad.ActiveSelf);

        rig.Touch("coins");
        Assert.Equal(1, rig.T.Store.GetInt("coins")); // the coin pickup sits on the rider: once, not twice
    }
}
