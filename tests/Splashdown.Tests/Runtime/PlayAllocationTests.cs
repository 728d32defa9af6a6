/*
 * Holds the actions a ride repeats to zero bytes allocated. The tests do any first-time work
 * beforehand, read the thread's allocation counter, act, and read it again. The counter covers the
 * current thread alone, so tests running on other threads do not disturb it. Most tests then also
 * check the effect, such as a call count, so that a zero cannot come from work that was not done.
 */
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;

namespace Splashdown.Tests.RuntimeTests;

/// <summary>What a ride does on every pickup must not feed the collector once it has happened once.</summary>
public class PlayAllocationTests
{
    /// <summary>
    /// Has no engine callbacks and allocates nothing itself, so bytes counted around it come from
    /// the engine.
    /// </summary>
    private sealed class Quiet : Behaviour
    {
        public int Calls;
        public void Tick() => Calls++;
    }

    [Fact]
    public void Hiding_showing_delayed_calls_and_child_lookups_allocate_nothing_after_their_first_use()
    {
        using var t = new TestRuntime();
        Quiet owner = null!;
        SceneObject coin = null!;
        t.LoadScene(() =>
        {
            owner = new SceneObject("Rider").AddComponent<Quiet>();
            coin = new SceneObject("Coin");
            coin.Transform.SetParent(owner.SceneObject.Transform);
            coin.AddComponent<Quiet>();
            coin.AddComponent(new SphereCollider { IsTrigger = true });
            new SceneObject("Sparkle").Transform.SetParent(coin.Transform);
        });
        t.RunFrames(1);

        // The cancel in the middle also drops the zero-delay call left by the pickup before, which
        // keeps pending calls from piling up over the hundred rounds. The collider sits on the
        // child coin, so the lookup has to go down the hierarchy.
        void Pickup()
        {
            coin.SetActive(false);
            coin.SetActive(true);
            owner.Invoke(nameof(Quiet.Tick), 0.5f);
            owner.CancelInvoke(nameof(Quiet.Tick));
            owner.Invoke(nameof(Quiet.Tick), 0f);
            Assert.NotNull(owner.SceneObject.GetComponentInChildren<SphereCollider>(includeHidden: true));
        }

        // The first pickup and the frame after it stay outside the measurement: they pay the
        // one-time costs, and the frame runs the first of the two calls counted at the end.
        Pickup();
        t.RunFrames(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Pickup();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        t.RunFrames(1);
        // each pickup's cancel drops the calls still pending, so one per frame ran: the first's and the last's
        Assert.Equal(2, owner.Calls);
    }

    // a type of its own, so nothing earlier in the test run has called it later
    private sealed class Prepared : Behaviour
    {
        public int Calls;
        /// <summary>
        /// Awake runs during the scene load, before the counter is read, so the cost of making the
        /// call ready falls outside the measured part.
        /// </summary>
        public override void Awake() => PrepareInvoke(nameof(Go));
        public void Go() => Calls++;
    }

    /// <summary>
    /// There is no warming call here, unlike in the pickup test: the measured Invoke is the first
    /// for this type. The frame afterwards shows that the prepared call really reaches Go.
    /// </summary>
    [Fact]
    public void A_call_later_made_ready_at_awake_allocates_nothing_the_first_time_it_is_asked_for()
    {
        using var t = new TestRuntime();
        Prepared owner = null!;
        t.LoadScene(() => owner = new SceneObject("Drinker").AddComponent<Prepared>());
        t.RunFrames(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        owner.Invoke(nameof(Prepared.Go), 0f);
        // The subtraction is done before Assert.Equal is entered, so what the assertion itself
        // allocates is not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        t.RunFrames(1);
        Assert.Equal(1, owner.Calls);
    }

    /// <summary>
    /// The builder assigns rider and animator again on the second load, so the measured Invoke is
    /// the first on this new object. It can be free of allocation only if what was learnt in the
    /// first ride outlives that ride's rider.
    /// </summary>
    [Fact]
    public void A_hit_in_a_later_ride_destroys_calls_later_and_writes_a_new_key_without_allocating()
    {
        using var t = new TestRuntime();
        Quiet rider = null!;
        Splashdown.Engine.Animation.Animator animator = null!;
        t.Runtime.Scenes.Add(0, "Ride", () =>
        {
            rider = new SceneObject("Rider").AddComponent<Quiet>();
            animator = rider.SceneObject.AddComponent<Splashdown.Engine.Animation.Animator>();
            var barrier = new SceneObject("Barrier");
            barrier.AddComponent<Quiet>();
            barrier.AddComponent(new BoxCollider { IsTrigger = true });
            new SceneObject("Pole", barrier.Transform).AddComponent<Quiet>();
        });
        t.Runtime.LoadSceneNow(0);
        rider.Invoke(nameof(Quiet.Tick), 1f); // the first ride's hit: the call is learnt
        t.Runtime.LoadSceneNow(0); // the next ride, with a new rider
        t.RunFrames(1);

        var barrier = t.Runtime.FindByName("Barrier")!;
        long before = GC.GetAllocatedBytesForCurrentThread();
        barrier.Destroy();
        rider.Invoke(nameof(Quiet.Tick), 1f);
        animator.SetBool("hurt", true);
        Splashdown.Engine.Store.Prefs.SetInt("a key never written before", 1);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // No frame has run since Destroy, yet the barrier's child can already no longer be found
        // by name.
        Assert.Null(t.Runtime.FindByName("Pole"));
        // Sixty frames of a thirtieth are two seconds, enough for the one-second call to run, and
        // to run once.
        t.RunFrames(60, 1f / 30f);
        Assert.Equal(1, rider.Calls);
    }

    /// <summary>
    /// Two spheres of radius 0.5 touch within a distance of 1. At 3 apart they stay clear during
    /// the two warming frames, so the first contact falls inside the measured frame, after the
    /// rider is moved onto the coin.
    /// </summary>
    [Fact]
    public void The_first_trigger_of_an_object_with_many_components_allocates_nothing()
    {
        using var t = new TestRuntime();
        SceneObject rider = null!;
        Touches touches = null!;
        t.LoadScene(() =>
        {
            // as many components as the busiest object of a ride carries, and a few more
            rider = new SceneObject("Rider");
            rider.AddComponent(new Rigidbody { IsKinematic = true });
            rider.AddComponent(new SphereCollider { Radius = 0.5f });
            for (int i = 0; i < 18; i++) rider.AddComponent<Quiet>();
            touches = rider.AddComponent<Touches>();
            var coin = new SceneObject("Coin");
            coin.Transform.Position = new System.Numerics.Vector3(0f, 0f, -3f);
            coin.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.5f });
        });
        t.RunFrames(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        rider.Transform.Position = new System.Numerics.Vector3(0f, 0f, -3f);
        t.RunFrames(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, touches.Count);
    }

    /// <summary>
    /// The first search finds one shown coin but must already leave the list with room for all 40
    /// that carry the tag. A list sized for what was found would have to grow in the second search,
    /// and that growth would be counted.
    /// </summary>
    [Fact]
    public void A_tag_list_filled_while_most_are_hidden_does_not_grow_as_they_are_shown()
    {
        using var t = new TestRuntime();
        var coins = new List<SceneObject>();
        t.LoadScene(() =>
        {
            for (int i = 0; i < 40; i++)
            {
                var coin = new SceneObject("Coin" + i, tag: "coins");
                if (i > 0) coin.SetActive(false);
            }
        });
        t.Runtime.FindAllWithTag("coins", coins);
        Assert.Single(coins);
        foreach (var o in t.Runtime.Objects) o.SetActive(true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Runtime.FindAllWithTag("coins", coins);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(40, coins.Count);
    }

    [Fact]
    public void Reading_a_levels_best_stars_allocates_nothing()
    {
        using var t = new TestRuntime();
        Splashdown.Game.Progress.Stars.BestStars.Record(3, 2);
        // The first read is left out of the count; the promise covers repeated reads of a level
        // already recorded.
        Splashdown.Game.Progress.Stars.BestStars.Get(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        int best = Splashdown.Game.Progress.Stars.BestStars.Get(3);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2, best);
    }

    private sealed class Touches : Behaviour
    {
        public int Count;
        public override void OnTriggerEnter(Collider other) => Count++;
    }
}
