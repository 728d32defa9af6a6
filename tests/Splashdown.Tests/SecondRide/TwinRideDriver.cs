using System.Numerics;
using Splashdown.Engine.Core;

namespace Splashdown.Tests.SecondRide;

/// <summary>Rides the second ride's slide by its tilt, leaning away from (or into) the nearest cone ahead.</summary>
internal static class TwinRideDriver
{
    public static void Steer(TestRuntime t, Transform rider, bool into = false)
    {
        float lean = 0f, nearest = 7f;
        foreach (var cone in t.Runtime.FindAllWithTag("Die"))
        {
            var gap = cone.Transform.Position - rider.Position;
            float ahead = Vector3.Dot(gap, rider.Forward);
            if (ahead < -0.5f || ahead > nearest || gap.Length() > 8f) continue;
            nearest = ahead;
            float side = Vector3.Dot(gap, rider.Right);
            lean = (side > 0f ? -1f : 1f) * (into ? -1f : 1f);
        }

        t.Runtime.Input.Acceleration = new Vector3(lean, 0f, -1f);
    }

    /// <summary>Steers frame by frame until the complete or the fail panel shows (or <paramref name="until"/> holds);
    /// false if none did in time.</summary>
    public static bool RideOut(TestRuntime t, Transform rider, SceneObject complete, SceneObject fail, bool into = false,
        int maxSeconds = 90, Action? eachFrame = null, Func<bool>? until = null)
    {
        for (int frame = 0; frame < maxSeconds * 50; frame++)
        {
            Steer(t, rider, into);
            t.RunFrames(1, 0.02f);
            eachFrame?.Invoke();
            if (complete.ActiveSelf || fail.ActiveSelf || until?.Invoke() == true) return true;
        }

        return false;
    }
}
