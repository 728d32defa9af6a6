using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;

namespace Splashdown.Tests.RuntimeTests;

/// <summary>What a ride does on every pickup must not feed the collector once it has happened once.</summary>
public class PlayAllocationTests
{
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

        void Pickup()
        {
            coin.SetActive(false);
            coin.SetActive(true);
            owner.Invoke(nameof(Quiet.Tick), 0.5f);
            owner.CancelInvoke(nameof(Quiet.Tick));
            owner.Invoke(nameof(Quiet.Tick), 0f);
            Assert.NotNull(owner.SceneObject.GetComponentInChildren<SphereCollider>(includeHidden: true));
        }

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
}
