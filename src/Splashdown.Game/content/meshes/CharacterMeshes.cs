using System.Numerics;
using Splashdown.Engine.Rendering;

namespace Splashdown.Game.Content.Meshes;

/// <summary>
/// The rider: a figure seated in a ring tube, about 0.5 tall, the tube 0.5 across. Figure and tube
/// share one origin, the bottom of the tube where it touches the slide, facing -Z. Goggles are built
/// round the head's centre: place them at <see cref="HeadCenter"/> in the figure's space.
/// Indices are those the outfit choice stores (characters 0 Pearl, 1 Stefani, 2 Jasper; tubes 0..2
/// for tubes 1 to 3; goggles 0..1); an unknown index gets the free item of its group.
/// </summary>
public static class CharacterMeshes
{
    public const float TubeMajorRadius = 0.18f;
    public const float TubeMinorRadius = 0.07f;
    public const float TubeCenterHeight = TubeMinorRadius;
    public const float HeadRadius = 0.075f;
    public const float HeadCenterY = 0.385f;
    /// <summary>Eye level above the head's centre, where the goggles' lenses sit.</summary>
    public const float EyeHeight = 0.012f;

    public static readonly Vector3 HeadCenter = new(0f, HeadCenterY, 0f);

    private const float HairRadius = 0.083f;
    private const float StrapRadius = 0.088f;

    public static MeshData Character(int characterIndex) => Character(CharacterLook.ForIndex(characterIndex));

    public static MeshData Character(CharacterLook look)
    {
        var b = new MeshBuilder();
        AddFigure(b, look);
        return b.Build($"character {look.Name}");
    }

    /// <summary>Tube 1 sunny yellow, tube 2 red and white stripes, tube 3 purple with yellow dots.</summary>
    public static MeshData Tube(int tubeIndex)
    {
        var b = new MeshBuilder();
        AddTube(b, tubeIndex);
        return b.Build($"tube {Math.Clamp(tubeIndex, 0, 2) + 1}");
    }

    /// <summary>Goggles 1: round blue swim goggles on a navy strap; goggles 2: a wide orange mask on a pink strap.</summary>
    public static MeshData Goggles(int gogglesIndex)
    {
        var b = new MeshBuilder();
        AddGoggles(b, gogglesIndex);
        return b.Build($"goggles {(gogglesIndex == 1 ? 2 : 1)}");
    }

    /// <summary>Figure, tube and goggles as one mesh, one draw for the whole rider.</summary>
    public static MeshData Rider(int characterIndex, int tubeIndex, int gogglesIndex)
    {
        var look = CharacterLook.ForIndex(characterIndex);
        var b = new MeshBuilder();
        AddTube(b, tubeIndex);
        AddFigure(b, look);
        b.AddMesh(Goggles(gogglesIndex), Matrix4x4.CreateTranslation(HeadCenter));
        return b.Build($"rider {look.Name}");
    }

    private static void AddTube(MeshBuilder b, int tubeIndex)
    {
        var at = Matrix4x4.CreateTranslation(0, TubeCenterHeight, 0);
        switch (tubeIndex)
        {
            case 1:
                b.AddTorus(at, TubeMajorRadius, TubeMinorRadius, 16, 8, Palette.SlideRed,
                    (i, _) => i % 2 == 0 ? Palette.SlideRed : Palette.White);
                break;
            case 2:
                b.AddTorus(at, TubeMajorRadius, TubeMinorRadius, 16, 8, Palette.SlidePurple,
                    (i, j) => (i % 2 == 0 && j == 1) || (i % 2 == 1 && j == 3) ? Palette.SlideYellow : Palette.SlidePurple);
                break;
            default:
                b.AddTorus(at, TubeMajorRadius, TubeMinorRadius, 16, 8, Palette.SlideYellow);
                break;
        }
    }

