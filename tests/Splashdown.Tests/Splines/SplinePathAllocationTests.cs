/*
 * Guards the spline calls meant for use in each frame against heap allocation, which would bring
 * garbage collections during play. The same mix of calls runs once to warm up and once measured.
 */
using System.Numerics;
using Splashdown.Engine.Splines;

namespace Splashdown.Tests.Splines;

public class SplinePathAllocationTests
{
    [Fact]
    public void Per_frame_calls_allocate_nothing()
    {
        SplinePath path = SplineTestPaths.Create("closed-twisted");
        var follower = new SplinePathFollower { Speed = 0.3f, ClampMode = ClampMode.PingPong };
        follower.SetPath(path);
        // The warm-up takes any first-use allocations out of the measurement.
        RunFrames(path, follower, 10);

        // The counter covers this thread only, so tests running on other threads cannot disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(path, follower, 1000);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Position and direction pass from call to call, so the calls run from changing places on the
    /// path.
    /// </summary>
    private static void RunFrames(SplinePath path, SplinePathFollower follower, int frames)
    {
        float t = 0.1f;
        int direction = 1;
        for (int i = 0; i < frames; i++)
        {
            path.Move(ref t, ref direction, 0.01f, ClampMode.Loop);
            path.MoveFast(ref t, ref direction, 0.01f, ClampMode.PingPong);
            path.MoveBy(ref t, ref direction, 0.3f, ClampMode.Loop);
            path.MoveByFast(ref t, ref direction, 0.3f, ClampMode.Clamp);
            path.GetOrientation(t);
            path.GetOrientationFast(t);
            path.SampleFrame(i * 0.5f, out Vector3 _, out _, out _, out _);
            follower.Step(0.02f, out _, out _);
        }
    }
}
