/*
 * Checks the meshes that `SlideMeshBuilder` makes along a path: pipe, water, the far versions of
 * both, and supports. A path is a `FrameSampler`, which turns a distance into a position and three
 * directions. Three are defined here, and tests that must hold on any of them take them by name
 * from `s_paths`. Tests that read off fixed coordinates use `Straight`, where the axis stays at X
 * 0 and Y 5 and the distance is simply -Z.
 */
using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Meshes;

namespace Splashdown.Tests.Content;

public class MeshesSlideTests
{
    private static readonly SlideStyle Style = Palette.SlideStyleForLevel(1);

    /// <summary>Straight down -Z, level, with up +Y and right +X.</summary>
    private static void Straight(float d, out Vector3 position, out Vector3 tangent, out Vector3 up, out Vector3 right)
    {
        position = new Vector3(0, 5, -d);
        tangent = -Vector3.UnitZ;
        up = Vector3.UnitY;
        right = Vector3.UnitX;
    }

    /// <summary>A descending helix, banked into its turn: curvature, slope and roll at once.</summary>
    private static void BankedHelix(float d, out Vector3 position, out Vector3 tangent, out Vector3 up, out Vector3 right)
    {
        const float r = 12f;
        // A full turn takes about 75 units, so a slide of 100 winds round one and a third times.
        float a = d / r;
        position = new Vector3(r * MathF.Sin(a), 20f - 0.1f * d, r * MathF.Cos(a));
        // The derivative of the position by d. Its length is about 1.005 before normalising, so d
        // is nearly but not quite the distance travelled.
        tangent = Vector3.Normalize(new Vector3(MathF.Cos(a), -0.1f, -MathF.Sin(a)));
        // Horizontal and square to the path; the cross product would vanish on a vertical path,
        // which this one never is.
        var level = Vector3.Normalize(Vector3.Cross(tangent, Vector3.UnitY));
        // Turning round the tangent leaves the direction of travel alone; 0.4 radians is about 23
        // degrees of bank.
        var roll = Quaternion.CreateFromAxisAngle(tangent, 0.4f);
        right = Vector3.Transform(level, roll);
        // Taken from the rolled right, so it leans with it. The order of the factors matters: on
        // the straight path, right x tangent gives +Y.
        up = Vector3.Cross(right, tangent);
    }

    /// <summary>The straight path with its right turned round: a left-handed frame must still give outward faces.</summary>
    private static void Mirrored(float d, out Vector3 position, out Vector3 tangent, out Vector3 up, out Vector3 right)
    {
        Straight(d, out position, out tangent, out up, out right);
        right = -right;
    }

    private static readonly Dictionary<string, FrameSampler> s_paths = new()
    {
        [nameof(Straight)] = Straight,
        [nameof(BankedHelix)] = BankedHelix,
        [nameof(Mirrored)] = Mirrored,
    };

    public static TheoryData<string> Paths() => new(s_paths.Keys);

    [Theory]
    [MemberData(nameof(Paths))]
    public void Slide_water_and_supports_are_well_formed_and_wound_to_their_normals(string path)
    {
        var sampler = s_paths[path];
        // Ground at -5 lies under every path: the straight one stays at 5, and the helix drops
        // only to 20 - 0.1 * 100 = 10. So the supports have vertices, which `WellFormed` demands.
        var meshes = SlideMeshBuilder.Build(100f, sampler, Style)
            .Concat(SlideMeshBuilder.BuildFar(100f, sampler, Style))
            .Concat(SlideMeshBuilder.BuildWater(100f, sampler, Style))
            .Concat(SlideMeshBuilder.BuildWater(100f, sampler, Style, far: true))
            .Append(SlideMeshBuilder.BuildSupports(100f, sampler, Style, groundHeight: -5f));
        foreach (var mesh in meshes)
        {
            MeshesAssert.WellFormed(mesh);
            MeshesAssert.WindingAgreesWithNormals(mesh);
        }
    }

