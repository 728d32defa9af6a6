/*
 * Scatters palms, trees, loungers, lamps and snowmen beside the slides, one hidden group for each
 * scenery. BuildScenery turns p.Paths into footprints, so the slides must be built first, then
 * steps along a course and tries a random spot on either side. Put drops spots that are too near
 * the fairground or a slide and picks a mesh by theme, and Prop makes the object. The random seeds
 * are fixed, so the same courses give the same layout on each build.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Track.Decorations;

namespace Splashdown.Game.Scenes;

public static partial class SecondRideScene
{
    private enum Theme { PoolSide, Beach, Forest, Snowy, Lamps }

    // Slides 1 to 4 stand round the first twisty, 5 to 8 round the second, 9 and 10 round the long slide.
    private static readonly (int Course, Theme Theme)[] s_sceneries =
    {
        (0, Theme.PoolSide), (0, Theme.Beach), (0, Theme.Forest), (0, Theme.Snowy),
        (1, Theme.PoolSide), (1, Theme.Beach), (1, Theme.Forest), (1, Theme.Snowy),
        (2, Theme.Lamps), (2, Theme.Beach),
    };

    /// <summary>
    /// Goes on a tree's renderer and not on its mesh, because the other themes draw the same meshes
    /// untinted.
    /// </summary>
    private static readonly Color32 Frost = new(214, 232, 255);

    /// <summary>slide1 to slide10: the props round each slide's course, all hidden but the first.</summary>
    private static void BuildScenery(Parts p)
    {
        // Footprints are made for all courses up front, since a prop beside one slide must also
        // keep clear of the others.
        var footprints = new CourseFootprint[SecondRideCourses.Count];
        for (int i = 0; i < footprints.Length; i++) footprints[i] = new CourseFootprint(p.Paths[i]);
        var kit = new Kit();
        for (int k = 0; k < s_sceneries.Length; k++)
        {
            var (course, theme) = s_sceneries[k];
            var slide = new SceneObject("slide" + (k + 1));
            // Each slide has its own generator, 500 for slide1 and 537 for slide2, so a change to
            // one slide's draws leaves the others alone. Within a slide, one extra or missing draw
            // shifts each prop after it.
            var random = new Random(500 + k * 37);
            var along = footprints[course];
            // Both ends of the course are left bare. With a Count of 40 the steps run from 3 to
            // 33, which is 11 for the forest and 7 for the rest; a Count of 9 or less gives none.
            for (int i = 3; i < along.Count - 6; i += theme == Theme.Forest ? 3 : 5)
            {
                for (int side = -1; side <= 1; side += 2)
                {
                    // A draw above the limit leaves the spot empty, so about nine in ten forest
                    // spots are tried and six in ten elsewhere.
                    if (random.NextDouble() > (theme == Theme.Forest ? 0.9 : 0.6)) continue;
                    // The plan is flat: its Y becomes the world's Z on the next line, and the
                    // props stand at height 0.
                    var plan = along.PlanPoint(i) + along.PlanSide(i) * (side * Range(random, 3.8f, 15f));
                    Put(slide, kit, theme, random, new Vector3(plan.X, 0f, plan.Y), footprints);
                }
            }

            slide.SetActive(k == 0);
            p.Slides[k] = slide;
        }
    }

    private static void Put(SceneObject slide, Kit kit, Theme theme, Random random, Vector3 at, CourseFootprint[] footprints)
    {
        // Rejection comes before the draws below, so a refused spot uses none of them. Changing a
        // clearance therefore reshuffles the rest of that slide.
        if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(FairgroundPosition.X, FairgroundPosition.Z)) < ParkDecorations.Reach + 2f)
            return;
        for (int i = 0; i < footprints.Length; i++)
            if (!footprints[i].IsClear(at.X, at.Z, 1.2f, 0.6f)) return;

        // These three are drawn for every theme: pick chooses among a kind's three variants and
        // roll chooses the kind.
        int pick = random.Next(3);
        float yaw = Range(random, 0f, MathF.Tau);
        float roll = (float)random.NextDouble();
        switch (theme)
        {
            case Theme.PoolSide:
                // The limits are cumulative: 40 in 100 are palms, 35 trees and 25 loungers, so a
                // roll of 0.5 gives a tree.
                Prop(slide, kit, roll < 0.4f ? kit.Palms[pick] : roll < 0.75f ? kit.Trees[pick] : kit.Loungers[pick], at, yaw, 1f);
                break;
            case Theme.Beach:
                // Only palms are resized; a lounger keeps scale 1 and takes no further draw.
                Prop(slide, kit, roll < 0.6f ? kit.Palms[pick] : kit.Loungers[pick], at, yaw, roll < 0.6f ? Range(random, 1.2f, 1.8f) : 1f);
                break;
            case Theme.Forest:
                Prop(slide, kit, roll < 0.85f ? kit.Trees[pick] : kit.Palms[pick], at, yaw, Range(random, 1.2f, 2f));
                break;
            case Theme.Snowy:
                if (roll < 0.3f) Prop(slide, kit, kit.Snowman, at, yaw, 1.2f);
                else Prop(slide, kit, kit.Trees[pick], at, yaw, Range(random, 1.1f, 1.7f)).Tint = Frost;
                break;
            case Theme.Lamps:
                // The same test on roll is made three times and the limits must stay equal, or a
                // tree would glow or a lamp take a tree's scale.
                Prop(slide, kit, roll < 0.45f ? kit.Lamp : kit.Trees[pick], at, yaw, roll < 0.45f ? 1.3f : 1.4f).Emission = roll < 0.45f ? 0.5f : 0f;
                break;
        }
    }

    /// <summary>
    /// Returns the renderer so that Put can add a tint or glow to this one prop while the mesh
    /// stays shared.
    /// </summary>
    private static MeshRenderer Prop(SceneObject slide, Kit kit, MeshData mesh, Vector3 at, float yaw, float scale)
    {
        var prop = new SceneObject(mesh.Name, slide.Transform);
        prop.Transform.Position = at;
        prop.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        prop.Transform.LocalScale = new Vector3(scale);
        var far = kit.FarOf(mesh);
        // The switch to the plain mesh moves out in step with scale, so a prop twice as large
        // keeps its detail twice as far. Without a far mesh the distance is infinite and no switch
        // happens.
        return prop.AddComponent(new MeshRenderer
        {
            Mesh = mesh, FarMesh = far, FarFrom = far is null ? float.PositiveInfinity : SceneryKit.FarFromPerScale * scale,
        });
    }

    /// <summary>
    /// Uses up one draw; for 3.8 to 15 a draw of 0.5 gives 9.4.
    /// </summary>
    private static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>The prop meshes the ten sceneries share.</summary>
    private sealed class Kit
    {
        public readonly MeshData[] Palms = new MeshData[3];
        public readonly MeshData[] Trees = new MeshData[3];
        /// <summary>
        /// Pair i colours lounger i, so there must be at least as many pairs as loungers.
        /// </summary>
        private static readonly (Color32 Canopy, Color32 Towel)[] s_canopies =
        {
            (Palette.SlideRed, Palette.SlideYellow), (Palette.SlideBlue, Palette.White), (Palette.SlidePink, Palette.SlideTeal),
        };

        public readonly MeshData[] Loungers = new MeshData[3];
        public readonly MeshData Lamp = ParkMeshes.LampPost(2.5f);
        public readonly MeshData Snowman = SecondRideMeshes.Snowman();
        /// <summary>
        /// Holds palms, trees and loungers only; the lamp and the snowman have no entry and so stay
        /// in full detail.
        /// </summary>
        private readonly Dictionary<MeshData, MeshData> _far = new();

        public Kit()
        {
            float[] palms = { 3f, 3.4f, 2.8f }, trees = { 2.4f, 2.8f, 2.2f };
            for (int i = 0; i < 3; i++)
            {
                // The near and far versions get the same height and seed, 3.4 and 62 for the
                // second palm, so that both describe one tree. Change them together.
                Palms[i] = ParkMeshes.PalmTree(palms[i], 61 + i);
                Trees[i] = ParkMeshes.RoundTree(trees[i], 64 + i);
                Loungers[i] = ParkMeshes.UmbrellaWithDeckChair(s_canopies[i].Canopy, s_canopies[i].Towel);
                _far[Palms[i]] = ParkMeshes.PalmTree(palms[i], 61 + i, far: true);
                _far[Trees[i]] = ParkMeshes.RoundTree(trees[i], 64 + i, far: true);
                _far[Loungers[i]] = ParkMeshes.UmbrellaWithDeckChair(s_canopies[i].Canopy, s_canopies[i].Towel, far: true);
            }
        }

        /// <summary>The plainer mesh a tree or lounger of the kit is drawn with far off; null for the rest.</summary>
        public MeshData? FarOf(MeshData mesh) => _far.GetValueOrDefault(mesh);
    }
}
