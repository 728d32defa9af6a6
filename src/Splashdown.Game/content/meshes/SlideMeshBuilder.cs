using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Content.Meshes;

/// <summary>
/// Sweeps the half-pipe along a slide's path: the glossy inner surface with two stripes near the
/// rims, white rims with a bead, and an outer shell so the slide reads from outside and below.
/// The result comes in chunks of about <see cref="ChunkLength"/> units, which keeps every mesh
/// under the 16-bit index limit and lets the renderer skip chunks out of view.
/// </summary>
public static class SlideMeshBuilder
{
    public const float ChunkLength = 20f;

    /// <summary>The water ribbon covers this arc of the trough, centred on the bottom.</summary>
    public const float WaterArcDegrees = 100f;
    public const float WaterBandLength = 0.5f;
    /// <summary>How far the water lies inside the pipe wall, enough to win the depth test.</summary>
    public const float WaterInset = 0.025f;
    private const int WaterSegments = 8;

    private const float EdgeBandDegrees = 10f;
    private const float StripeDegrees = 10f;

    public static List<MeshData> Build(float length, FrameSampler sampler, SlideStyle style) =>
        Build(length, sampler, style, far: false);

    /// <summary>
    /// The same chunks over the same stretches of path, for seeing from afar: every other
    /// cross-section along the path and half the segments round it, the stripes and rims where they
    /// were. A third of the triangles; where a far chunk meets a near one the edges part by at most
    /// a twentieth of a unit, under a pixel from as far as the far chunks are drawn.
    /// </summary>
    public static List<MeshData> BuildFar(float length, FrameSampler sampler, SlideStyle style) =>
        Build(length, sampler, style, far: true);

    /// <summary>How far from the eye a chunk's centre must be for its far mesh to draw: its nearest part is then <see cref="FarDistance"/> away.</summary>
    public static float FarFrom(MeshData chunk) => FarDistance + (chunk.BoundsMax - chunk.BoundsMin).Length() * 0.5f;

    /// <summary>Beyond this a cross-section every unit along the slide is a dozen pixels apart, and its curves still read smooth.</summary>
    public const float FarDistance = 40f;
    private const int FarRingStride = 2;

    private static List<MeshData> Build(float length, FrameSampler sampler, SlideStyle style, bool far)
    {
        var chunks = new List<MeshData>();
        if (!(length > 0f))
            return chunks;
        int rings = Math.Max(1, (int)MathF.Ceiling(length / Math.Max(0.05f, style.SegmentLength)));
        float step = length / rings;
        // Chunks are cut by the near mesh's rings, so a far chunk covers just what its near one does.
        int ringsPerChunk = Math.Clamp((int)MathF.Round(ChunkLength / step), 1, ushort.MaxValue / RingVertices(CrossSection(style, out _, out _)) - 1);
        var strips = CrossSection(far ? Coarse(style) : style, out var innerAngles, out var shellAngles);
        int ringVertices = RingVertices(strips);
        int stride = far ? FarRingStride : 1;
        var builder = new MeshBuilder();
        for (int start = 0; start < rings; start += ringsPerChunk)
        {
            int end = Math.Min(rings, start + ringsPerChunk);
            builder.Clear();
            int placed = 0;
            for (int ring = start; ; ring = Math.Min(end, ring + stride))
            {
                var frame = Frame.Sample(sampler, length * ring / rings);
                foreach (var strip in strips)
                    foreach (var point in strip)
                        builder.AddVertex(frame.Place(point.Offset), frame.Direction(point.Normal), point.Color);
                placed++;
                if (ring == end)
                    break;
            }
            for (int ring = 0; ring + 1 < placed; ring++)
            {
                int offset = 0;
                foreach (var strip in strips)
                {
                    for (int k = 0; k + 1 < strip.Length; k++)
                    {
                        int a = ring * ringVertices + offset + k;
                        int b = (ring + 1) * ringVertices + offset + k;
                        builder.AddQuadFacingNormals(a, a + 1, b + 1, b);
                    }
                    offset += strip.Length;
                }
            }
            if (start == 0)
                AddEndCap(builder, Frame.Sample(sampler, 0f), style, innerAngles, shellAngles, outward: false);
            if (end == rings)
                AddEndCap(builder, Frame.Sample(sampler, length), style, innerAngles, shellAngles, outward: true);
            chunks.Add(builder.Build($"{(far ? "far slide" : "slide")} {chunks.Count}"));
        }
        return chunks;
    }

