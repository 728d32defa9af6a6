using System.Numerics;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Meshes;

namespace Splashdown.Game.Scenes;

/// <summary>
/// A rival as seen from further down the slide: the tube, a body, a head and its hair in the
/// rider's own colours, at about a fifth of the full figure's triangles. Five extra riders then
/// cost the view little more than one.
/// </summary>
public static class RivalFarMesh
{
    public static MeshData Build(int character, int tube)
    {
        var look = CharacterLook.ForIndex(character);
        var b = new MeshBuilder();
        var tubeColour = tube switch { 1 => Palette.SlideRed, 2 => Palette.SlidePurple, _ => Palette.SlideYellow };
        b.AddTorus(Matrix4x4.CreateTranslation(0, CharacterMeshes.TubeCenterHeight, 0), CharacterMeshes.TubeMajorRadius,
            CharacterMeshes.TubeMinorRadius, 10, 5, tubeColour);
        b.AddFrustum(Matrix4x4.CreateTranslation(0, 0.08f, 0.01f), 0.075f, 0.06f, 0.22f, 5,
            look.OnePiece ? look.Swimsuit : look.Skin);
        b.AddSphere(Matrix4x4.CreateTranslation(CharacterMeshes.HeadCenter), CharacterMeshes.HeadRadius, 6, 4, look.Skin);
        b.AddSphere(Matrix4x4.CreateTranslation(CharacterMeshes.HeadCenter + new Vector3(0f, 0.025f, 0.012f)),
            CharacterMeshes.HeadRadius * 0.95f, 6, 3, look.Hair);
        return b.Build($"rival far {look.Name}");
    }
}
