/*
 * Fills one "Scenery" node under a level's root with ground sheets, props, clouds and night lamps.
 * Build makes one seeded random generator, one footprint of the course and one mesh kit, then
 * hands them through the placement helpers in a fixed order. Most props go through TryPut, which
 * asks the footprint whether the spot is free and returns null when it isn't; FarAway then gives a
 * placed prop its distant mesh. Frost must follow the planting, because it finds trees and palms
 * by name among the node's children. The bulb positions go back to the caller through the lamps
 * list.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Meshes;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The park around one slide, by its theme: the pool's deck furniture that every level has, then
/// a beach and the sea, a pool-side lawn, a wood, or lamps in the dark; clouds tinted for the time
/// of day; lamps along the rims at night. Placement is seeded, so a level looks the same every run,
/// and kept clear of the pipes and the pool.
/// </summary>
public static class LevelScenery
{
    /// <summary>
    /// Least distance along the path between two rim lamps; a long slide spreads them wider so that
    /// LampLimit still reaches its end.
    /// </summary>
    private const float LampSpacingMin = 10f;
    private const int LampLimit = 16;

    // Deeper than the lawn's sandy paths: a wide sunlit beach washes out toward white otherwise.
    private static readonly Color32 BeachSand = new(232, 196, 124);

    /// <summary>
    /// Lamps is the caller's list: bulb positions are appended to it, in the path's own
    /// coordinates, only when the level's time is night. It isn't cleared here, so old entries
    /// would stay.
    /// </summary>
    public static void Build(Transform root, LevelData data, SplinePath shape, List<Vector3> lamps)
    {
        var scenery = new SceneObject("Scenery", root).Transform;
        // Every random choice below draws from this one generator, so the order of the calls is
        // part of a level's look. An extra draw, or a step moved, changes all that is placed after
        // it for the same seed.
        var random = new Random(data.Seed);
        var footprint = new CourseFootprint(shape);
        var kit = new SceneryKit(data, random);
        bool snowy = data.Sky.Weather == Weather.Snow;
        if (snowy)
        {
            // At 0.045 the snow lies above the beach's sand (0.015), sea (0.02) and foam (0.025),
            // so the sheets never share a height.
            Flat(scenery, "SnowCover", new Vector3(0, 0.045f, 0), 320f, 320f, new Color32(242, 248, 255), MaterialKind.Lit);
        }

        PoolDeck(scenery, kit, footprint);
        // The theme picks density as well as kind: a wood plants at every third plan point with a
        // chance of 0.8 a side, while the lawn in the default case takes every sixth at 0.55.
        switch (data.Scenery)
        {
            case SceneryTheme.Beach:
                Beach(scenery, kit, footprint, random);
                break;
            case SceneryTheme.Forest:
                AlongCourse(scenery, kit, footprint, random, every: 3f, near: 3.2f, far: 10f, chance: 0.8f, palms: 0.15f);
                Scatter(scenery, kit, footprint, random, 140, 110f, palms: 0.2f);
                break;
            case SceneryTheme.NightLamps:
                LampPosts(scenery, kit, footprint);
                AlongCourse(scenery, kit, footprint, random, every: 7f, near: 4f, far: 12f, chance: 0.5f, palms: 0.3f);
                Scatter(scenery, kit, footprint, random, 50, 110f, palms: 0.3f);
                break;
            default:
                SidePools(scenery, footprint, random);
                AlongCourse(scenery, kit, footprint, random, every: 6f, near: 3.5f, far: 12f, chance: 0.55f, palms: 0.3f);
                Scatter(scenery, kit, footprint, random, 60, 100f, palms: 0.35f);
                Loungers(scenery, kit, footprint, random, 24, 40f);
                break;
        }

        Clouds(scenery, data, random);
        if (snowy)
        {
            // Runs after the theme's planting, since trees added later would keep their plain
            // colours.
            Frost(scenery);
        }
        // This depends on the time of day, not the theme: a beach at night gets rim lamps too,
        // while the NightLamps theme adds its posts at any hour.
        if (data.Sky.Time == TimeOfDay.Night)
        {
            RimLamps(scenery, shape, lamps);
        }
    }

    // Every level's pool has its deck: umbrellas and loungers down the sides, palms at the corners.
    private static void PoolDeck(Transform parent, SceneryKit kit, CourseFootprint footprint)
    {
        // The pool is centred on the origin, so half its width plus 2.2 puts the loungers just
        // outside its long sides, at z = -3, 0 and 3.
        float side = PoolLayout.Width * 0.5f + 2.2f;
        for (int i = 0; i < 3; i++)
        {
            float z = -3f + i * 3f;
            FarAway(TryPut(parent, footprint, "Lounger", kit.Lounger(i), new Vector3(-side, 0, z), 90f + i * 8f, 1f, 1.2f), kit.FarLounger(i));
            FarAway(TryPut(parent, footprint, "Lounger", kit.Lounger(i + 1), new Vector3(side, 0, z), -90f - i * 8f, 1f, 1.2f), kit.FarLounger(i + 1));
        }

        float cx = PoolLayout.Width * 0.5f + 2f, cz = PoolLayout.Length * 0.5f + 2f;
        FarAway(TryPut(parent, footprint, "Palm", kit.Palm(0), new Vector3(-cx, 0, -cz), 0f, 1.6f, 0.8f), kit.FarPalm(0));
        FarAway(TryPut(parent, footprint, "Palm", kit.Palm(1), new Vector3(cx, 0, -cz), 40f, 1.8f, 0.8f), kit.FarPalm(1));
        FarAway(TryPut(parent, footprint, "Palm", kit.Palm(2), new Vector3(-cx, 0, cz), 80f, 1.7f, 0.8f), kit.FarPalm(2));
        FarAway(TryPut(parent, footprint, "Palm", kit.Palm(0), new Vector3(cx, 0, cz), 120f, 1.5f, 0.8f), kit.FarPalm(0));
        for (int i = -2; i <= 2; i++)
        {
            // Five panels in a row beyond the pool's -z end, at x = -5.5, -3.3, -1.1, 1.1 and 3.3.
            TryPut(parent, footprint, "Fence", kit.Fence, new Vector3(i * 2.2f - 1.1f, 0, -PoolLayout.Length * 0.5f - 3.2f), 0f, 1f, 0.3f);
        }
    }

    private static void Beach(Transform parent, SceneryKit kit, CourseFootprint footprint, Random random)
    {
        // Centred on z = -40 and 62 deep, the sand runs from -9 to -71, exactly where the first
        // band of sea begins. Moving one edge means moving the other.
        Flat(parent, "Sand", new Vector3(0, 0.015f, -40f), 300f, 62f, BeachSand, MaterialKind.Lit);
        var sea = new MeshBuilder();
        for (int band = 0; band < 24; band++)
        {
            // Bands of 8 step away from the shore in alternating colours: band 0 covers -71 to
            // -79, and band 23 ends at -263.
            float z0 = -71f - band * 8f, z1 = z0 - 8f;
            var colour = band % 2 == 0 ? Palette.PoolWater : Palette.PoolWaterDeep;
            sea.AddFlatQuadFacing(new Vector3(-160, 0.02f, z0), new Vector3(160, 0.02f, z0), new Vector3(160, 0.02f, z1),
                new Vector3(-160, 0.02f, z1), colour, Vector3.UnitY);
        }

        // The foam strip spans -70 to -72, hiding the seam at -71, and lies a little higher than
        // both sand and water.
        sea.AddFlatQuadFacing(new Vector3(-160, 0.025f, -70f), new Vector3(160, 0.025f, -70f), new Vector3(160, 0.025f, -72f),
            new Vector3(-160, 0.025f, -72f), Palette.Foam, Vector3.UnitY);
        new SceneObject("Sea", parent).AddComponent(new MeshRenderer { Mesh = sea.Build("sea"), Material = MaterialKind.Water });

        for (int i = 0; i < 60; i++)
        {
            // The spots stay within the sand's depth, short of the foam. Position, kind and turn
            // are drawn before TryPut tests the spot, so a refused prop still uses up its draws.
            var at = new Vector3(Range(random, -110f, 110f), 0, Range(random, -68f, -12f));
            if (random.NextDouble() < 0.55)
                FarAway(TryPut(parent, footprint, "Palm", kit.Palm(i), at, Range(random, 0f, 360f), Range(random, 1.4f, 2.2f), 0.8f), kit.FarPalm(i));
            else
                FarAway(TryPut(parent, footprint, "Lounger", kit.Lounger(i), at, Range(random, -30f, 30f), 1f, 1.2f), kit.FarLounger(i));
        }

        AlongCourse(parent, kit, footprint, random, every: 7f, near: 4f, far: 12f, chance: 0.5f, palms: 0.8f);
        Scatter(parent, kit, footprint, random, 40, 100f, palms: 0.7f);
    }

    private static void SidePools(Transform parent, CourseFootprint footprint, Random random)
    {
        var small = ParkMeshes.Pool(5f, 3.5f, 1f, 0.35f);
        int placed = 0;
        // Stops at four pools or forty tries, whichever comes first, so a course that leaves
        // little room gets fewer pools instead of an endless search.
        for (int attempt = 0; attempt < 40 && placed < 4; attempt++)
        {
            var at = new Vector3(Range(random, -40f, 40f), 0, Range(random, -36f, 30f));
            if (!footprint.IsClear(at.X, at.Z, 3.4f, 1f))
            {
                continue;
            }

            // The spot has already been tested, hence Put and not TryPut. The turn is drawn only
            // for a pool that is placed, so here a refusal does alter the later draws.
            Put(parent, "SidePool", small, at, Range(random, 0f, 180f), 1f);
            placed++;
        }
    }

    private static void Loungers(Transform parent, SceneryKit kit, CourseFootprint footprint, Random random, int count, float reach)
    {
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(Range(random, -reach, reach), 0, Range(random, -reach, reach));
            FarAway(TryPut(parent, footprint, "Lounger", kit.Lounger(i), at, Range(random, 0f, 360f), 1f, 1.2f), kit.FarLounger(i));
        }
    }

    private static void LampPosts(Transform parent, SceneryKit kit, CourseFootprint footprint)
    {
        // Takes plan points 4, 13, 22 and so on; i / 9 is then 0, 1, 2, which puts the posts on
        // alternate sides, 3.2 out.
        for (int i = 4; i < footprint.Count; i += 9)
        {
            var p = footprint.PlanPoint(i);
            var side = footprint.PlanSide(i) * ((i / 9) % 2 == 0 ? 3.2f : -3.2f);
            var at = new Vector3(p.X + side.X, 0, p.Y + side.Y);
            // A plan vector's Y is the world's Z. The angle turns the mesh's local -X toward the
            // course: for a side of (3.2, 0), Atan2 gives -90 degrees and the yaw comes to 0.
            float yaw = MathF.Atan2(-side.X, -side.Y) * (180f / MathF.PI) + 90f;
            // The margin of 0.25, against the usual 1, lets the slim posts stand nearer the pipe
            // than trees may.
            TryPut(parent, footprint, "LampPost", kit.Lamp, at, yaw, 1.3f, 0.1f, 0.25f, emission: 0.6f);
        }
    }

    // Trees and palms in a band each side of the course, so the ride passes through greenery.
    private static void AlongCourse(Transform parent, SceneryKit kit, CourseFootprint footprint, Random random, float every,
        float near, float far, float chance, float palms)
    {
        // The spacing counts plan points, with its fraction dropped; the floor of 1 keeps a value
        // below 1 from looping forever.
        int step = Math.Max(1, (int)every);
        for (int i = 0; i < footprint.Count; i += step)
        {
            for (int s = -1; s <= 1; s += 2)
            {
                if (random.NextDouble() > chance)
                {
                    continue;
                }

                // Near and far bound the distance from the course line, and s picks the side.
                // PutTree may still refuse the spot where another stretch of the course passes by.
                var p = footprint.PlanPoint(i) + footprint.PlanSide(i) * (s * Range(random, near, far));
                var at = new Vector3(p.X, 0, p.Y);
                PutTree(parent, kit, footprint, random, at, palms);
            }
        }
    }

    private static void Scatter(Transform parent, SceneryKit kit, CourseFootprint footprint, Random random, int count, float reach, float palms)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = Range(random, 0f, MathF.Tau);
            // The 14 keeps a ring round the pool free. The square root pushes trees outward so
            // they don't crowd the middle: with a reach of 100, a draw of 0.25 lands at 64, not
            // 39.
            float radius = 14f + MathF.Sqrt((float)random.NextDouble()) * reach;
            var at = new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius);
            PutTree(parent, kit, footprint, random, at, palms);
        }
    }

    private static void PutTree(Transform parent, SceneryKit kit, CourseFootprint footprint, Random random, Vector3 at, float palms)
    {
        // Either branch uses four draws in all (palm or tree, kind, turn, size), even when the
        // spot is refused, so the trees after it don't shift.
        bool palm = random.NextDouble() < palms;
        int kind = random.Next(3);
        if (palm)
            FarAway(TryPut(parent, footprint, "Palm", kit.Palm(kind), at, Range(random, 0f, 360f), Range(random, 1.3f, 2.1f), 0.8f), kit.FarPalm(kind));
        else
            FarAway(TryPut(parent, footprint, "Tree", kit.Tree(kind), at, Range(random, 0f, 360f), Range(random, 1.2f, 2f), 1.3f), kit.FarTree(kind));
    }

    // Far off, a tree or a lounger is a few dozen pixels: its plainer mesh draws the same shape for fewer vertices.
    private static void FarAway(MeshRenderer? prop, MeshData far)
    {
        // TryPut's null for a blocked spot passes straight through here, which lets callers nest
        // the two calls without a check.
        if (prop is null)
        {
            return;
        }

        prop.FarMesh = far;
        // The switching distance grows with the prop's size, so a palm twice as large keeps its
        // full mesh twice as far. X alone will do because Put scales evenly.
        prop.FarFrom = SceneryKit.FarFromPerScale * prop.Transform.LocalScale.X;
    }

    private static void Clouds(Transform parent, LevelData data, Random random)
    {
        var tint = data.Sky.Time switch
        {
            TimeOfDay.Night => new Color32(86, 98, 150),
            TimeOfDay.Sunset => new Color32(255, 206, 196),
            TimeOfDay.Morning => new Color32(255, 246, 236),
            _ => Color32.White,
        };
        if (data.Sky.Weather != Weather.Clear)
        {
            // Half way to grey in any weather but clear: the sunset tint (255, 206, 196) becomes
            // about (212, 191, 193).
            tint = Color32.Lerp(tint, new Color32(170, 176, 190), 0.5f);
        }

        int count = data.Sky.Weather == Weather.Clear ? 12 : 20;
        var shapes = new[] { ParkMeshes.Cloud(data.Seed), ParkMeshes.Cloud(data.Seed + 1), ParkMeshes.Cloud(data.Seed + 2) };
        for (int i = 0; i < count; i++)
        {
            // Clouds ring the park 90 to 190 out and 38 to 70 up, and are placed without asking
            // the footprint.
            float angle = Range(random, 0f, MathF.Tau);
            float radius = Range(random, 90f, 190f);
            var at = new Vector3(MathF.Cos(angle) * radius, Range(random, 38f, 70f), MathF.Sin(angle) * radius);
            var cloud = Put(parent, "Cloud", shapes[i % shapes.Length], at, Range(random, 0f, 360f), Range(random, 2.5f, 4.5f));
            var renderer = cloud.GetComponent<MeshRenderer>()!;
            renderer.Material = MaterialKind.Unlit;
            renderer.Tint = tint;
        }
    }

    // Glowing lamps on short posts on alternate rims, which are also the scene's point lights.
    private static void RimLamps(Transform parent, SplinePath shape, List<Vector3> lamps)
    {
        float length = shape.Length;
        // A path of 300 gives 300 / 16 = 18.75, so sixteen lamps; one of 100 falls back to 10 and
        // gets ten lamps, at 5, 15 and so on to 95.
        float spacing = MathF.Max(LampSpacingMin, length / LampLimit);
        var b = new MeshBuilder();
        int n = 0;
        // Starts half a spacing in and stops 2 short of the path's end. The count is tested as
        // well, so the limit holds whatever the rounding of d.
        for (float d = spacing * 0.5f; d < length - 2f && n < LampLimit; d += spacing, n++)
        {
            shape.SampleFrame(d, out var axis, out _, out var up, out var right);
            float side = n % 2 == 0 ? 1f : -1f;
            // Out over the side on a bent arm, clear of the chase camera's line above the trough.
            var foot = SlideFrame.PointOnPipe(axis, up, right, PoolLayout.PipeRadius + 0.05f, side * 100f);
            var knee = foot + up * 0.55f + right * (side * 0.35f);
            var bulb = knee + right * (side * 0.45f) - up * 0.08f;
            // The arm's last point is level with the knee, and the bulb hangs 0.08 below it.
            b.AddTube(Matrix4x4.Identity, new[] { foot, knee, bulb + up * 0.08f }, 0.03f, 5, Palette.Ink);
            b.AddSphere(Matrix4x4.CreateTranslation(bulb), 0.1f, 6, 4, Palette.LampGlow, smooth: true);
            lamps.Add(bulb);
        }

        // All the posts and bulbs share one mesh, so the glow applies to the arms as well.
        new SceneObject("RimLamps", parent).AddComponent(new MeshRenderer { Mesh = b.Build("rim lamps"), Emission = 0.9f });
    }

    // Snow-dusted greenery: trees and palms take a pale blue-white cast.
    private static void Frost(Transform scenery)
    {
        var frost = new Color32(214, 232, 255);
        foreach (var child in scenery.Children)
        {
            // The names given in TryPut calls are the key here: a renamed or new kind of plant
            // would miss the frost. The renderer test applies to both names.
            if (child.SceneObject.Name is "Tree" or "Palm" && child.SceneObject.GetComponent<MeshRenderer>() is { } renderer)
            {
                renderer.Tint = frost;
            }
        }
    }

    private static void Flat(Transform parent, string name, Vector3 center, float width, float depth, Color32 colour, MaterialKind material)
    {
        var b = new MeshBuilder();
        float hx = width * 0.5f, hz = depth * 0.5f;
        b.AddFlatQuadFacing(center + new Vector3(-hx, 0, -hz), center + new Vector3(hx, 0, -hz), center + new Vector3(hx, 0, hz),
            center + new Vector3(-hx, 0, hz), colour, Vector3.UnitY);
        new SceneObject(name, parent).AddComponent(new MeshRenderer { Mesh = b.Build(name), Material = material });
    }

    private static MeshRenderer? TryPut(Transform parent, CourseFootprint footprint, string name, MeshData mesh, Vector3 at, float yaw,
        float scale, float radius, float margin = 1f, float emission = 0f)
    {
        // The radius is given for scale 1 and grows with the prop, while the margin stays fixed: a
        // palm of 0.8 at scale 2 asks for 1.6 plus 1.
        if (!footprint.IsClear(at.X, at.Z, radius * scale, margin))
        {
            return null;
        }

        var renderer = Put(parent, name, mesh, at, yaw, scale).GetComponent<MeshRenderer>()!;
        renderer.Emission = emission;
        return renderer;
    }

    private static SceneObject Put(Transform parent, string name, MeshData mesh, Vector3 at, float yawDegrees, float scale)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * (MathF.PI / 180f));
        o.Transform.LocalScale = new Vector3(scale);
        o.AddComponent(new MeshRenderer { Mesh = mesh });
        return o;
    }

    /// <summary>
    /// Uses exactly one draw. The cast to float can round up to 1, so max itself is possible.
    /// </summary>
    private static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