    // Even counts, so the bottom of the trough and of the shell keep a vertex and the silhouette its depth.
    private static SlideStyle Coarse(SlideStyle style) => style with
    {
        RadialSegments = Math.Max(4, Even(style.RadialSegments / 2)),
        ShellSegments = Math.Max(2, Even(style.ShellSegments / 2)),
    };

    private static int Even(int n) => (n + 1) & ~1;

    private static int RingVertices(List<ProfilePoint[]> strips)
    {
        int count = 0;
        foreach (var strip in strips)
            count += strip.Length;
        return count;
    }

    /// <summary>
    /// A thin ribbon of water over the bottom <see cref="WaterArcDegrees"/> of the trough, in bands of
    /// light and dark cyan every <see cref="WaterBandLength"/> units (lighter at its edges, like foam)
    /// so a scrolling tint makes it flow.
    /// </summary>
    /// <remarks>The <paramref name="far"/> ribbon, for a stretch seen from afar, has the same bands
    /// with half the segments across.</remarks>
    public static List<MeshData> BuildWater(float length, FrameSampler sampler, SlideStyle style, bool far = false)
    {
        int segments = far ? WaterSegments / 2 : WaterSegments;
        var chunks = new List<MeshData>();
        if (!(length > 0f))
            return chunks;
        float radius = style.Radius - WaterInset;
        int bands = Math.Max(1, (int)MathF.Ceiling(length / WaterBandLength));
        int bandsPerChunk = Math.Max(1, (int)MathF.Round(ChunkLength / WaterBandLength));
        var builder = new MeshBuilder();
        var previous = Frame.Sample(sampler, 0f);
        for (int start = 0; start < bands; start += bandsPerChunk)
        {
            builder.Clear();
            int end = Math.Min(bands, start + bandsPerChunk);
            for (int band = start; band < end; band++)
            {
                var next = Frame.Sample(sampler, Math.Min(length, (band + 1) * WaterBandLength));
                var color = band % 2 == 0 ? Palette.WaterLight : Palette.WaterDark;
                int first = builder.VertexCount;
                for (int k = 0; k <= segments; k++)
                {
                    float across = (float)k / segments * 2f - 1f;
                    float angle = across * WaterArcDegrees * 0.5f;
                    var foamy = Color32.Lerp(color, Palette.Foam, MathF.Pow(MathF.Abs(across), 4f) * 0.6f);
                    var offset = Outward2(angle) * radius;
                    builder.AddVertex(previous.Place(offset), previous.Direction(-Outward2(angle)), foamy);
                    builder.AddVertex(next.Place(offset), next.Direction(-Outward2(angle)), foamy);
                }
                for (int k = 0; k < segments; k++)
                {
                    int a = first + k * 2;
                    builder.AddQuadFacingNormals(a, a + 2, a + 3, a + 1);
                }
                previous = next;
            }
            chunks.Add(builder.Build($"{(far ? "far slide water" : "slide water")} {chunks.Count}"));
        }
        return chunks;
    }

    public const float SupportRadius = 0.12f;
    private const float SupportShiftStep = 0.5f;

    /// <summary>
    /// Pillars from under the pipe straight down to <paramref name="groundHeight"/>, about every
    /// <paramref name="spacing"/> units; where the pipe runs near or below the ground none is built.
    /// </summary>
    public static MeshData BuildSupports(float length, FrameSampler sampler, SlideStyle style, float groundHeight,
        float spacing = 8f, SlideTube? clearOf = null) =>
        BuildSupports(PlanSupports(length, sampler, style, groundHeight, spacing, clearOf), style);

    public static MeshData BuildSupports(IReadOnlyList<SupportPole> poles, SlideStyle style)
    {
        var builder = new MeshBuilder();
        foreach (var pole in poles)
        {
            var turn = Matrix4x4.CreateRotationY(pole.Heading);
            builder.AddCylinder(Matrix4x4.CreateTranslation(pole.Foot), pole.Radius, pole.Height + 0.05f, 6, Palette.PillarWhite);
            builder.AddBox(turn * Matrix4x4.CreateTranslation(pole.Foot + new Vector3(0, 0.06f, 0)),
                new Vector3(0.45f, 0.12f, 0.45f), Palette.PillarBase);
            builder.AddBox(turn * Matrix4x4.CreateTranslation(pole.Underside - new Vector3(0, 0.03f, 0)),
                new Vector3(0.9f, 0.1f, 0.3f), style.Stripe);
        }
        return builder.Build("slide supports");
    }

