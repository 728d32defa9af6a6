using System.Numerics;
using Splashdown.Desktop.Rendering;

namespace Splashdown.Tests.Desktop;

public class LampBakeTests
{
    private static float Fall(float d) => 1f / (1f + d * d * LampBake.Falloff);

    // One vertex at the local origin with a local normal, placed by a world matrix, and lamps in
    // world space; what the live lamp loop would sum there: diffuse and the fall-weighted way to the
    // lamps; and the vertex's normal in the world, of unit length, which the copy keeps in its place.
    public static TheoryData<string, Matrix4x4, Vector3, Vector3[], float, Vector3, Vector3> Cases() => new()
    {
        { "lamp straight above an upward face", Matrix4x4.Identity, Vector3.UnitY,
            new[] { new Vector3(0, 2, 0) }, 0.72f * Fall(2), Vector3.UnitY * Fall(2), Vector3.UnitY },
        { "lamp under the face: only the soft share", Matrix4x4.Identity, Vector3.UnitY,
            new[] { new Vector3(0, -3, 0) }, 0.12f * Fall(3), -Vector3.UnitY * Fall(3), Vector3.UnitY },
        { "lamp past reach", Matrix4x4.Identity, Vector3.UnitY,
            new[] { new Vector3(0, LampBake.Reach + 1, 0) }, 0f, Vector3.Zero, Vector3.UnitY },
        { "two lamps either side: light adds, ways cancel", Matrix4x4.Identity, Vector3.UnitY,
            new[] { new Vector3(2, 0, 0), new Vector3(-2, 0, 0) }, 2 * 0.12f * Fall(2), Vector3.Zero, Vector3.UnitY },
        // a side face turned up and moved under the lamp: the world matrix places both point and normal
        { "turned and moved", Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(5, 0, 5), Vector3.UnitX,
            new[] { new Vector3(5, 2, 5) }, 0.72f * Fall(2), Vector3.UnitY * Fall(2), Vector3.UnitY },
        // stretched along x, a slope's normal leans toward y (inverse transpose), so it faces this lamp square on
        { "stretched unevenly", Matrix4x4.CreateScale(2, 1, 1), Vector3.Normalize(new Vector3(1, 1, 0)),
            new[] { Vector3.Normalize(new Vector3(0.5f, 1, 0)) * 3 }, 0.72f * Fall(3), Vector3.Normalize(new Vector3(0.5f, 1, 0)) * Fall(3),
            Vector3.Normalize(new Vector3(0.5f, 1, 0)) },
        // a mesh made three times its size: the normal comes back to unit length
        { "grown", Matrix4x4.CreateScale(3), new Vector3(0, 0.5f, 0),
            new[] { new Vector3(0, 2, 0) }, 0.72f * Fall(2), Vector3.UnitY * Fall(2), Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_baked_vertex_holds_what_the_live_loop_sums_there(string name, Matrix4x4 world, Vector3 normal,
        Vector3[] lamps, float diffuse, Vector3 toward, Vector3 worldNormal)
    {
        var bake = new LampBake();
        bake.Prepare(world, Vector3.Transform(Vector3.Zero, world), 0.5f, lamps);
        var into = new Vector4[1];
        var normals = new[] { normal };
        bake.Fill(new[] { Vector3.Zero }, normals, into);
        Assert.True(Vector3.Distance(normals[0], worldNormal) < 1e-4f, $"{name}: normal {normals[0]}, expected {worldNormal}");
        Assert.True(MathF.Abs(into[0].W - diffuse) < 1e-4f, $"{name}: diffuse {into[0].W}, expected {diffuse}");
        Assert.True(Vector3.Distance(new Vector3(into[0].X, into[0].Y, into[0].Z), toward) < 1e-4f,
            $"{name}: toward {into[0]}, expected {toward}");

        // worked out once at that point, for a small moving mesh centred there: with a lamp or two
        // (as here) its two strongest lamps are all of them, so their light there is the vertex's
        LampBake.StrongestAt(Vector3.Transform(Vector3.Zero, world), lamps, out var draw);
        var drawToward = draw.WayA * draw.FallA + draw.WayB * draw.FallB;
        Assert.True(Vector3.Distance(drawToward, toward) < 1e-4f, $"{name}: toward once a draw {drawToward}, expected {toward}");
        float drawDiffuse = 0.6f * (MathF.Max(Vector3.Dot(worldNormal, draw.WayA), 0f) * draw.FallA
            + MathF.Max(Vector3.Dot(worldNormal, draw.WayB), 0f) * draw.FallB) + 0.12f * draw.FallAll;
        Assert.True(MathF.Abs(drawDiffuse - diffuse) < 1e-4f, $"{name}: diffuse once a draw {drawDiffuse}, expected {diffuse}");
    }

    [Fact]
    public void Lamps_beyond_reach_of_the_mesh_are_left_out_and_a_far_lamp_fades_out_smoothly()
    {
        var bake = new LampBake();
        var lamps = new[] { new Vector3(0, 3, 0), new Vector3(200, 3, 0) };
        bake.Prepare(Matrix4x4.Identity, Vector3.Zero, 10f, lamps);
        Assert.Equal(1, bake.LampCount);

        // a lamp walked away along a face: its light never rises and is gone at the reach, with no step
        float last = float.MaxValue, biggestStep = 0f;
        var into = new Vector4[1];
        for (float d = 10f; d <= LampBake.Reach + 0.5f; d += 0.25f)
        {
            bake.Prepare(Matrix4x4.Identity, Vector3.Zero, 0f, new[] { new Vector3(d, 0, 0) });
            bake.Fill(new[] { Vector3.Zero }, new[] { Vector3.UnitY }, into);
            Assert.True(into[0].W <= last, $"light rose at {d}");
            biggestStep = MathF.Max(biggestStep, last == float.MaxValue ? 0f : last - into[0].W);
            last = into[0].W;
        }
        Assert.Equal(0f, last);
        Assert.True(biggestStep < 0.002f, $"a step of {biggestStep} in the light as the lamp went");
    }

    [Fact]
    public void Once_a_draw_the_two_lamps_that_reach_most_are_kept_and_every_lamp_in_reach_counts_in_the_soft_share()
    {
        var lamps = new[] { new Vector3(0, 0, 9), new Vector3(3, 0, 0), new Vector3(0, 40, 0), new Vector3(-5, 0, 0) };
        LampBake.StrongestAt(Vector3.Zero, lamps, out var draw);
        Assert.Equal(Vector3.UnitX, draw.WayA);
        Assert.Equal(-Vector3.UnitX, draw.WayB);
        Assert.Equal(Fall(3), draw.FallA, 1e-5f);
        Assert.Equal(Fall(5), draw.FallB, 1e-5f);
        // the one past reach is left out
        Assert.Equal(Fall(3) + Fall(5) + Fall(9), draw.FallAll, 1e-5f);
        Assert.True(LampBake.Reaches(Vector3.Zero, lamps));
        Assert.False(LampBake.Reaches(new Vector3(0, 80, 0), lamps));
    }
}
