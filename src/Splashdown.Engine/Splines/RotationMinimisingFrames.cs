using System.Numerics;

namespace Splashdown.Engine.Splines;

/// <summary>
/// Up vectors along sampled curve points that twist as little as possible, so a rider neither
/// spins on a straight run nor flips when the slide drops vertically.
/// </summary>
internal static class RotationMinimisingFrames
{
    private const float DegenerateLengthSquared = 1e-12f;

    /// <summary>
    /// Fills <paramref name="ups"/> by the double-reflection method, starting from world up
    /// projected onto the first normal plane. On a closed path the twist left over after one lap
    /// is spread evenly along it so the frame at the end meets the frame at the start.
    /// </summary>
    public static void Build(Vector3[] positions, Vector3[] tangents, bool closed, Vector3[] ups)
    {
        int last = positions.Length - 1;
        ups[0] = PerpendicularUp(Vector3.UnitY, tangents[0]);
        for (int i = 0; i < last; i++)
        {
            ups[i + 1] = Transport(positions[i], positions[i + 1], tangents[i], tangents[i + 1], ups[i]);
        }

        if (closed && last > 0)
        {
            SpreadClosingTwist(tangents, ups);
        }
    }

    /// <summary>
    /// The rotation that takes an object's forward (0,0,-1) to <paramref name="forward"/> and its up
    /// (0,1,0) to <paramref name="up"/>. Both are expected unit length and perpendicular.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        Vector3 right = Vector3.Normalize(Vector3.Cross(forward, up));
        Vector3 trueUp = Vector3.Cross(right, forward);

        // Rows are the images of the local X, Y and Z axes (System.Numerics uses row vectors).
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            trueUp.X, trueUp.Y, trueUp.Z, 0f,
            -forward.X, -forward.Y, -forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>
    /// <paramref name="preferred"/> with its component along the unit <paramref name="tangent"/>
    /// removed; when they are (nearly) parallel, world forward and then world right stand in, so a
    /// vertical tangent still gets a usable up.
    /// </summary>
    public static Vector3 PerpendicularUp(Vector3 preferred, Vector3 tangent)
    {
        if (TryProject(preferred, tangent, out Vector3 up))
        {
            return up;
        }

        if (TryProject(-Vector3.UnitZ, tangent, out up))
        {
            return up;
        }

        TryProject(Vector3.UnitX, tangent, out up);
        return up;
    }

    /// <summary>Turns <paramref name="up"/> (perpendicular to the unit tangent) about the tangent; positive leans it toward the path's right.</summary>
    public static Vector3 Roll(Vector3 up, Vector3 tangent, float radians)
    {
        if (radians == 0f)
        {
            return up;
        }

        (float sin, float cos) = MathF.SinCos(radians);
        return up * cos + Vector3.Cross(tangent, up) * sin;
    }

    private static Vector3 Transport(Vector3 fromPosition, Vector3 toPosition, Vector3 fromTangent, Vector3 toTangent, Vector3 fromUp)
    {
        Vector3 up = fromUp;
        Vector3 tangent = fromTangent;

        Vector3 step = toPosition - fromPosition;
        float stepSquared = step.LengthSquared();
        if (stepSquared > DegenerateLengthSquared)
        {
            up -= 2f / stepSquared * Vector3.Dot(step, up) * step;
            tangent -= 2f / stepSquared * Vector3.Dot(step, tangent) * step;
        }

        Vector3 correction = toTangent - tangent;
        float correctionSquared = correction.LengthSquared();
        if (correctionSquared > DegenerateLengthSquared)
        {
            up -= 2f / correctionSquared * Vector3.Dot(correction, up) * correction;
        }

        // Re-orthogonalise every step so rounding never accumulates into a tilted frame.
        return PerpendicularUp(up, toTangent);
    }

    private static void SpreadClosingTwist(Vector3[] tangents, Vector3[] ups)
    {
        int last = ups.Length - 1;
        Vector3 axis = tangents[0];
        Vector3 arrived = ups[last];
        Vector3 wanted = ups[0];
        float twist = MathF.Atan2(Vector3.Dot(axis, Vector3.Cross(arrived, wanted)), Vector3.Dot(arrived, wanted));
        if (twist == 0f)
        {
            return;
        }

        for (int i = 1; i <= last; i++)
        {
            ups[i] = PerpendicularUp(Roll(ups[i], tangents[i], twist * i / last), tangents[i]);
        }
    }

    private static bool TryProject(Vector3 vector, Vector3 tangent, out Vector3 projected)
    {
        projected = vector - Vector3.Dot(vector, tangent) * tangent;
        float length = projected.Length();
        if (length < 1e-4f || !float.IsFinite(length))
        {
            projected = Vector3.UnitY;
            return false;
        }

        projected /= length;
        return true;
    }
}