    private static void AddFigure(MeshBuilder b, CharacterLook look)
    {
        var torso = look.OnePiece ? look.Swimsuit : look.Skin;
        b.AddBox(new Vector3(0, 0.11f, 0.015f), new Vector3(0.15f, 0.07f, 0.13f), look.Swimsuit);
        if (!look.OnePiece)
            b.AddBox(new Vector3(0, 0.14f, 0.015f), new Vector3(0.155f, 0.015f, 0.135f), look.Accent);
        b.AddFrustum(Matrix4x4.CreateScale(1f, 1f, 0.75f) * Place.At(0, 0.12f, 0.01f), 0.068f, 0.082f, 0.18f, 6, torso);
        b.AddCylinder(Place.At(0, 0.29f, 0.005f), 0.026f, 0.045f, 6, look.Skin);
        b.AddSphere(Place.At(HeadCenter), HeadRadius, 8, 6, look.Skin, smooth: true);
        AddFace(b);
        for (int side = -1; side <= 1; side += 2)
            AddLimbs(b, look, side);
        AddHair(b, look);
    }

    private static void AddFace(MeshBuilder b)
    {
        float front = -(HeadRadius - 0.008f);
        for (int side = -1; side <= 1; side += 2)
            b.AddBox(HeadCenter + new Vector3(0.027f * side, EyeHeight, front), new Vector3(0.016f, 0.022f, 0.012f), Palette.Ink);
        b.AddBox(HeadCenter + new Vector3(0, -0.03f, front + 0.008f), new Vector3(0.03f, 0.008f, 0.012f), Palette.HeartRed);
    }

    private static void AddLimbs(MeshBuilder b, CharacterLook look, float side)
    {
        var shoulder = new Vector3(0.088f * side, 0.282f, 0.005f);
        b.AddSphere(Place.At(shoulder), 0.03f, 6, 4, look.OnePiece ? look.Swimsuit : look.Skin);
        Vector3[] arm = { shoulder, new(0.15f * side, 0.2f, 0.015f), new(0.19f * side, 0.15f, -0.05f) };
        b.AddTube(Matrix4x4.Identity, arm, 0.024f, 5, look.Skin);
        b.AddSphere(Place.At(arm[2]), 0.027f, 5, 4, look.Skin);

        var hip = new Vector3(0.048f * side, 0.115f, -0.01f);
        var knee = new Vector3(0.05f * side, 0.155f, -0.19f);
        var ankle = new Vector3(0.05f * side, 0.085f, -0.27f);
        Vector3[] thigh = { hip, knee };
        Vector3[] shin = { knee, ankle };
        b.AddTube(Matrix4x4.Identity, thigh, 0.034f, 6, look.Skin);
        b.AddTube(Matrix4x4.Identity, shin, 0.028f, 6, look.Skin);
        b.AddSphere(Place.At(knee), 0.032f, 6, 4, look.Skin);
        if (!look.OnePiece)
        {
            Vector3[] trunksLeg = { hip + new Vector3(0, 0, 0.02f), Vector3.Lerp(hip, knee, 0.45f) };
            b.AddTube(Matrix4x4.Identity, trunksLeg, 0.038f, 6, look.Swimsuit);
        }
        b.AddBox(ankle + new Vector3(0, -0.012f, -0.03f), new Vector3(0.05f, 0.03f, 0.085f), look.Skin);
    }

