/*
 * Builds the menu's scenery as a tree of scene objects. Build sets up lighting and the camera,
 * then creates one "PoolSide" root and passes it to the Add helpers, which hang their meshes under
 * it through Mesh. SlidePoints and SlideStyle describe the slide once, so the drawn slide and the
 * pillars planned by PlanSupports come from the same shape. No built object is kept here, so each
 * call to Build makes a fresh set, and the caller holds only the returned camera.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Progress;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The menu's 3D world: a sunny pool-side corner of the park seen from the deck, with a slide
/// curling down into the pool, palms, umbrellas, a few spinning coins, and the last confirmed
/// rider floating in the water. Returns the menu camera, which the outfit preview hangs from.
/// </summary>
public static class MainMenuBackdrop
{
    /// <summary>
    /// With the target below, the view drops 1.4 over a distance of 7.8, about 10 degrees downward,
    /// looking along negative Z. Scenery with a more negative Z therefore stands further back.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 2.3f, 7.8f);
    public static readonly Vector3 CameraTarget = new(0f, 0.9f, 0f);

    public static Camera Build()
    {
        var lighting = new SceneObject("Lighting").AddComponent<SceneLighting>();
        lighting.SunDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.55f));
        lighting.SunColor = new Color32(255, 242, 214);
        lighting.SunIntensity = 1.05f;
        lighting.AmbientColor = new Color32(150, 186, 222);
        lighting.RimStrength = 0.4f;
        lighting.SkyTop = Palette.SkyDayTop;
        lighting.SkyHorizon = Palette.SkyDayHorizon;
        // The fog takes the horizon's colour so that far ground fades into the sky; change the two
        // together or the fog shows as a band of its own.
        lighting.FogColor = Palette.SkyDayHorizon;
        lighting.FogStart = 40f;
        lighting.FogEnd = 160f;

        var cameraObject = new SceneObject("MenuCamera");
        // The position is set before LookAt, because the turn depends on where the camera stands.
        cameraObject.Transform.Position = CameraPosition;
        cameraObject.Transform.LookAt(CameraTarget, Vector3.UnitY);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;

        var park = new SceneObject("PoolSide");
        Mesh(park, "Ground", ParkMeshes.Ground(160f, 16, 3), Vector3.Zero);
        Mesh(park, "Pool", ParkMeshes.Pool(9f, 6f), Vector3.Zero);
        AddSlide(park);
        AddGreenery(park);
        AddDeck(park);
        AddFloaters(park);
        AddClouds(park);
        return camera;
    }

    /// <summary>The backdrop slide's path, from its top behind the pool down to the water.</summary>
    public static readonly Vector3[] SlidePoints =
    {
        new(14f, 7.5f, -16f), new(10f, 6.6f, -13f), new(6.5f, 5.2f, -13.5f), new(4.5f, 3.8f, -10f),
        new(6.5f, 2.6f, -6.5f), new(3.5f, 1.3f, -3.6f), new(1.2f, 0.7f, -2.2f),
    };

    /// <summary>
    /// Level 1's colours with a narrower radius. AddSlide and PlanSupports both read this, so a new
    /// radius moves the walls and the pillars together.
    /// </summary>
    public static readonly SlideStyle SlideStyle = Palette.SlideStyleForLevel(1) with { Radius = 0.9f };

    /// <summary>The pillars under the backdrop slide, each clear of the slide everywhere but where it holds it.</summary>
    public static List<SupportPole> PlanSupports(SplinePath path) =>
        SlideMeshBuilder.PlanSupports(path.Length - 3f, path.SampleFrame, SlideStyle, 0f, 3.2f,
            new SlideTube(path.SampleFrame, path.Length, SlideStyle));

    /// <summary>
    /// Samples one spline for the chunks, the water and the pillars, so the three line up without
    /// offsets of their own.
    /// </summary>
    private static void AddSlide(SceneObject park)
    {
        var path = new SplinePath(SlidePoints);
        var style = SlideStyle;
        var slide = new SceneObject("Slide", park.Transform);
        // The counter runs on through both loops: after four chunks named Chunk0 to Chunk3, the
        // first water mesh is Water4.
        int n = 0;
        foreach (var chunk in SlideMeshBuilder.Build(path.Length, path.SampleFrame, style))
            Mesh(slide, $"Chunk{n++}", chunk, Vector3.Zero);
        foreach (var water in SlideMeshBuilder.BuildWater(path.Length, path.SampleFrame, style))
            Mesh(slide, $"Water{n++}", water, Vector3.Zero).Material = MaterialKind.Water;
        // The pillars are planned over a length 3 units short of the path, so none is asked for at
        // the end that dips into the pool, while the tube they must clear covers the full length.
        Mesh(slide, "Pillars", SlideMeshBuilder.BuildSupports(PlanSupports(path), style), Vector3.Zero);
    }

    private static void AddGreenery(SceneObject park)
    {
        (float x, float z, float height)[] palms =
        {
            (-6.2f, -4.5f, 3.6f), (-8.5f, -1.5f, 3.1f), (6.8f, 1.2f, 3.3f), (-4.2f, -8.5f, 4.2f), (9.5f, -5f, 3.8f),
            (-11f, -9f, 3.5f),
        };
        // The second argument runs from 1 to 6 here and from 7 to 12 for the trees below, so no
        // two plants share a value.
        for (int i = 0; i < palms.Length; i++)
            Mesh(park, $"Palm{i}", ParkMeshes.PalmTree(palms[i].height, i + 1), new Vector3(palms[i].x, 0f, palms[i].z));
        (float x, float z)[] trees = { (-14f, -18f), (-2f, -20f), (18f, -22f), (-20f, -6f), (22f, -4f), (11f, -24f) };
        // The first argument cycles through 2.6, 3.1 and 3.6, so neighbours in the list differ.
        for (int i = 0; i < trees.Length; i++)
            Mesh(park, $"Tree{i}", ParkMeshes.RoundTree(2.6f + (i % 3) * 0.5f, i + 7), new Vector3(trees[i].x, 0f, trees[i].z));
    }

    private static void AddDeck(SceneObject park)
    {
        var left = Mesh(park, "BeachCornerLeft", ParkMeshes.UmbrellaWithDeckChair(Palette.SlideRed, Palette.SlideSky),
            new Vector3(-6.6f, 0f, -1.2f));
        // Angles are in radians. The opposite signs swing the local Z axis of both corners in
        // towards the middle, by about 29 degrees here and 40 on the right.
        left.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        var right = Mesh(park, "BeachCornerRight", ParkMeshes.UmbrellaWithDeckChair(Palette.SlideTeal, Palette.SlidePink),
            new Vector3(6.6f, 0f, -0.4f));
        right.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.7f);
        // The step of 2 matches the 2 given to FenceSegment, placing segments at x = -13, -11, -9,
        // -7 and -5; change both numbers together.
        for (int i = 0; i < 5; i++)
            Mesh(park, $"Fence{i}", ParkMeshes.FenceSegment(2f), new Vector3(-13f + 2f * i, 0f, -11f));
    }

    private static void AddFloaters(SceneObject park)
    {
        // The outfit numbers are read once, here, so a choice confirmed later does not change this
        // mesh by itself. The rider sits 0.06 below the water level to look afloat.
        var rider = Mesh(park, "PoolRider",
            CharacterMeshes.Rider(mainmenumanager.charachternum, mainmenumanager.cabnum, mainmenumanager.gogglenum),
            new Vector3(-1.4f, ParkMeshes.PoolWaterLevel - 0.06f, 0.9f));
        rider.Transform.LocalScale = new Vector3(2.2f);
        rider.SceneObject.AddComponent(new MainMenuSpinner { DegreesPerSecond = 12f, BobHeight = 0.03f });

        // One mesh serves all four coins, so a change to its data would show on each of them.
        var coin = ItemMeshes.Coin();
        for (int i = 0; i < 4; i++)
        {
            var c = Mesh(park, $"Coin{i}", coin, new Vector3(2.6f + i * 0.9f, 1.3f + 0.35f * (i % 2), -1.2f - i * 0.5f));
            c.Transform.LocalScale = new Vector3(1.4f);
            c.Emission = 0.15f;
            // Bob times of 1.6, 1.8, 2.0 and 2.2 seconds keep the coins from rising and falling in
            // step.
            c.SceneObject.AddComponent(new MainMenuSpinner { DegreesPerSecond = 140f, BobHeight = 0.08f, BobSeconds = 1.6f + 0.2f * i });
        }
    }

    private static void AddClouds(SceneObject park)
    {
        (float x, float y, float z)[] clouds = { (-30f, 26f, -70f), (12f, 30f, -85f), (45f, 22f, -60f), (-60f, 20f, -40f) };
        for (int i = 0; i < clouds.Length; i++)
        {
            var c = Mesh(park, $"Cloud{i}", ParkMeshes.Cloud(i + 2), new Vector3(clouds[i].x, clouds[i].y, clouds[i].z));
            c.Transform.LocalScale = new Vector3(2.2f);
            // Unlit keeps the scene's sun from shading the clouds.
            c.Material = MaterialKind.Unlit;
        }
    }

    /// <summary>
    /// Positions are local to the parent. The renderer is returned so that callers can set its
    /// material or emission, or reach its transform, after the mesh is in place.
    /// </summary>
    private static MeshRenderer Mesh(SceneObject parent, string name, MeshData mesh, Vector3 position)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }
}
