/*
 * Pins down the order in which the runtime calls behaviours in a frame, and how real frame time
 * becomes physics steps and waits. Most tests give Probe components a journal list, run frames of
 * a chosen length and compare the recorded lines. The journal is cleared between phases so that an
 * assertion sees just the callbacks of the phase it is about. The physics step used throughout is
 * 0.02 s.
 */
using Splashdown.Engine;
using Splashdown.Engine.Core;
using Splashdown.Engine.Diagnostics;
using Splashdown.Engine.Timing;

namespace Splashdown.Tests.RuntimeTests;

public class FrameOrderTests
{
    /// <summary>
    /// Waking goes object by object, Awake then OnEnable, and is complete when LoadScene returns;
    /// Start waits for the first frame. In the frame itself each phase runs through both objects
    /// before the next phase begins.
    /// </summary>
    [Fact]
    public void Scene_load_wakes_everything_before_any_start_then_runs_the_frame_in_order()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        Probe a = null!, b = null!;
        t.LoadScene(() =>
        {
            a = new SceneObject("A").AddComponent(new Probe { Id = "a", Journal = journal });
            b = new SceneObject("B").AddComponent(new Probe { Id = "b", Journal = journal });
        });
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, journal);

        journal.Clear();
        a.StartRoutine(a.AtEndOfFrame());
        // A delay of 0 does not run the call on the spot: Ping has to appear after the updates and
        // before LateUpdate of the next frame.
        a.Invoke(nameof(Probe.Ping), 0f);
        t.RunFrames(1, 0.02f); // exactly one physics step
        Assert.Equal(new[]
        {
            "a.Start", "b.Start",
            "a.FixedUpdate", "b.FixedUpdate",
            "a.Update", "b.Update",
            "a.Ping",
            "a.LateUpdate", "b.LateUpdate",
            "a.EndOfFrame",
        }, journal);
    }

    /// <summary>
    /// Hiding the object while the scene is still being built keeps even Awake from running.
    /// Showing it wakes it inside SetActive, before any frame, but Start still waits for the next
    /// frame and runs once.
    /// </summary>
    [Fact]
    public void An_object_that_starts_hidden_wakes_and_starts_when_first_shown()
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        SceneObject hidden = null!;
        t.LoadScene(() =>
        {
            hidden = new SceneObject("H");
            hidden.AddComponent(new Probe { Id = "h", Journal = journal });
            hidden.SetActive(false);
        });
        t.RunFrames(3);
        Assert.Empty(journal);
        hidden.SetActive(true);
        Assert.Equal(new[] { "h.Awake", "h.OnEnable" }, journal);
        t.RunFrames(1);
        Assert.Equal("h.Start", journal[2]);
        Assert.Equal(1, journal.Count(j => j == "h.Start"));
    }

    /// <summary>
    /// Time left over is carried to the next frame: 0.05 gives two steps and leaves 0.01, and three
    /// frames of 0.016 make 0.048, so two steps with 0.008 left. The capped 0.3333 holds 16 whole
    /// steps, which take 0.32. One clock must serve all the frames of a row, or the carry would be
    /// lost.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.02f }, 1)]
    [InlineData(new[] { 0.01f, 0.01f }, 1)]
    [InlineData(new[] { 0.05f }, 2)]
    [InlineData(new[] { 0.016f, 0.016f, 0.016f }, 2)]
    [InlineData(new[] { 1.0f }, 16)] // one long hitch is capped to 0.3333 s
    [InlineData(new[] { 0.0f, 0.0f }, 0)]
    public void Frame_times_produce_whole_physics_steps(float[] frames, int expectedSteps)
    {
        var clock = new Clockwork();
        int steps = 0;
        foreach (var f in frames) steps += clock.BeginFrame(f);
        Assert.Equal(expectedSteps, steps);
    }

    /// <summary>
    /// Fifty frames of 0.02 are one second of real time. At scale 1 that is 50 steps and well past
    /// the 0.5 s wait; at 0.001 it is a thousandth of a second of game time, too little for one
    /// step or for the wait.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, false)]
    [InlineData(0.001f, 0, false)]
    [InlineData(1f, 50, true)]
    public void Time_scale_drives_physics_steps_and_waits(float scale, int expectedSteps, bool waitDone)
    {
        using var t = new TestRuntime();
        var journal = new List<string>();
        Probe p = null!;
        t.LoadScene(() => p = new SceneObject("P").AddComponent(new Probe { Journal = journal }));
        // Zero-length frames get Start over with and let the new scale take hold without adding
        // time toward a physics step, so the count begins from nothing.
        t.RunFrames(1, 0f);
        GameTime.TimeScale = scale;
        t.RunFrames(1, 0f); // a change shows from the next frame
        journal.Clear();
        p.StartRoutine(p.AfterSeconds(0.5f));
        p.Invoke(nameof(Probe.Ping), 0.5f);
        t.RunFrames(50, 0.02f);
        Assert.Equal(expectedSteps, journal.Count(j => j == "p.FixedUpdate"));
        Assert.Equal(waitDone, journal.Contains("p.Waited"));
        Assert.Equal(waitDone, journal.Contains("p.Ping"));
        Assert.Equal(50, journal.Count(j => j == "p.Update")); // frames go on at any scale
    }

    /// <summary>
    /// DeltaTime keeps the value of the frame already run, here 0.1, when the scale is changed
    /// between frames. Code that reads it later in the same frame therefore sees one consistent
    /// value.
    /// </summary>
    [Fact]
    public void A_time_scale_change_shows_from_the_next_frame()
    {
        using var t = new TestRuntime();
        t.LoadScene(() => new SceneObject("x"));
        t.RunFrames(1, 0.1f);
        GameTime.TimeScale = 0f;
        Assert.Equal(0.1f, GameTime.DeltaTime, 5);
        t.RunFrames(1, 0.1f);
        Assert.Equal(0f, GameTime.DeltaTime);
    }

    /// <summary>
    /// The broken object is made first, so its exception comes before the healthy probe's Update in
    /// each of the two frames. Faults must not be rethrown here, or the first one would end the
    /// test instead of reaching the log.
    /// </summary>
    [Fact]
    public void A_faulty_behaviour_is_logged_with_its_name_and_the_frame_goes_on()
    {
        using var t = new TestRuntime(rethrowFaults: false);
        var journal = new List<string>();
        t.LoadScene(() =>
        {
            new SceneObject("Broken").AddComponent<Thrower>();
            new SceneObject("Fine").AddComponent(new Probe { Journal = journal });
        });
        t.RunFrames(2);
        Assert.Equal(2, journal.Count(j => j == "p.Update"));
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("Broken (Thrower).Update failed"));
    }

    private sealed class Thrower : Behaviour
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }
}
