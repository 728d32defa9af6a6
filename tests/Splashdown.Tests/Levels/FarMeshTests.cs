/*
 * Compares the near and far meshes of park props, so that the switch to the plainer one keeps
 * size, place and colours. The first test builds the scenery of all fifteen levels and looks at
 * trees, palms and loungers, the second builds the coaster decorations. Both gather renderers with
 * Collect while the scene is being loaded, then measure triangles, bounds and the distance at
 * which the far mesh takes over.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Scenes;
using Splashdown.Game.Track.Decorations;

namespace Splashdown.Tests.Levels;

/// <summary>Far off, the park's trees, loungers and coasters are drawn with plainer meshes of the very same things.</summary>
public class FarMeshTests
{
    [Fact]
    public void Every_tree_palm_and_lounger_of_every_park_has_a_plainer_far_mesh_of_its_own_kind()
    {
        using var t = new TestRuntime();
        var checkedThemes = new HashSet<string>();
        for (int level = 1; level <= 15; level++)
        {
            var (data, course) = LevelLibrary.Load(level);
            // The scenery is laid out around the slide, so the level's path has to be ready before
            // LevelScenery.Build.
            var shape = new SplinePath();
            UprightPath.Initialize(shape, course.Points);
            var renderers = new List<MeshRenderer>();
            t.LoadScene(() =>
            {
                var root = new SceneObject("Level");
                LevelScenery.Build(root.Transform, data, shape, new());
                Collect(root.Transform, renderers);
            }, index: level, name: "Level " + level);

            int trees = 0;
            foreach (var r in renderers)
            {
                // Renderers with other names are passed over, whether or not they have a far mesh.
                if (r.SceneObject.Name is not ("Tree" or "Palm" or "Lounger")) continue;
                trees++;
                string what = $"level {level}, {r.SceneObject.Name} '{r.Mesh!.Name}'";
                Assert.True(r.FarMesh != null, what + " has no far mesh");
                // Whole-number form of "under 70 % of the near triangles": with 100 near, 69
                // passes (690 < 700) and 70 does not.
                Assert.True(r.FarMesh!.TriangleCount * 10 < r.Mesh.TriangleCount * 7, $"{what}: {r.FarMesh.TriangleCount} of {r.Mesh.TriangleCount} triangles");
                // The same prop (not another of the kit's) stands as tall, spreads as wide and has its colours.
                Assert.True(MathF.Abs(r.FarMesh.BoundsMax.Y - r.Mesh.BoundsMax.Y) < 0.06f, $"{what}: top at {r.FarMesh.BoundsMax.Y} far, {r.Mesh.BoundsMax.Y} near");
                Assert.True(MathF.Abs(Width(r.FarMesh) - Width(r.Mesh)) < 0.15f * Width(r.Mesh), $"{what}: {Width(r.FarMesh)} wide far, {Width(r.Mesh)} near");
                // The far mesh may drop colours but may not bring in one the near mesh lacks.
                Assert.Subset(r.Mesh.Colors.ToHashSet(), r.FarMesh.Colors.ToHashSet());
                float scale = r.Transform.LocalScale.X;
                // The switching distance grows with the prop, so one at scale 2 stays detailed
                // twice as far out. The scale is read from X alone.
                Assert.Equal(SceneryKit.FarFromPerScale * scale, r.FarFrom, 3);
            }
            // Without this, a level with no such props would pass with nothing checked.
            Assert.True(trees > 0, $"level {level} has trees");
            checkedThemes.Add($"{data.Scenery} {data.Sky.Weather}");
        }
        // The levels together have to show at least four different pairs of scenery and weather,
        // so the check is not of one kit repeated.
        Assert.True(checkedThemes.Count >= 4, string.Join(", ", checkedThemes));
    }

    [Fact]
    public void Each_coaster_track_has_a_plainer_far_track_over_the_same_ground()
    {
        using var t = new TestRuntime();
        var renderers = new List<MeshRenderer>();
        t.LoadScene(() => Collect(ParkDecorations.Add(Vector3.Zero).Transform, renderers));

        // Decorations without a far mesh are left out here, and the exact count then catches a
        // track that has lost its own.
        var tracks = renderers.Where(r => r.FarMesh != null).ToList();
        Assert.Equal(2, tracks.Count);
        foreach (var r in tracks)
        {
            var (near, far) = (r.Mesh!, r.FarMesh!);
            Content.MeshesAssert.WellFormed(far);
            Content.MeshesAssert.WindingAgreesWithNormals(far);
            // Matching opposite corners of the bounds keep the track from shifting or changing
            // size at the switch.
            Assert.True(Vector3.Distance(near.BoundsMin, far.BoundsMin) < 0.05f && Vector3.Distance(near.BoundsMax, far.BoundsMax) < 0.05f,
                $"{near.Name}: {near.BoundsMin}..{near.BoundsMax} near, {far.BoundsMin}..{far.BoundsMax} far");
            // Between a fifth and a half: 1000 near triangles allow 200 to 500. The lower bound
            // keeps the far track from becoming too crude.
            Assert.InRange(far.TriangleCount, near.TriangleCount / 5, near.TriangleCount / 2);
            Assert.True(r.FarFrom > 40f, $"{near.Name} goes plain from {r.FarFrom}");
        }
    }

    /// <summary>
    /// The larger horizontal extent in the mesh's own units, before the object's scale is applied.
    /// </summary>
    private static float Width(MeshData m) => MathF.Max(m.BoundsMax.X - m.BoundsMin.X, m.BoundsMax.Z - m.BoundsMin.Z);

    private static void Collect(Transform t, List<MeshRenderer> into)
    {
        if (t.SceneObject.GetComponent<MeshRenderer>() is { } r) into.Add(r);
        foreach (var child in t.Children) Collect(child, into);
    }
}