    [Fact]
    public void A_long_slide_comes_in_chunks_that_meet_without_a_gap()
    {
        var chunks = SlideMeshBuilder.Build(100f, Straight, Style);
        // A rest shorter than a chunk gets one of its own: two and a half chunk lengths give
        // three.
        Assert.Equal((int)MathF.Ceiling(100f / SlideMeshBuilder.ChunkLength), chunks.Count);
        for (int i = 0; i < chunks.Count; i++)
        {
            // The path runs down -Z, so a chunk begins at its largest Z and ends at its smallest.
            Assert.Equal(-SlideMeshBuilder.ChunkLength * i, chunks[i].BoundsMax.Z, 0.01f);
            Assert.Equal(-MathF.Min(100f, SlideMeshBuilder.ChunkLength * (i + 1)), chunks[i].BoundsMin.Z, 0.01f);
        }
        Assert.Empty(SlideMeshBuilder.Build(0f, Straight, Style));
        Assert.Empty(SlideMeshBuilder.Build(float.NaN, Straight, Style));
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void Far_chunks_of_pipe_and_water_cover_just_what_the_near_ones_do_with_fewer_triangles(string path)
    {
        var sampler = s_paths[path];
        // 101 is no multiple of a chunk, so the last chunk has an odd count of cross-sections.
        var near = SlideMeshBuilder.Build(101f, sampler, Style);
        var far = SlideMeshBuilder.BuildFar(101f, sampler, Style);
        Assert.Equal(near.Count, far.Count);
        for (int i = 0; i < near.Count; i++)
        {
            // The coarser round of the shell cuts its curve by up to a twentieth of a unit.
            Assert.True(Vector3.Distance(near[i].BoundsMin, far[i].BoundsMin) < 0.06f, $"chunk {i}: {near[i].BoundsMin} near, {far[i].BoundsMin} far");
            Assert.True(Vector3.Distance(near[i].BoundsMax, far[i].BoundsMax) < 0.06f, $"chunk {i}: {near[i].BoundsMax} near, {far[i].BoundsMax} far");
            // Far chunks keep between a quarter and four tenths of the triangles: 1000 near allow
            // 250 to 400. The last chunk is left out of this, though not of the bounds above.
            if (i < near.Count - 1)
                Assert.InRange(far[i].TriangleCount, near[i].TriangleCount / 4, near[i].TriangleCount * 4 / 10);
        }

        var water = SlideMeshBuilder.BuildWater(101f, sampler, Style);
        var farWater = SlideMeshBuilder.BuildWater(101f, sampler, Style, far: true);
        Assert.Equal(water.Count, farWater.Count);
        for (int i = 0; i < water.Count; i++)
        {
            Assert.True(Vector3.Distance(water[i].BoundsMin, farWater[i].BoundsMin) < 0.06f
                && Vector3.Distance(water[i].BoundsMax, farWater[i].BoundsMax) < 0.06f, $"water chunk {i}");
            Assert.Equal(water[i].TriangleCount / 2, farWater[i].TriangleCount);
        }
    }

    [Fact]
    public void The_bottom_of_the_trough_is_angle_zero_and_the_lowest_point_of_the_inner_surface()
    {
        var mesh = SlideMeshBuilder.Build(10f, Straight, Style)[0];
        Straight(0f, out var axis, out _, out var up, out var right);
        var bottom = SlideFrame.PointOnPipe(axis, up, right, Style.Radius, 0f);
        Assert.Equal(axis - up * Style.Radius, bottom);

        // The first cross-section's inner surface: at the pipe's radius, facing the axis.
        var inner = Enumerable.Range(0, mesh.VertexCount)
            .Where(i => MathF.Abs(mesh.Positions[i].Z) < 1e-4f
                && MathF.Abs(Vector3.Distance(mesh.Positions[i], axis) - Style.Radius) < 1e-4f
                && Vector3.Dot(mesh.Normals[i], axis - mesh.Positions[i]) > 0f)
            .Select(i => mesh.Positions[i])
            .ToList();
        Assert.True(inner.Count > 10);
        var lowest = inner.MinBy(p => p.Y);
        Assert.Equal(bottom.Y, lowest.Y, 1e-4f);
        Assert.Equal(0f, lowest.X, 1e-4f);
        // Nothing of the slide, rims and shell included, rises above the arc's open top.
        float top = axis.Y + Style.Radius * 2f;
        Assert.True(mesh.BoundsMax.Y < top, $"slide reaches {mesh.BoundsMax.Y}");
    }

    [Theory]
    [InlineData(90f, 1f)]
    [InlineData(-90f, -1f)]
    public void PointOnPipe_at_a_quarter_turn_is_a_radius_along_right(float angle, float side)
    {
        // The helix matters here: its right is tilted and turned, so a result built on world X
        // would pass on the straight path alone.
        foreach (var sampler in new FrameSampler[] { Straight, BankedHelix })
        {
            sampler(7f, out var axis, out _, out var up, out var right);
            var point = SlideFrame.PointOnPipe(axis, up, right, 1.1f, angle);
            Assert.True(Vector3.Distance(axis + right * (1.1f * side), point) < 1e-5f, $"{point}");
            Assert.True(Vector3.Distance(SlideFrame.InwardNormal(up, right, angle), -right * side) < 1e-5f);
        }
    }

    [Fact]
    public void Water_lies_just_inside_the_trough_in_alternating_bands()
    {
        var water = SlideMeshBuilder.BuildWater(10f, Straight, Style);
        Assert.Single(water);
        var mesh = water[0];
        var axis = new Vector3(0, 5, 0);
        float halfArc = SlideMeshBuilder.WaterArcDegrees * 0.5f * MathF.PI / 180f;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var p = mesh.Positions[i];
            var fromAxis = new Vector2(p.X - axis.X, p.Y - axis.Y);
            // Between 0.005 and 0.05 nearer the axis than the pipe's surface: clear of it, yet
            // close.
            Assert.InRange(fromAxis.Length(), Style.Radius - 0.05f, Style.Radius - 0.005f);
            // The angle from straight down: directly under the axis the cosine is 1 and the angle
            // 0.
            Assert.True(MathF.Acos(-fromAxis.Y / fromAxis.Length()) <= halfArc + 1e-3f);
        }
        // Every triangle lies in one band: light, dark, light... from the start; read its colour at the centre line.
        var bandColours = new[] { Palette.WaterLight, Palette.WaterDark };
        var seen = new HashSet<int>();
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var corners = new[] { mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2] };
            // Corners may lie on the border of two bands, but the mean of the three falls inside
            // one. With bands of 0.5, corners at -1, -1 and -1.5 average -1.17, which gives band
            // 2, a light one.
            float middleZ = corners.Average(i => mesh.Positions[i].Z);
            int band = (int)MathF.Floor(-middleZ / SlideMeshBuilder.WaterBandLength);
            seen.Add(band);
            // Corners off the centre line are not compared, so a triangle with none on it only
            // adds its band to `seen`.
            foreach (var i in corners.Where(i => MathF.Abs(mesh.Positions[i].X) < 1e-4f))
                Assert.Equal(bandColours[band % 2], mesh.Colors[i]);
        }
        // Twenty bands in 10 units: none is missing and none lies beyond the end.
        Assert.Equal(Enumerable.Range(0, 20), seen.Order());
    }

    [Fact]
    public void Supports_stand_only_where_the_slide_is_above_the_ground()
    {
        var under = SlideMeshBuilder.BuildSupports(40f, Straight, Style, groundHeight: 0f, spacing: 8f);
        Assert.True(under.VertexCount > 0);
        // Feet exactly on the ground, and tops no higher than the bottom of the trough, so that no
        // post reaches into the ride.
        Assert.Equal(0f, under.BoundsMin.Y, 1e-4f);
        Assert.True(under.BoundsMax.Y <= 5f - Style.Radius);

        // The ground is now only half a unit under the axis; the result is an empty mesh, not
        // null.
        var buried = SlideMeshBuilder.BuildSupports(40f, Straight, Style, groundHeight: 4.5f);
        Assert.Equal(0, buried.VertexCount);
    }
}
