using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Content.Meshes;

/// <summary>
/// The water park around the slides: the landing pool, the lawn, trees, beach furniture, fences,
/// clouds, lamps and the foam ring of the landing splash. Everything stands on its origin at
/// ground level (y = 0) unless said otherwise. Seeds vary shapes and colour noise deterministically.
/// </summary>
public static class ParkMeshes
{
    public const float PoolRimHeight = 0.15f;
    public const float PoolWaterLevel = 0.05f;

    /// <summary>
    /// A rounded-rectangle pool centred on the origin: <paramref name="width"/> along X and
    /// <paramref name="length"/> along Z inside the rim, a tiled rim <paramref name="rimWidth"/> wide,
    /// the water surface at <see cref="PoolWaterLevel"/> and a ladder on one long side.
    /// </summary>
    public static MeshData Pool(float width = 8f, float length = 6f, float cornerRadius = 1.2f, float rimWidth = 0.45f)
    {
        width = MathF.Max(1f, width);
        length = MathF.Max(1f, length);
        cornerRadius = Math.Clamp(cornerRadius, 0.05f, MathF.Min(width, length) * 0.5f - 0.01f);
        var outline = RoundedRectangle(width * 0.5f, length * 0.5f, cornerRadius, rimWidth, out var outward);
        var b = new MeshBuilder();
        int n = outline.Count;
        for (int k = 0; k < n; k++)
        {
            int next = (k + 1) % n;
            var inner0 = outline[k];
            var inner1 = outline[next];
            var outer0 = inner0 + outward[k] * rimWidth;
            var outer1 = inner1 + outward[next] * rimWidth;
            var up = new Vector3(0, PoolRimHeight, 0);
            var tile = k % 2 == 0 ? Palette.PoolTile : Palette.PoolTileBlue;
            b.AddFlatQuadFacing(inner0 + up, inner1 + up, outer1 + up, outer0 + up, tile, Vector3.UnitY);
            var side = Vector3.Normalize(outward[k] + outward[next]);
            var floor = new Vector3(0, PoolWaterLevel - 0.4f, 0);
            b.AddFlatQuadFacing(inner0 + up, inner1 + up, inner1 + floor, inner0 + floor, Palette.PoolWall, -side);
            b.AddFlatQuadFacing(outer0 + up, outer1 + up, outer1, outer0, Palette.PoolTile.Scale(0.9f), side);
        }
        AddPoolWater(b, outline);
        AddLadder(b, new Vector3(width * 0.25f, 0, -length * 0.5f));
        return b.Build("pool");
    }

    private static void AddPoolWater(MeshBuilder b, List<Vector3> outline)
    {
        // Concentric rings of lighter and deeper blue read as ripples on the still water.
        float[] scales = { 0.35f, 0.62f, 0.84f, 1f };
        Color32[] colors = { Palette.PoolWater, Palette.PoolWaterDeep.Scale(1.1f), Palette.PoolWater, Palette.WaterLight };
        int n = outline.Count;
        var level = new Vector3(0, PoolWaterLevel, 0);
        int centre = b.AddVertex(level, Vector3.UnitY, Palette.PoolWaterDeep);
        int first = b.VertexCount;
        for (int ring = 0; ring < scales.Length; ring++)
            for (int k = 0; k < n; k++)
                b.AddVertex(outline[k] * scales[ring] + level, Vector3.UnitY, colors[ring]);
        // The outline runs counter-clockwise seen from above, so centre-k-next faces up.
        for (int k = 0; k < n; k++)
            b.AddTriangle(centre, first + k, first + (k + 1) % n);
        for (int ring = 0; ring + 1 < scales.Length; ring++)
            for (int k = 0; k < n; k++)
            {
                int next = (k + 1) % n;
                int a = first + ring * n + k, d = first + ring * n + next;
                int bb = first + (ring + 1) * n + k, c = first + (ring + 1) * n + next;
                b.AddQuad(a, bb, c, d);
            }
    }

