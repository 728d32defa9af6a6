using System.Numerics;

namespace Splashdown.Game.Content.Meshes;

/// <summary>Short names for the placements the mesh families compose their parts with.</summary>
internal static class Place
{
    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 At(Vector3 position) => Matrix4x4.CreateTranslation(position);

    /// <summary>Turns a part's +Y axis onto the segment from <paramref name="from"/> toward <paramref name="to"/>, based at <paramref name="from"/>.</summary>
    public static Matrix4x4 Along(Vector3 from, Vector3 to)
    {
        var direction = to - from;
        float length = direction.Length();
        if (length < 1e-6f)
            return Matrix4x4.CreateTranslation(from);
        direction /= length;
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        float sin = axis.Length();
        float cos = Vector3.Dot(Vector3.UnitY, direction);
        Quaternion turn;
        if (sin > 1e-6f)
            turn = Quaternion.CreateFromAxisAngle(axis / sin, MathF.Atan2(sin, cos));
        else
            turn = cos > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(from);
    }
}
