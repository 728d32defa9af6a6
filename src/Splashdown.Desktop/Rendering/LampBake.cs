using System.Numerics;
using System.Runtime.CompilerServices;

namespace Splashdown.Desktop.Rendering;

/// <summary>
/// Works out, once, the lamps' light on the vertices of a mesh that stays put: for each vertex the
/// diffuse light of every lamp within reach and, for the highlight, the direction toward the lamps
/// weighted by how strongly each reaches it (the lit program's baked variant reads both). The sums
/// are those the live lamp loop makes per vertex every frame, over all the lamps near a vertex
/// rather than the few nearest the eye, so nothing pops as the rider passes a lamp.
/// </summary>
internal sealed class LampBake
{
    /// <summary>The lamps' fall-off: light = 1 / (1 + d² × this), as the live loop has it.</summary>
    public const float Falloff = 0.1f;
    /// <summary>
    /// Past this distance a lamp is left out: its light there is under a hundredth of its colour.
    /// It fades out over the last part of the reach, so the cut leaves no edge.
    /// </summary>
    public const float Reach = 30f;
    private const float FadeFrom = 22f;

    private readonly Vector3[] _near = new Vector3[ShaderSources.MaxLamps];
    private int _count;
    private Matrix4x4 _world;
    private Matrix4x4 _normals;

    /// <summary>How many lamps reach the mesh set by <see cref="Prepare"/>.</summary>
    public int LampCount => _count;

    /// <summary>
    /// Sets the mesh's place (<paramref name="world"/>, row vectors) and keeps the lamps within
    /// reach of its bounding sphere (world centre and radius).
    /// </summary>
    public void Prepare(in Matrix4x4 world, Vector3 center, float radius, ReadOnlySpan<Vector3> lamps)
    {
        _world = world;
        _normals = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        _count = 0;
        float reach = Reach + radius;
        for (int i = 0; i < lamps.Length && _count < _near.Length; i++)
            if (Vector3.DistanceSquared(lamps[i], center) < reach * reach) _near[_count++] = lamps[i];
    }

    /// <summary>
    /// Fills <paramref name="into"/> with each vertex's baked light (see the type's summary) and moves
    /// <paramref name="positions"/> and <paramref name="normals"/> into the world (the normals of unit
    /// length): the copy is drawn at the identity, and its program takes them as they come instead
    /// of turning every vertex by the mesh's matrices every frame.
    /// </summary>
    // Fully optimised from its first call: a level's first frames bake tens of thousands of vertices.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<Vector3> positions, Span<Vector3> normals, Span<Vector4> into)
    {
        const float reach2 = Reach * Reach;
        var near = new ReadOnlySpan<Vector3>(_near, 0, _count);
        for (int v = 0; v < positions.Length; v++)
        {
            var p = Vector3.Transform(positions[v], _world);
            positions[v] = p;
            var n = Vector3.TransformNormal(normals[v], _normals);
            float length2 = n.LengthSquared();
            n = length2 > 1e-16f ? n * (1f / MathF.Sqrt(length2)) : Vector3.UnitY;
            normals[v] = n;
            float diffuse = 0f;
            var toward = Vector3.Zero;
            foreach (var lamp in near)
            {
                var d = lamp - p;
                float d2 = d.LengthSquared();
                if (d2 >= reach2) continue;
                float distance = MathF.Sqrt(MathF.Max(d2, 0.0001f));
                var l = d * (1f / distance);
                float fall = Fall(d2, distance);
                diffuse += (MathF.Max(Vector3.Dot(n, l), 0f) * 0.6f + 0.12f) * fall;
                toward += l * fall;
            }
            into[v] = new Vector4(toward, diffuse);
        }
    }

    /// <summary>
    /// The lamps' light at one point, for a small moving mesh centred there that is lit once a draw:
    /// the two lamps that reach it most, each as its way (unit) and fall, and the summed fall of every
    /// lamp within reach (as <see cref="Fill"/> sums it). Two suffice along a slide, whose lamps stand
    /// at least 10 apart: between two lamps on either rim the light comes from both sides, which one
    /// summed way would cancel out, and the next lamps reach less than a sixth as much.
    /// </summary>
    public static void StrongestAt(Vector3 point, ReadOnlySpan<Vector3> lamps, out DrawLamps into)
    {
        into = default;
        foreach (var lamp in lamps)
        {
            var d = lamp - point;
            float d2 = d.LengthSquared();
            if (d2 >= Reach * Reach) continue;
            float distance = MathF.Sqrt(MathF.Max(d2, 0.0001f));
            float f = Fall(d2, distance);
            into.FallAll += f;
            var way = d * (1f / distance);
            if (f > into.FallA)
            {
                (into.WayB, into.FallB) = (into.WayA, into.FallA);
                (into.WayA, into.FallA) = (way, f);
            }
            else if (f > into.FallB) (into.WayB, into.FallB) = (way, f);
        }
    }

    /// <summary>Whether any lamp reaches <paramref name="point"/>.</summary>
    public static bool Reaches(Vector3 point, ReadOnlySpan<Vector3> lamps)
    {
        foreach (var lamp in lamps)
            if (Vector3.DistanceSquared(lamp, point) < Reach * Reach) return true;
        return false;
    }

    /// <summary>A lamp's light at this distance (squared and plain), faded out toward the reach.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Fall(float d2, float distance)
    {
        float fall = 1f / (1f + d2 * Falloff);
        return d2 > FadeFrom * FadeFrom ? fall * Fade(distance) : fall;
    }

    private static float Fade(float distance)
    {
        float t = (Reach - distance) / (Reach - FadeFrom);
        return t * t * (3f - 2f * t);
    }
}

/// <summary>
/// The lamps' light at a small moving mesh (<see cref="LampBake.StrongestAt"/>): the two lamps that
/// reach it most (way and fall; a fall of 0 where there is none) and the summed fall of all in reach.
/// </summary>
internal struct DrawLamps
{
    public Vector3 WayA, WayB;
    public float FallA, FallB, FallAll;
}
