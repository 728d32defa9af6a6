using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Meshes;

namespace Splashdown.Game.Scenes;

/// <summary>
/// A round tunnel over a stretch of slide: a shell seen from outside in the slide's colour, and
/// inside dark walls ringed with glowing bands that stream past the rider; both mouths get a
/// white collar.
/// </summary>
public static class TunnelMeshBuilder
{
    public const float Radius = 2.5f;
    public const float Thickness = 0.25f;
    private const int Sides = 18;
    private const float RingSpacing = 0.75f;

    public static MeshData Build(FrameSampler sampler, float from, float to, Color32 shell, string name)
    {
        var b = new MeshBuilder();
        int rings = Math.Max(1, (int)MathF.Ceiling((to - from) / RingSpacing));
        var inside = new Color32(34, 40, 84);
        var band = Palette.LampGlow;
        for (int ring = 0; ring < rings; ring++)
        {
            float d0 = from + (to - from) * ring / rings;
            float d1 = from + (to - from) * (ring + 1) / rings;
            sampler(d0, out var p0, out _, out var u0, out var r0);
            sampler(d1, out var p1, out _, out var u1, out var r1);
            var wall = ring % 3 == 0 ? band : inside;
            for (int k = 0; k < Sides; k++)
            {
                float a0 = 360f * k / Sides, a1 = 360f * (k + 1) / Sides;
                AddBand(b, p0, u0, r0, p1, u1, r1, a0, a1, Radius, wall, inward: true);
                AddBand(b, p0, u0, r0, p1, u1, r1, a0, a1, Radius + Thickness, ring % 2 == 0 ? shell : shell.Scale(0.9f), inward: false);
            }
        }

        AddCollar(b, sampler, from);
        AddCollar(b, sampler, to);
        return b.Build(name);
    }

    private static void AddBand(MeshBuilder b, Vector3 p0, Vector3 u0, Vector3 r0, Vector3 p1, Vector3 u1, Vector3 r1,
        float a0, float a1, float radius, Color32 color, bool inward)
    {
        var o00 = SlideFrame.Outward(u0, r0, a0);
        var o01 = SlideFrame.Outward(u0, r0, a1);
        var o10 = SlideFrame.Outward(u1, r1, a0);
        var o11 = SlideFrame.Outward(u1, r1, a1);
        float sign = inward ? -1f : 1f;
        int i0 = b.AddVertex(p0 + o00 * radius, o00 * sign, color);
        int i1 = b.AddVertex(p0 + o01 * radius, o01 * sign, color);
        int i2 = b.AddVertex(p1 + o11 * radius, o11 * sign, color);
        int i3 = b.AddVertex(p1 + o10 * radius, o10 * sign, color);
        b.AddQuadFacingNormals(i0, i1, i2, i3);
    }

    // A flat white ring closing the gap between the inner and outer walls at a mouth, seen from both sides.
    private static void AddCollar(MeshBuilder b, FrameSampler sampler, float at)
    {
        sampler(at, out var p, out _, out var up, out var right);
        const float inner = Radius - 0.05f, outer = Radius + Thickness + 0.12f;
        for (int k = 0; k < Sides; k++)
        {
            var o0 = SlideFrame.Outward(up, right, 360f * k / Sides);
            var o1 = SlideFrame.Outward(up, right, 360f * (k + 1) / Sides);
            b.AddDoubleSidedQuad(p + o0 * inner, p + o1 * inner, p + o1 * outer, p + o0 * outer, Palette.White, Palette.White);
        }
    }
}