    private static void AddHair(MeshBuilder b, CharacterLook look)
    {
        // A cap tipped back over the crown, leaving the face clear under a fringe.
        var cap = Matrix4x4.CreateRotationX(0.45f) * Place.At(HeadCenter + new Vector3(0, 0.006f, 0.006f));
        switch (look.HairStyle)
        {
            case HairStyle.Ponytail:
            {
                b.AddDome(cap, HairRadius, 8, 3, 100f, look.Hair);
                var tie = HeadCenter + new Vector3(0, 0.045f, 0.078f);
                b.AddSphere(Place.At(tie), 0.022f, 6, 4, look.Accent);
                Vector3[] tail =
                {
                    tie, HeadCenter + new Vector3(0, 0.02f, 0.115f), HeadCenter + new Vector3(0, -0.04f, 0.128f),
                    HeadCenter + new Vector3(0, -0.1f, 0.112f),
                };
                b.AddTube(Matrix4x4.Identity, tail, 0.026f, 6, look.Hair);
                break;
            }
            case HairStyle.Buns:
                b.AddDome(cap, HairRadius, 8, 3, 100f, look.Hair);
                for (int side = -1; side <= 1; side += 2)
                {
                    var bun = HeadCenter + new Vector3(0.056f * side, 0.062f, 0.015f);
                    b.AddSphere(Place.At(bun), 0.042f, 7, 5, look.Hair);
                    b.AddTorus(Place.Along(bun - new Vector3(0.02f * side, 0.026f, 0), bun), 0.028f, 0.007f, 8, 3, look.Accent,
                        smooth: false);
                }
                break;
            default:
                b.AddDome(cap, HairRadius, 8, 3, 92f, look.Hair);
                for (int i = 0; i < 5; i++)
                {
                    float a = -0.9f + 0.45f * i;
                    var outward = Vector3.Normalize(new Vector3(MathF.Sin(a) * 0.8f, 1f, 0.35f + 0.25f * MathF.Cos(a)));
                    var root = HeadCenter + outward * (HairRadius - 0.01f);
                    b.AddCone(Place.Along(root, root + outward), 0.026f, 0.05f, 4, look.Hair);
                }
                break;
        }
    }

    private static void AddGoggles(MeshBuilder b, int gogglesIndex)
    {
        var eye = new Vector3(0, EyeHeight, 0);
        if (gogglesIndex == 1)
        {
            var pink = Palette.SlidePink;
            AddStrap(b, eye, new Vector3(0.062f, 0, -0.06f), 0.011f, pink);
            float front = -(HeadRadius + 0.004f);
            b.AddBox(eye + new Vector3(0, 0, front), new Vector3(0.085f, 0.042f, 0.022f), Palette.White);
            b.AddBox(eye + new Vector3(0, 0, front - 0.012f), new Vector3(0.075f, 0.032f, 0.004f), Palette.BoostOrange);
            for (int side = -1; side <= 1; side += 2)
            {
                var wrap = Matrix4x4.CreateRotationY(0.6f * side) * Place.At(eye + new Vector3(0.053f * side, 0, front + 0.018f));
                b.AddBox(wrap, new Vector3(0.035f, 0.04f, 0.02f), Palette.White);
            }
            return;
        }
        AddStrap(b, eye, new Vector3(0.052f, 0, -0.07f), 0.007f, Palette.Ink);
        var lensAxis = Matrix4x4.CreateRotationX(-MathF.PI / 2f);
        for (int side = -1; side <= 1; side += 2)
        {
            var lens = eye + new Vector3(0.03f * side, 0, -(HeadRadius - 0.01f));
            b.AddCylinder(lensAxis * Place.At(lens), 0.025f, 0.016f, 8, Palette.SlideBlue);
            b.AddDisc(lensAxis * Place.At(lens - new Vector3(0, 0, 0.0165f)), 0.019f, 8, Color32.FromHex(0x9BE7FF),
                Palette.White);
        }
        b.AddBox(eye + new Vector3(0, 0, -(HeadRadius + 0.004f)), new Vector3(0.025f, 0.008f, 0.008f), Palette.SlideBlue);
    }

    /// <summary>
    /// The strap runs from the right side of the frame round the back of the head to the left side;
    /// a whole ring would cut across the lenses.
    /// </summary>
    private static void AddStrap(MeshBuilder b, Vector3 eye, Vector3 rightEnd, float thickness, Color32 color)
    {
        const int steps = 16;
        var path = new Vector3[steps + 3];
        path[0] = eye + rightEnd;
        for (int k = 0; k <= steps; k++)
        {
            // From 45 degrees right of straight ahead, round the back, to 45 degrees left.
            float a = (45f + 270f * k / steps) * (MathF.PI / 180f);
            path[k + 1] = eye + new Vector3(MathF.Sin(a), 0, -MathF.Cos(a)) * StrapRadius;
        }
        path[^1] = eye + new Vector3(-rightEnd.X, rightEnd.Y, rightEnd.Z);
        b.AddTube(Matrix4x4.Identity, path, thickness, 4, color);
    }
}
