using System.Numerics;
using Splashdown.Engine.Splines;

namespace Splashdown.Game.Content.Levels;

/// <summary>
/// Builds a slide's path so that its frame stays upright. A twist-free frame carried along a course
/// that turns while it descends slowly rolls away from the vertical (a descending coil rolls it by
/// tens of degrees a turn), which would tip the trough and spill the water up its wall; a roll angle
/// per control point turns the frame back so its right stays level.
/// </summary>
public static class UprightPath
{
    /// <summary>Initialises <paramref name="path"/> through <paramref name="points"/> with the rolls that keep it upright, and returns them.</summary>
    public static float[] Initialize(SplinePath path, Vector3[] points)
    {
        path.Initialize(points);
        var rolls = RollsToUpright(path, points.Length);
        path.Initialize(points, rollDegrees: rolls);
        return rolls;
    }

    /// <summary>Initialises <paramref name="path"/> with rolls found before, skipping the work.</summary>
    public static void Initialize(SplinePath path, Vector3[] points, float[] rolls) =>
        path.Initialize(points, rollDegrees: rolls);

    private static float[] RollsToUpright(SplinePath path, int pointCount)
    {
        var rolls = new float[pointCount];
        float previous = 0f;
        for (int i = 0; i < pointCount; i++)
        {
            float t = pointCount > 1 ? (float)i / (pointCount - 1) : 0f;
            var tangent = path.GetTangent(t);
            var up = path.GetUp(t);
            var wanted = Vector3.UnitY - tangent * Vector3.Dot(Vector3.UnitY, tangent);
            float roll = 0f;
            if (wanted.LengthSquared() > 1e-6f)
            {
                wanted = Vector3.Normalize(wanted);
                // Turning up about the tangent toward the path's right counts positive.
                roll = MathF.Atan2(Vector3.Dot(tangent, Vector3.Cross(up, wanted)), Vector3.Dot(up, wanted)) * (180f / MathF.PI);
            }

            // Unwrapped, so the blend between neighbours never spins the long way round.
            while (roll - previous > 180f) roll -= 360f;
            while (roll - previous < -180f) roll += 360f;
            rolls[i] = roll;
            previous = roll;
        }

        return rolls;
    }
}