    private static void AddLadder(MeshBuilder b, Vector3 at)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var x = new Vector3(0.22f * side, 0, 0);
            Vector3[] rail =
            {
                at + x + new Vector3(0, -0.3f, 0.25f), at + x + new Vector3(0, 0.55f, 0.25f),
                at + x + new Vector3(0, 0.7f, 0.05f), at + x + new Vector3(0, 0.6f, -0.3f), at + x + new Vector3(0, 0.15f, -0.3f),
            };
            b.AddTube(Matrix4x4.Identity, rail, 0.025f, 5, Palette.Silver);
        }
        for (int step = 0; step < 2; step++)
            b.AddBox(at + new Vector3(0, -0.15f + step * 0.25f, 0.25f), new Vector3(0.44f, 0.03f, 0.08f), Palette.Silver);
    }

    /// <summary>
    /// The inside edge of a rounded rectangle, counter-clockwise seen from above, with the outward
    /// direction at each point. Straight sides are cut into tile-sized pieces.
    /// </summary>
    private static List<Vector3> RoundedRectangle(float halfWidth, float halfLength, float cornerRadius, float tile,
        out List<Vector3> outward)
    {
        const int cornerSegments = 4;
        var points = new List<Vector3>();
        outward = new List<Vector3>();
        // Corner centres in counter-clockwise order seen from above (+X toward -Z first).
        Vector2[] centres =
        {
            new(halfWidth - cornerRadius, -(halfLength - cornerRadius)),
            new(-(halfWidth - cornerRadius), -(halfLength - cornerRadius)),
            new(-(halfWidth - cornerRadius), halfLength - cornerRadius),
            new(halfWidth - cornerRadius, halfLength - cornerRadius),
        };
        for (int c = 0; c < 4; c++)
        {
            for (int s = 0; s <= cornerSegments; s++)
            {
                float a = (c + (float)s / cornerSegments) * MathF.PI * 0.5f;
                var dir = new Vector3(MathF.Cos(a), 0, -MathF.Sin(a));
                points.Add(new Vector3(centres[c].X, 0, centres[c].Y) + dir * cornerRadius);
                outward.Add(dir);
            }
            // The straight side to the next corner, in tiles.
            var from = points[^1];
            var to = new Vector3(centres[(c + 1) % 4].X, 0, centres[(c + 1) % 4].Y)
                + new Vector3(MathF.Cos((c + 1) * MathF.PI * 0.5f), 0, -MathF.Sin((c + 1) * MathF.PI * 0.5f)) * cornerRadius;
            int tiles = Math.Max(1, (int)MathF.Round(Vector3.Distance(from, to) / MathF.Max(0.2f, tile)));
            for (int t = 1; t < tiles; t++)
            {
                points.Add(Vector3.Lerp(from, to, (float)t / tiles));
                outward.Add(outward[^1]);
            }
        }
        return points;
    }

    /// <summary>
    /// A square lawn <paramref name="size"/> across, centred on the origin, in mown stripes with colour
    /// noise, crossed by a few sandy paths laid just above it.
    /// </summary>
    public static MeshData Ground(float size = 200f, int cells = 20, int seed = 1)
    {
        size = MathF.Max(1f, size);
        cells = Math.Clamp(cells, 1, 100);
        float cell = size / cells, start = -size * 0.5f;
        var b = new MeshBuilder();
        for (int i = 0; i < cells; i++)
            for (int j = 0; j < cells; j++)
            {
                float noise = Hash01(i, j, seed);
                var stripe = i % 2 == 0 ? Palette.Grass : Palette.GrassLight;
                var color = Color32.Lerp(stripe, Palette.GrassDark, noise * 0.45f);
                var a = new Vector3(start + i * cell, 0, start + j * cell);
                b.AddFlatQuadFacing(a, a + new Vector3(cell, 0, 0), a + new Vector3(cell, 0, cell), a + new Vector3(0, 0, cell),
                    color, Vector3.UnitY);
            }
        const float pathWidth = 2.4f, pathHeight = 0.03f;
        float h = size * 0.5f;
        AddPath(b, new Vector3(-h, pathHeight, size * 0.12f), new Vector3(h, pathHeight, size * 0.12f), pathWidth);
        AddPath(b, new Vector3(-size * 0.18f, pathHeight, -h), new Vector3(-size * 0.18f, pathHeight, h), pathWidth);
        AddPath(b, new Vector3(-size * 0.18f, pathHeight, size * 0.12f), new Vector3(h * 0.8f, pathHeight, -h * 0.8f), pathWidth);
        return b.Build("ground");
    }

    private static void AddPath(MeshBuilder b, Vector3 from, Vector3 to, float width)
    {
        var along = Vector3.Normalize(to - from);
        var across = Vector3.Cross(along, Vector3.UnitY) * (width * 0.5f);
        b.AddFlatQuadFacing(from - across, to - across, to + across, from + across, Palette.PathSand, Vector3.UnitY);
    }

    /// <summary>
    /// A palm of about <paramref name="height"/> with a gently curved, ringed trunk, drooping fronds and coconuts.
    /// The <paramref name="far"/> one, for a palm a long way off, has the same fronds on a plainer trunk
    /// and no coconuts: a third of the triangles for what covers a few dozen pixels.
    /// </summary>
    public static MeshData PalmTree(float height = 3f, int seed = 1, bool far = false)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        int segments = far ? 3 : 5;
        float taper = 5f / segments;
        float lean = 0.25f + (float)random.NextDouble() * 0.3f;
        float heading = (float)random.NextDouble() * MathF.Tau;
        var leanDirection = new Vector3(MathF.Cos(heading), 0, MathF.Sin(heading));
        Vector3 TrunkPoint(float t) => new Vector3(0, t * height, 0) + leanDirection * (lean * height * 0.3f * t * t);
        for (int s = 0; s < segments; s++)
        {
            var from = TrunkPoint((float)s / segments);
            var to = TrunkPoint((float)(s + 1) / segments);
            float r0 = 0.14f - 0.012f * (s * taper), r1 = 0.14f - 0.012f * ((s + 1) * taper);
            b.AddFrustum(Place.Along(from, to), r0, r1 * 1.15f, Vector3.Distance(from, to), far ? 5 : 6,
                s % 2 == 0 ? Palette.Trunk : Palette.TrunkDark, caps: !far);
        }
        var crown = TrunkPoint(1f);
        const int fronds = 8;
        for (int f = 0; f < fronds; f++)
        {
            float a = MathF.Tau * f / fronds + (float)random.NextDouble() * 0.3f;
            var outDir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = Vector3.Cross(Vector3.UnitY, outDir) * (height * 0.11f);
            float reach = height * (0.42f + (float)random.NextDouble() * 0.1f);
            var mid = crown + outDir * (reach * 0.5f) + new Vector3(0, height * 0.07f, 0);
            var tip = crown + outDir * reach - new Vector3(0, height * 0.22f, 0);
            var spine = new Vector3(0, 0.04f, 0);
            AddLeaf(b, crown, mid - side, mid + spine);
            AddLeaf(b, crown, mid + spine, mid + side);
            AddLeaf(b, mid + spine, mid - side, tip);
            AddLeaf(b, mid + spine, tip, mid + side);
        }
        int coconuts = far ? 0 : 3;
        for (int c = 0; c < coconuts; c++)
        {
            float a = MathF.Tau * c / 3f;
            b.AddSphere(Place.At(crown + new Vector3(MathF.Cos(a) * 0.12f, -0.1f, MathF.Sin(a) * 0.12f)), 0.08f, 6, 4,
                Palette.Coconut);
        }
        return b.Build(far ? "far palm tree" : "palm tree");
    }

    /// <summary>A leaf triangle green on top and darker beneath, since fronds are seen from both sides.</summary>
    private static void AddLeaf(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        b.AddFlatTriangleFacing(p0, p1, p2, Palette.Leaf, Vector3.UnitY);
        b.AddFlatTriangleFacing(p0, p1, p2, Palette.LeafDark, -Vector3.UnitY);
    }

    /// <summary>
    /// A round, leafy tree: a short trunk under three faceted green balls. The <paramref name="far"/>
    /// one, for a tree a long way off, has balls of fewer facets in the same places and a trunk
    /// without its hidden ends: three fifths of the triangles.
    /// </summary>
    public static MeshData RoundTree(float height = 2.4f, int seed = 1, bool far = false)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        float scale = height / 2.4f;
        b.AddFrustum(Matrix4x4.CreateScale(scale), 0.16f, 0.11f, 1.1f, far ? 5 : 6, Palette.Trunk, caps: !far);
        Color32[] greens = { Palette.Leaf, Palette.LeafLight, Palette.LeafDark };
        for (int i = 0; i < 3; i++)
        {
            float a = MathF.Tau * i / 3f + (float)random.NextDouble();
            var offset = i == 0 ? new Vector3(0, 1.65f, 0) : new Vector3(MathF.Cos(a) * 0.38f, 1.3f + 0.25f * i, MathF.Sin(a) * 0.38f);
            float radius = i == 0 ? 0.7f : 0.5f + (float)random.NextDouble() * 0.1f;
            b.AddSphere(Matrix4x4.CreateTranslation(offset * scale), radius * scale, far ? 6 : 7, far ? 4 : 5, greens[i]);
        }
        return b.Build(far ? "far round tree" : "round tree");
    }

    /// <summary>
    /// A beach umbrella with a canopy of alternating colour panels, about 2.3 tall. The
    /// <paramref name="far"/> one, for an umbrella a long way off, stands on a three-sided pole
    /// without the ball on top.
    /// </summary>
    public static MeshData Umbrella(Color32? canopy = null, Color32? panel = null, bool far = false)
    {
        const int panels = 8;
        const float rimY = 1.95f, apexY = 2.3f, radius = 1.05f;
        var first = canopy ?? Palette.SlideRed;
        var second = panel ?? Palette.White;
        var b = new MeshBuilder();
        b.AddCylinder(Matrix4x4.Identity, 0.03f, apexY, far ? 3 : 6, Palette.White, caps: !far);
        var apex = new Vector3(0, apexY, 0);
        for (int i = 0; i < panels; i++)
        {
            float a0 = MathF.Tau * i / panels, a1 = MathF.Tau * (i + 1) / panels;
            var r0 = new Vector3(MathF.Cos(a0) * radius, rimY, MathF.Sin(a0) * radius);
            var r1 = new Vector3(MathF.Cos(a1) * radius, rimY, MathF.Sin(a1) * radius);
            var color = i % 2 == 0 ? first : second;
            b.AddFlatTriangleFacing(apex, r0, r1, color, Vector3.UnitY);
            b.AddFlatTriangleFacing(apex, r0, r1, color.Scale(0.75f), -Vector3.UnitY);
        }
        if (!far)
            b.AddSphere(Place.At(apex), 0.05f, 6, 4, first);
        return b.Build("umbrella");
    }

    /// <summary>A reclining deck chair about 1.4 long along Z, head end at -Z, with a striped towel.</summary>
    public static MeshData DeckChair(Color32? towel = null)
    {
        var stripe = towel ?? Palette.SlideBlue;
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.3f, 0.15f), new Vector3(0.6f, 0.06f, 0.9f), Palette.White);
        b.AddBox(Matrix4x4.CreateRotationX(0.9f) * Place.At(0, 0.55f, -0.45f), new Vector3(0.6f, 0.06f, 0.6f), Palette.White);
        b.AddBox(new Vector3(0, 0.34f, 0.15f), new Vector3(0.4f, 0.03f, 0.85f), stripe);
        b.AddBox(Matrix4x4.CreateRotationX(0.9f) * Place.At(0, 0.58f, -0.43f), new Vector3(0.4f, 0.03f, 0.55f), stripe);
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBox(new Vector3(0.26f * side, 0.14f, 0.5f), new Vector3(0.05f, 0.28f, 0.05f), Palette.White);
            b.AddBox(new Vector3(0.26f * side, 0.14f, -0.2f), new Vector3(0.05f, 0.28f, 0.05f), Palette.White);
        }
        return b.Build("deck chair");
    }

    /// <summary>An umbrella shading a deck chair, the park's usual beach corner, as one mesh (<paramref name="far"/>: the plainer umbrella).</summary>
    public static MeshData UmbrellaWithDeckChair(Color32? canopy = null, Color32? towel = null, bool far = false)
    {
        var b = new MeshBuilder();
        b.AddMesh(Umbrella(canopy, far: far), Matrix4x4.Identity);
        b.AddMesh(DeckChair(towel), Matrix4x4.CreateRotationY(0.5f) * Place.At(0.7f, 0, 0.4f));
        return b.Build(far ? "far umbrella and deck chair" : "umbrella and deck chair");
    }

    /// <summary>A white picket fence segment <paramref name="length"/> long along X, starting at the origin.</summary>
    public static MeshData FenceSegment(float length = 2f)
    {
        length = MathF.Max(0.3f, length);
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0, 0.45f, 0), new Vector3(0.09f, 0.9f, 0.09f), Palette.White);
        b.AddBox(new Vector3(length, 0.45f, 0), new Vector3(0.09f, 0.9f, 0.09f), Palette.White);
        b.AddBox(new Vector3(length * 0.5f, 0.62f, 0.05f), new Vector3(length, 0.06f, 0.03f), Palette.PillarWhite);
        b.AddBox(new Vector3(length * 0.5f, 0.28f, 0.05f), new Vector3(length, 0.06f, 0.03f), Palette.PillarWhite);
        int pickets = Math.Max(1, (int)MathF.Round(length / 0.35f) - 1);
        for (int i = 1; i <= pickets; i++)
        {
            float x = length * i / (pickets + 1);
            b.AddBox(new Vector3(x, 0.36f, 0.075f), new Vector3(0.08f, 0.72f, 0.02f), Palette.White);
            b.AddFlatTriangleFacing(new Vector3(x - 0.04f, 0.72f, 0.086f), new Vector3(x + 0.04f, 0.72f, 0.086f),
                new Vector3(x, 0.8f, 0.086f), Palette.White, Vector3.UnitZ);
            b.AddFlatTriangleFacing(new Vector3(x - 0.04f, 0.72f, 0.064f), new Vector3(x + 0.04f, 0.72f, 0.064f),
                new Vector3(x, 0.8f, 0.064f), Palette.White, -Vector3.UnitZ);
        }
        return b.Build("fence");
    }

    /// <summary>A puffy cloud of a few flattened faceted balls, about 6 wide, centred on the origin.</summary>
    public static MeshData Cloud(int seed = 1)
    {
        var random = new Random(seed);
        var b = new MeshBuilder();
        int puffs = 4 + random.Next(2);
        for (int i = 0; i < puffs; i++)
        {
            float x = (i - (puffs - 1) * 0.5f) * 1.3f + (float)(random.NextDouble() - 0.5) * 0.4f;
            float radius = 1.1f + (float)random.NextDouble() * 0.6f - MathF.Abs(x) * 0.12f;
            var scale = Matrix4x4.CreateScale(1f, 0.7f, 0.85f);
            var color = Color32.Lerp(Palette.Cloud, Palette.SkyDayHorizon, (float)random.NextDouble() * 0.25f);
            b.AddSphere(scale * Place.At(x, (float)random.NextDouble() * 0.4f, (float)(random.NextDouble() - 0.5) * 0.6f),
                radius, 7, 5, color);
        }
        return b.Build("cloud");
    }

    /// <summary>A park lamp about <paramref name="height"/> tall whose head hangs over +X, glowing warm.</summary>
    public static MeshData LampPost(float height = 2.5f)
    {
        var b = new MeshBuilder();
        b.AddFrustum(Matrix4x4.Identity, 0.12f, 0.07f, 0.25f, 6, Palette.Ink);
        b.AddCylinder(Matrix4x4.Identity, 0.04f, height, 6, Palette.Ink);
        Vector3[] arm =
        {
            new(0, height - 0.05f, 0), new(0.05f, height + 0.12f, 0), new(0.25f, height + 0.17f, 0), new(0.4f, height + 0.1f, 0),
        };
        b.AddTube(Matrix4x4.Identity, arm, 0.025f, 5, Palette.Ink);
        var head = new Vector3(0.4f, height + 0.1f, 0);
        b.AddFrustum(Matrix4x4.CreateRotationX(MathF.PI) * Place.At(head + new Vector3(0, 0.02f, 0)), 0.05f, 0.14f, 0.12f, 6,
            Palette.Ink);
        b.AddSphere(Place.At(head - new Vector3(0, 0.12f, 0)), 0.08f, 6, 4, Palette.LampGlow, smooth: true);
        return b.Build("lamp post");
    }

    /// <summary>The foam ring of a splash: a flat white ring on the water with a crown of spray, origin at the water line.</summary>
    public static MeshData SplashRing(float radius = 0.8f)
    {
        var b = new MeshBuilder();
        b.AddTorus(Matrix4x4.CreateScale(1f, 0.35f, 1f), radius, radius * 0.18f, 16, 4,
            Palette.Foam, (i, j) => (i + j) % 3 == 0 ? Palette.WaterLight : Palette.Foam);
        const int spikes = 10;
        for (int i = 0; i < spikes; i++)
        {
            float a = MathF.Tau * (i + 0.5f) / spikes;
            var outDir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var root = outDir * radius;
            var tip = outDir * (radius * (1.2f + 0.1f * (i % 2))) + new Vector3(0, radius * (0.35f + 0.15f * (i % 3)), 0);
            b.AddCone(Place.Along(root, tip), radius * 0.16f, Vector3.Distance(root, tip), 5, i % 2 == 0 ? Palette.Foam : Palette.WaterLight,
                smooth: true);
        }
        return b.Build("splash ring");
    }

    /// <summary>A repeatable 0..1 value per grid cell, so the lawn looks the same every run.</summary>
    private static float Hash01(int i, int j, int seed)
    {
        unchecked
        {
            uint h = (uint)(i * 73856093) ^ (uint)(j * 19349663) ^ (uint)(seed * 83492791);
            h ^= h >> 13;
            h *= 0x5bd1e995;
            h ^= h >> 15;
            return (h & 0xFFFF) / 65535f;
        }
    }
}