    /// <summary>
    /// Where the supports of a slide go: one about every <paramref name="spacing"/> units, each moved
    /// a little along the path, or left out, where its pole would pass through
    /// <paramref name="clearOf"/> (the slide's own tube, and so a lower turn of a spiral).
    /// </summary>
    public static List<SupportPole> PlanSupports(float length, FrameSampler sampler, SlideStyle style, float groundHeight,
        float spacing = 8f, SlideTube? clearOf = null)
    {
        var poles = new List<SupportPole>();
        if (length <= 0f || spacing <= 0.5f) return poles;
        float window = clearOf?.OwnWindow(SupportRadius) ?? 0f;
        for (float d = spacing * 0.5f; d < length; d += spacing)
        {
            // Try the planned spot first, then spots a little before and after it, up to a third of the spacing.
            int tries = 1 + 2 * (int)(spacing / 3f / SupportShiftStep);
            for (int k = 0; k < tries; k++)
            {
                // 0, +step, -step, +2 steps, -2 steps, ...
                float shift = (k + 1) / 2 * SupportShiftStep * (k % 2 == 1 ? 1f : -1f);
                float at = d + shift;
                if (at <= 0f || at >= length) continue;
                var pole = SupportAt(at, sampler, style, groundHeight);
                if (pole == null) break;
                if (clearOf != null && clearOf.IsCutBy(pole.Value.Foot, pole.Value.Underside.Y, SupportRadius, at, window)) continue;
                poles.Add(pole.Value);
                break;
            }
        }
        return poles;
    }

    private static SupportPole? SupportAt(float d, FrameSampler sampler, SlideStyle style, float groundHeight)
    {
        var frame = Frame.Sample(sampler, d);
        var underside = frame.Place(Outward2(0f) * (style.Radius + style.ShellThickness));
        if (underside.Y - groundHeight < 0.4f) return null;
        var foot = new Vector3(underside.X, groundHeight, underside.Z);
        float heading = MathF.Atan2(-frame.Tangent.X, -frame.Tangent.Z);
        return new SupportPole(foot, underside, heading, d, SupportRadius);
    }

    /// <summary>The cross-section as strips of points in (right, up) offsets from the pipe's axis.</summary>
    private static List<ProfilePoint[]> CrossSection(SlideStyle style, out float[] innerAngles, out float[] shellAngles)
    {
        float half = Math.Clamp(style.ArcDegrees, 30f, 340f) * 0.5f;
        float r = style.Radius;
        float step = style.ArcDegrees / Math.Max(4, style.RadialSegments);
        var strips = new List<ProfilePoint[]>();
        var inner = new List<float>();
        void InnerStrip(float from, float to, Color32 color)
        {
            int segments = Math.Max(1, (int)MathF.Round((to - from) / step));
            var strip = new ProfilePoint[segments + 1];
            for (int k = 0; k <= segments; k++)
            {
                float angle = from + (to - from) * k / segments;
                strip[k] = new ProfilePoint(Outward2(angle) * r, -Outward2(angle), color);
                if (inner.Count == 0 || inner[^1] < angle - 1e-3f)
                    inner.Add(angle);
            }
            strips.Add(strip);
        }
        float stripeOuter = half - EdgeBandDegrees, stripeInner = stripeOuter - StripeDegrees;
        InnerStrip(-half, -stripeOuter, style.Primary);
        InnerStrip(-stripeOuter, -stripeInner, style.Stripe);
        InnerStrip(-stripeInner, stripeInner, style.Primary);
        InnerStrip(stripeInner, stripeOuter, style.Stripe);
        InnerStrip(stripeOuter, half, style.Primary);
        innerAngles = inner.ToArray();

        int shellSegments = Math.Max(2, style.ShellSegments);
        float shellRadius = r + style.ShellThickness;
        var shell = new ProfilePoint[shellSegments + 1];
        shellAngles = new float[shellSegments + 1];
        var shellColor = style.Primary.Scale(0.92f);
        for (int k = 0; k <= shellSegments; k++)
        {
            float angle = -half + 2f * half * k / shellSegments;
            shellAngles[k] = angle;
            shell[k] = new ProfilePoint(Outward2(angle) * shellRadius, Outward2(angle), shellColor);
        }
        strips.Add(shell);
        strips.AddRange(Rim(style, half, +1f));
        strips.AddRange(Rim(style, -half, -1f));
        return strips;
    }

    /// <summary>The rim bead at the wall's edge: four faces of a box round the edge, plus its inner ledge.</summary>
    private static IEnumerable<ProfilePoint[]> Rim(SlideStyle style, float edgeAngle, float side)
    {
        var c = RimCorners(style, edgeAngle, side, out var radial, out var along);
        var color = style.Rim;
        yield return Face(c.InnerLow, c.InnerHigh, -radial);
        yield return Face(c.InnerHigh, c.OuterHigh, along);
        yield return Face(c.OuterHigh, c.OuterLow, radial);
        yield return Face(c.OuterLow, c.ShellEdge, -along);
        yield return Face(c.WallEdge, c.InnerLow, -along);

        ProfilePoint[] Face(Vector2 from, Vector2 to, Vector2 normal) =>
            new[] { new ProfilePoint(from, normal, color), new ProfilePoint(to, normal, color) };
    }

