/*
 * Compares RoutineSteps with an iterator that does the same work, using a behaviour that owns both
 * forms. Notes carry the frame number, so equal lists mean equal timing as well as equal order.
 * The tests cover runs to the end, stopping by hiding, and repeated starts without allocation.
 * Fixture hands over a runtime whose first frame has already run, and the test disposes it.
 */
using System.Collections;
using Splashdown.Engine.Core;
using Splashdown.Engine.Timing;

namespace Splashdown.Tests.RuntimeTests;

/// <summary>A routine written as steps runs frame for frame as the same routine written as an iterator.</summary>
public class RoutineStepsTests
{
    private sealed class Twin : Behaviour
    {
        public readonly List<string> Journal = new();
        /// <summary>
        /// Built on the first request and handed out again for later runs, so the position of a run
        /// cannot be stored in it without one run disturbing another.
        /// </summary>
        private RoutineSteps? _steps;

        // the same routine twice: as an iterator, and as steps made once
        public IEnumerator AsIterator(string tag)
        {
            Note(tag + " begin");
            yield return new WaitForSeconds(0.5f);
            Note(tag + " middle");
            yield return new WaitForSeconds(0.3f);
            Note(tag + " end");
        }

        /// <summary>
        /// Must mirror AsIterator wait for wait and note for note, since the tests compare the two
        /// line by line. A change to one needs the same change in the other.
        /// </summary>
        public RoutineSteps AsSteps() => _steps ??= new RoutineSteps()
            .Then(() => Note("steps begin"))
            .Wait(0.5f)
            .Then(() => Note("steps middle"))
            .Wait(0.3f)
            .Then(() => Note("steps end"));

        /// <summary>
        /// The frame number comes first, so a step that runs one frame late gives a different line
        /// even when the order is right.
        /// </summary>
        public void Note(string what) => Journal.Add($"{GameTimeFrame()} {what}");
        private static long GameTimeFrame() => GameTime.FrameCount;
    }

    private static (TestRuntime, Twin) Fixture()
    {
        var t = new TestRuntime();
        Twin twin = null!;
        t.LoadScene(() => twin = new SceneObject("Rider").AddComponent<Twin>());
        t.RunFrames(1);
        return (t, twin);
    }

    /// <summary>
    /// Swaps the tag for x so that the two forms can be compared directly: both "7 iter begin" and
    /// "7 steps begin" become "7 x begin".
    /// </summary>
    private static List<string> Only(Twin twin, string tag) =>
        twin.Journal.Where(j => j.Contains(tag)).Select(j => j.Replace(tag, "x")).ToList();

    [Fact]
    public void Steps_run_on_the_same_frames_as_the_iterator_and_overlapping_runs_keep_their_own_place()
    {
        var (t, twin) = Fixture();
        using var _ = t;
        twin.StartRoutine(twin.AsIterator("iter"));
        twin.StartSteps(twin.AsSteps());
        t.RunFrames(10, 0.1f);
        // a second run of each while the first is waiting
        twin.StartRoutine(twin.AsIterator("iter"));
        twin.StartSteps(twin.AsSteps());
        t.RunFrames(20, 0.1f);

        var iterator = Only(twin, "iter");
        // Two runs with three notes each. Without this count, two empty lists would pass the
        // comparison below.
        Assert.Equal(6, iterator.Count);
        Assert.Equal(iterator, Only(twin, "steps"));
        // Finished runs of both kinds must leave nothing behind in the scheduler.
        Assert.Equal(0, t.Runtime.Scheduler.RoutineCount);
    }

    /// <summary>
    /// Six frames of 0.1 s stop short of the 0.8 s that a whole run takes, so the end is still to
    /// come when the object is hidden. The ten hidden frames would be long enough to reach it if
    /// the waits went on.
    /// </summary>
    [Fact]
    public void Hiding_stops_steps_as_it_stops_a_routine_and_a_later_run_starts_afresh()
    {
        var (t, twin) = Fixture();
        using var _ = t;
        twin.StartRoutine(twin.AsIterator("iter"));
        twin.StartSteps(twin.AsSteps());
        t.RunFrames(6, 0.1f);
        twin.SceneObject.SetActive(false);
        t.RunFrames(10, 0.1f);
        twin.SceneObject.SetActive(true);
        Assert.Equal(Only(twin, "iter"), Only(twin, "steps"));
        Assert.DoesNotContain(twin.Journal, j => j.EndsWith("end"));

        twin.StartSteps(twin.AsSteps());
        t.RunFrames(10, 0.1f);
        // Exactly one end: the new run finishes within its second, and the run stopped earlier
        // does not wake up again beside it.
        Assert.Single(twin.Journal, j => j.EndsWith("steps end"));
    }

    /// <summary>
    /// The two waits take 0.1 s and eight frames of 0.02 give 0.16 s, so a run is over before the
    /// next one starts. The three rounds before the count pay the one-time costs. These steps have
    /// no actions, so the bytes counted are those of starting, waiting and finishing, with the
    /// frames included.
    /// </summary>
    [Fact]
    public void Starting_steps_again_and_again_allocates_nothing()
    {
        var (t, twin) = Fixture();
        using var _ = t;
        var quiet = new RoutineSteps().Wait(0.05f).Wait(0.05f);
        for (int i = 0; i < 3; i++) { twin.StartSteps(quiet); t.RunFrames(8, 0.02f); }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) { twin.StartSteps(quiet); t.RunFrames(8, 0.02f); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
