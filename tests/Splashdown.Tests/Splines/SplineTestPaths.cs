using System.Numerics;
using Splashdown.Engine.Splines;

namespace Splashdown.Tests.Splines;

/// <summary>Small fixture paths picked to stress distance and frame handling.</summary>
internal static class SplineTestPaths
{
    public static SplinePath Create(string name) => name switch
    {
        // Unevenly spaced but collinear: distances must still be plain distances along the line.
        "straight-short" => new SplinePath([new(0, 0, 0), new(0, 0, -1), new(0, 0, -3)]),
        "straight-long" => new SplinePath([new(0, 0, 0), new(0, 0, -40), new(0, 0, -300)]),
        "s-bend" => new SplinePath([new(0, 0, 0), new(0, -1, -10), new(8, -3, -20), new(-6, -6, -30), new(0, -8, -45)]),
        // Runs flat, drops straight down, then runs flat again the other way.
        "vertical-drop" => new SplinePath([new(0, 10, 0), new(0, 10, -5), new(0, 5, -5), new(0, 0, -5), new(0, 0, -10)]),
        "starts-vertical" => new SplinePath([new(0, 0, 0), new(0, -4, 0), new(0, -8, 0), new(3, -10, -2)]),
        // A non-planar closed loop, which leaves a twist for the frame to close up.
        "closed-twisted" => new SplinePath(
            [new(10, 0, 0), new(0, 4, -10), new(-10, 0, 0), new(0, -4, 10)], closed: true),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "unknown test path"),
    };

    /// <summary>Arc length between two relative positions measured by a fine polyline, independent of the path's own tables.</summary>
    public static double PolylineLength(SplinePath path, float from, float to, int steps = 20000)
    {
        double length = 0;
        Vector3 previous = path.Interpolate(from);
        for (int i = 1; i <= steps; i++)
        {
            Vector3 next = path.Interpolate(from + (to - from) * i / steps);
            length += Vector3.Distance(previous, next);
            previous = next;
        }

        return length;
    }
}
