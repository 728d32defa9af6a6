/*
 * Checks when trigger colliders report an entry and to whom. Rig loads a scene with a kinematic
 * body moving along +X and a trigger sphere on its child, plus whatever the test's build callback
 * adds. Probes collect the names of entered objects in Entered, which the tests compare after
 * running frames. The caller disposes the runtime that Rig returns.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;

namespace Splashdown.Tests.RuntimeTests;

public class TriggerTests
{
    /// <summary>Moves its object along +X at a fixed speed every frame (as the slide walker does).</summary>
    private sealed class Mover : Behaviour
    {
        public float Speed = 6f;
        public override void Update() => Transform.Position += new Vector3(Speed * Engine.Timing.GameTime.DeltaTime, 0, 0);
    }

    /// <summary>
    /// LoadScene runs the callback before it returns, so the probes, and objects captured by build,
    /// are set when the caller gets them. The collider sits on the child and the Rigidbody on the
    /// parent, which lets the tests tell the two listeners apart.
    /// </summary>
    private static (TestRuntime t, Probe rider, Probe rigProbe) Rig(Action build, float frame = 1f / 60f)
    {
        var t = new TestRuntime();
        Probe rider = null!, rig = null!;
        t.LoadScene(() =>
        {
            var body = new SceneObject("PlayerCube");
            body.AddComponent(new Rigidbody { IsKinematic = true });
            body.AddComponent<Mover>();
            rig = body.AddComponent(new Probe { Id = "rig" });
            var child = new SceneObject("Rider", body.Transform, "Player");
            child.AddComponent(new SphereCollider { Radius = 0.2f, IsTrigger = true });
            rider = child.AddComponent(new Probe { Id = "rider" });
            build();
        });
        return (t, rider, rig);
    }

    /// <summary>
    /// At 0.3333 s a frame moves the body 6 * 0.3333 = 2 units, so the 0.2 sphere goes from x = 0
    /// to x = 2 and overlaps the wall at 1.5 at neither end. Only a sweep between the two positions
    /// finds it.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.3333f)] // one long frame: the sweep still sees a paper-thin trigger
    public void A_thin_trigger_crossed_at_speed_6_is_entered_once_and_heard_by_the_rig(float frameTime)
    {
        var (t, rider, rig) = Rig(() =>
        {
            var wall = new SceneObject("Barrier", tag: "Barrier") { };
            wall.Transform.Position = new Vector3(1.5f, 0, 0);
            wall.AddComponent(new BoxCollider { Size = new Vector3(0.001f, 2, 2), IsTrigger = true });
            wall.AddComponent(new Probe { Id = "wall" });
        });
        using var _ = t;
        // The frame count covers about one second plus two frames, for example 3 + 2 = 5 long
        // frames, which carries the rider well past the wall.
        t.RunFrames((int)(1f / frameTime) + 2, frameTime);
        Assert.Equal(new[] { "Barrier" }, rider.Entered);
        Assert.Equal(new[] { "Barrier" }, rig.Entered); // the body's object hears its child's trigger
        var wallProbe = t.Runtime.FindByName("Barrier")!.GetComponent<Probe>()!;
        // Entered holds object names, not tags: the child is tagged Player but is reported as
        // Rider.
        Assert.Equal(new[] { "Rider" }, wallProbe.Entered);
    }

    /// <summary>
    /// Both spheres stay at the same default position and overlap, so the missing Rigidbody is the
    /// only reason for silence.
    /// </summary>
    [Fact]
    public void Without_a_rigid_body_on_either_side_nothing_is_told()
    {
        using var t = new TestRuntime();
        Probe a = null!;
        t.LoadScene(() =>
        {
            var x = new SceneObject("x");
            x.AddComponent(new SphereCollider { IsTrigger = true });
            a = x.AddComponent(new Probe());
            new SceneObject("y").AddComponent(new SphereCollider { IsTrigger = true });
        });
        t.RunFrames(10);
        Assert.Empty(a.Entered);
    }

    [Fact]
    public void Hidden_colliders_take_no_part_and_a_new_entry_is_told_again()
    {
        SceneObject coin = null!;
        var (t, rider, _) = Rig(() =>
        {
            coin = new SceneObject("coin", tag: "coins");
            coin.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        });
        using var __ = t;
        // With no speed the rider stays on the coin, so only SetActive can start or end the
        // overlap.
        t.Runtime.FindByName("PlayerCube")!.GetComponent<Mover>()!.Speed = 0f;
        coin.SetActive(false);
        t.RunFrames(5);
        Assert.Empty(rider.Entered);
        coin.SetActive(true);
        t.RunFrames(5);
        Assert.Equal(new[] { "coin" }, rider.Entered);
        coin.SetActive(false);
        // Frames must run while the coin is hidden, so that the old overlap is dropped and showing
        // it counts as a new entry.
        t.RunFrames(2);
        coin.SetActive(true);
        t.RunFrames(2);
        Assert.Equal(new[] { "coin", "coin" }, rider.Entered);
    }
}
