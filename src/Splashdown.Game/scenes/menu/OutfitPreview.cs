using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Progress;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The outfit panel's live 3D preview: the three characters, three tubes and two pairs of goggles
/// worn together on a turntable that hangs in front of the menu camera, left of the panel. Within
/// each group exactly one model is shown; which one is the player's current pick.
/// </summary>
public sealed class OutfitPreview
{
    /// <summary>The preview's place in the camera's view: left of centre, a little below it.</summary>
    public static readonly Vector3 OffsetFromCamera = new(-1.38f, -0.62f, -3.3f);
    public const float ModelScale = 2.3f;

    private OutfitPreview(SceneObject root, SceneObject turntable)
    {
        Root = root;
        Turntable = turntable;
    }

    /// <summary>The preview as a whole, shown with the outfit panel.</summary>
    public SceneObject Root { get; }
    public SceneObject Turntable { get; }
    public List<SceneObject> Players { get; } = new();
    public List<SceneObject> Cabs { get; } = new();
    public List<SceneObject> Gogglles { get; } = new();

    /// <summary>Builds the preview hidden, showing the outfit last confirmed in this run of the game.</summary>
    public static OutfitPreview Build(Camera camera)
    {
        var root = new SceneObject("OutfitPreview", camera.Transform);
        root.Transform.LocalPosition = OffsetFromCamera;
        // Stand upright in the world, not tipped with the camera, turned a little toward the view.
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.18f);
        AddPedestal(root);

        var turntable = new SceneObject("Turntable", root.Transform);
        turntable.Transform.LocalScale = new Vector3(ModelScale);
        turntable.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.85f);
        turntable.AddComponent(new MainMenuSpinner { DegreesPerSecond = 28f });

        var preview = new OutfitPreview(root, turntable);
        string[] characters = { "PearlPreview", "StefaniPreview", "JasperPreview" };
        for (int i = 0; i < characters.Length; i++)
            preview.Players.Add(Model(turntable, characters[i], CharacterMeshes.Character(i), Vector3.Zero));
        for (int i = 0; i < 3; i++)
            preview.Cabs.Add(Model(turntable, $"Tube{i + 1}Preview", CharacterMeshes.Tube(i), Vector3.Zero));
        for (int i = 0; i < 2; i++)
            preview.Gogglles.Add(Model(turntable, $"Goggles{i + 1}Preview", CharacterMeshes.Goggles(i), CharacterMeshes.HeadCenter));

        ShowOnly(preview.Players, mainmenumanager.charachternum);
        ShowOnly(preview.Cabs, mainmenumanager.cabnum);
        ShowOnly(preview.Gogglles, mainmenumanager.gogglenum);
        root.SetActive(false);
        return preview;
    }

    private static void AddPedestal(SceneObject root)
    {
        var b = new MeshBuilder();
        b.AddCylinder(Place.At(0f, -0.16f, 0f), 0.78f, 0.12f, 24, Palette.White);
        b.AddCylinder(Place.At(0f, -0.05f, 0f), 0.7f, 0.05f, 24, Palette.DeckTeal);
        b.AddTorus(Place.At(0f, -0.03f, 0f), 0.7f, 0.025f, 24, 4, Palette.SlideYellow);
        var pedestal = new SceneObject("Pedestal", root.Transform);
        pedestal.AddComponent<MeshRenderer>().Mesh = b.Build("outfit pedestal");
    }

    private static SceneObject Model(SceneObject parent, string name, MeshData mesh, Vector3 position)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = position;
        obj.AddComponent<MeshRenderer>().Mesh = mesh;
        return obj;
    }

    private static void ShowOnly(List<SceneObject> group, int index)
    {
        if (index < 0 || index >= group.Count) index = 0;
        for (int k = 0; k < group.Count; k++)
            group[k].SetActive(k == index);
    }
}
