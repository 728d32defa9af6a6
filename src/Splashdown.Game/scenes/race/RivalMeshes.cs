using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Ride.Race;

namespace Splashdown.Game.Scenes;

/// <summary>
/// A rival's two looks: the full rider, and a plain one for further down the slide at about a
/// fifth of the triangles, so five extra riders cost the view little more than one. Both carry a
/// pennant in the rival's colour on a pole behind the tube: the colour of its marker on the strip.
/// </summary>
public static class RivalMeshes
{
    public static MeshData Near(RivalProfile rival)
    {
        var b = new MeshBuilder();
        b.AddMesh(CharacterMeshes.Rider(rival.Character, rival.Tube, rival.Goggles), Matrix4x4.Identity);
        AddPennant(b, rival.Colour);
        return b.Build($"rival {rival.Name}");
    }

    public static MeshData Far(RivalProfile rival)
    {
        var look = CharacterLook.ForIndex(rival.Character);
        var b = new MeshBuilder();
        var tubeColour = rival.Tube switch { 1 => Palette.SlideRed, 2 => Palette.SlidePurple, _ => Palette.SlideYellow };
        b.AddTorus(Matrix4x4.CreateTranslation(0, CharacterMeshes.TubeCenterHeight, 0), CharacterMeshes.TubeMajorRadius,
            CharacterMeshes.TubeMinorRadius, 10, 5, tubeColour);
        b.AddFrustum(Matrix4x4.CreateTranslation(0, 0.08f, 0.01f), 0.075f, 0.06f, 0.22f, 5,
            look.OnePiece ? look.Swimsuit : look.Skin);
        b.AddSphere(Matrix4x4.CreateTranslation(CharacterMeshes.HeadCenter), CharacterMeshes.HeadRadius, 6, 4, look.Skin);
        b.AddSphere(Matrix4x4.CreateTranslation(CharacterMeshes.HeadCenter + new Vector3(0f, 0.025f, 0.012f)),
            CharacterMeshes.HeadRadius * 0.95f, 6, 3, look.Hair);
        AddPennant(b, rival.Colour);
        return b.Build($"rival far {rival.Name}");
    }

    // The figure faces −Z, so the pole stands at +Z, on the tube's back; the flag flies across
    // (along X), broadside to the chase camera behind.
    private static void AddPennant(MeshBuilder b, Color32 colour)
    {
        var foot = new Vector3(0.1f, CharacterMeshes.TubeCenterHeight, CharacterMeshes.TubeMajorRadius);
        const float pole = 0.62f;
        b.AddCylinder(Matrix4x4.CreateTranslation(foot), 0.014f, pole, 4, Palette.White);
        var top = foot + new Vector3(0f, pole, 0f);
        b.AddDoubleSidedTriangle(top, top + new Vector3(0f, -0.22f, 0f), top + new Vector3(0.32f, -0.11f, 0.02f), colour, colour);
    }
}
