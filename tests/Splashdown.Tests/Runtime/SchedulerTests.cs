/*
 * Checks delayed calls and routines against cancelling, hiding and destroying. The two differ in
 * one way that matters: hiding an object stops its routines for good but leaves its delayed calls
 * running. Destroying the object drops its delayed calls as well. Fixture gives each test a probe
 * that is already started and an empty journal.
 */
using Splashdown.Engine.Core;

namespace Splashdown.Tests.RuntimeTests;

public class SchedulerTests
{
    /// <summary>
    /// One frame runs before the journal is cleared, so Start and the waking callbacks do not show
    /// up in the tests' counts. The caller disposes the runtime.
    /// </summary>
    private static (TestRuntime, Probe, List<string>) Fixture()
    {
        var t = new TestRuntime();
        var journal = new List<string>();
        Probe p = null!;
        t.LoadScene(() => p = new SceneObject("P").AddComponent(new Probe { Journal = journal }));
        t.RunFrames(1);
        journal.Clear();
        return (t, p, journal);
    }

    /// <summary>
    /// A second Invoke of the same name adds a call and does not replace the first, so both delays
    /// produce a Ping. Cancelling goes by name and takes both away; the frames afterwards run as
    /// long as those that let both through before.
    /// </summary>
    [Fact]
    public void Several_pending_calls_of_one_name_all_run_and_cancel_drops_them_all()
    {
        var (t, p, journal) = Fixture();
        using var _ = t;
        p.Invoke(nameof(Probe.Ping), 0.1f);
        p.Invoke(nameof(Probe.Ping), 0.2f);
        t.RunFrames(30);
        Assert.Equal(2, journal.Count(j => j == "p.Ping"));

        journal.Clear();
        p.Invoke(nameof(Probe.Ping), 0.1f);
        p.Invoke(nameof(Probe.Ping), 0.2f);
        Assert.True(p.IsInvoking(nameof(Probe.Ping)));
        p.CancelInvoke(nameof(Probe.Ping));
        t.RunFrames(30);
        Assert.DoesNotContain("p.Ping", journal);
    }

    [Fact]
    public void Delayed_calls_keep_running_while_hidden_but_routines_stop()
    {
        var (t, p, journal) = Fixture();
        using var _ = t;
        p.StartRoutine(p.EveryFrame(100));
        p.Invoke(nameof(Probe.Ping), 0.2f);
        t.RunFrames(2);
        p.SceneObject.SetActive(false);
        // Counted after hiding, so any later routine line is one too many. The routine has far
        // more than two frames of work left, so it cannot simply have ended by itself.
        int routineSteps = journal.Count(j => j == "p.Routine");
        t.RunFrames(30);
        Assert.Equal(routineSteps, journal.Count(j => j == "p.Routine"));
        Assert.Contains("p.Ping", journal);
        p.SceneObject.SetActive(true);
        t.RunFrames(5);
        Assert.Equal(routineSteps, journal.Count(j => j == "p.Routine")); // not resumed by showing
    }

    [Fact]
    public void Destroying_drops_delayed_calls_and_takes_effect_at_the_end_of_the_frame()
    {
        var (t, p, journal) = Fixture();
        using var _ = t;
        p.Invoke(nameof(Probe.Ping), 0.5f);
        var killer = new SceneObject("K").AddComponent(new Killer { Victim = p.SceneObject });
        // The killer is created outside a scene load, so it is flushed in by hand before the
        // single frame in which it has to act.
        t.Runtime.FlushCreated();
        t.RunFrames(1);
        // destroyed during Update: its LateUpdate of that frame still ran
        Assert.Contains("p.LateUpdate", journal);
        Assert.Contains("p.OnDestroy", journal);
        Assert.True(p.SceneObject.IsDestroyed);
        journal.Clear();
        // Long enough for the 0.5 s call to have come due. An empty journal shows that it was
        // dropped and that the destroyed probe gets no further callbacks.
        t.RunFrames(60);
        Assert.Empty(journal);
        Assert.Null(t.Runtime.FindByName("P"));
    }

    private sealed class Killer : Behaviour
    {
        public SceneObject? Victim;
        /// <summary>
        /// Clearing Victim makes the destruction happen once, in the first Update.
        /// </summary>
        public override void Update() { Victim?.Destroy(); Victim = null; }
    }
}