    private static RimShape RimCorners(SlideStyle style, float edgeAngle, float side, out Vector2 radial, out Vector2 along)
    {
        float a = edgeAngle * (MathF.PI / 180f);
        radial = Outward2(edgeAngle);
        // Onward round the circle, past the edge of the wall.
        along = new Vector2(MathF.Cos(a), MathF.Sin(a)) * side;
        float r = style.Radius, outer = style.Radius + style.ShellThickness, o = style.RimOverhang, h = style.RimHeight;
        return new RimShape(
            InnerLow: radial * (r - o),
            InnerHigh: radial * (r - o) + along * h,
            OuterHigh: radial * (outer + o) + along * h,
            OuterLow: radial * (outer + o),
            ShellEdge: radial * outer,
            WallEdge: radial * r);
    }

    private static void AddEndCap(MeshBuilder builder, Frame frame, SlideStyle style, float[] innerAngles,
        float[] shellAngles, bool outward)
    {
        var facing = outward ? frame.Tangent : -frame.Tangent;
        float inner = style.Radius, outer = style.Radius + style.ShellThickness;
        Vector3 InnerPoint(int k) => frame.Place(Outward2(innerAngles[k]) * inner);
        Vector3 OuterPoint(int k) => frame.Place(Outward2(shellAngles[k]) * outer);
        // Zip the two edges of the wall together in order of angle.
        int i = 0, j = 0;
        while (i < innerAngles.Length - 1 || j < shellAngles.Length - 1)
        {
            bool advanceInner = j >= shellAngles.Length - 1
                || (i < innerAngles.Length - 1 && innerAngles[i + 1] <= shellAngles[j + 1]);
            if (advanceInner)
            {
                builder.AddFlatTriangleFacing(InnerPoint(i), InnerPoint(i + 1), OuterPoint(j), style.Primary, facing);
                i++;
            }
            else
            {
                builder.AddFlatTriangleFacing(InnerPoint(i), OuterPoint(j + 1), OuterPoint(j), style.Primary, facing);
                j++;
            }
        }
        float half = Math.Clamp(style.ArcDegrees, 30f, 340f) * 0.5f;
        for (int s = -1; s <= 1; s += 2)
        {
            var c = RimCorners(style, half * s, s, out _, out _);
            builder.AddFlatQuadFacing(frame.Place(c.InnerLow), frame.Place(c.InnerHigh), frame.Place(c.OuterHigh),
                frame.Place(c.OuterLow), style.Rim, facing);
        }
    }

    /// <summary>Offset (right, up) from the axis to the unit circle at an angle: 0 down, positive to the right.</summary>
    private static Vector2 Outward2(float angleDegrees)
    {
        float a = angleDegrees * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(a), -MathF.Cos(a));
    }

    private readonly record struct ProfilePoint(Vector2 Offset, Vector2 Normal, Color32 Color);

    private readonly record struct RimShape(Vector2 InnerLow, Vector2 InnerHigh, Vector2 OuterHigh, Vector2 OuterLow,
        Vector2 ShellEdge, Vector2 WallEdge);

    /// <summary>A sampled frame, made orthonormal so a slightly skewed path cannot shear the pipe.</summary>
    private readonly record struct Frame(Vector3 Position, Vector3 Tangent, Vector3 Up, Vector3 Right)
    {
        public static Frame Sample(FrameSampler sampler, float distance)
        {
            sampler(distance, out var position, out var tangent, out var up, out var right);
            tangent = Normalized(tangent, -Vector3.UnitZ);
            right = Normalized(right - tangent * Vector3.Dot(right, tangent), Vector3.UnitX);
            up = Normalized(up - tangent * Vector3.Dot(up, tangent) - right * Vector3.Dot(up, right), Vector3.UnitY);
            return new Frame(position, tangent, up, right);
        }

        public Vector3 Place(Vector2 offset) => Position + Right * offset.X + Up * offset.Y;

        public Vector3 Direction(Vector2 offset) => Normalized(Right * offset.X + Up * offset.Y, Up);

        private static Vector3 Normalized(Vector3 v, Vector3 fallback)
        {
            float length = v.Length();
            return length > 1e-6f && float.IsFinite(length) ? v / length : fallback;
        }
    }
}
