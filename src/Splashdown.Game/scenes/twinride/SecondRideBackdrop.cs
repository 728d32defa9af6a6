/*
 * Fills the current scene with a fixed pool-side view and hands back only the camera. Build sets
 * up light and sky, then the camera, then hangs the scenery under one "PoolSide" object through
 * the Mesh helper, which the Add methods share. The pool lies round the origin, and slides, chairs
 * and balloons are placed by hand against its size, so a change to PoolWidth or PoolLength means
 * checking their coordinates too. The fairground and the falling ball are added through
 * ParkDecorations and do not hang under that object.
 */
using System.Drawing;
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Physics;
using Splashdown.Engine.Rendering;
using Splashdown.Engine.Splines;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Track.Decorations;

namespace Splashdown.Game.Scenes;

/// <summary>
/// The sunny pool-side world behind the second ride's menu, picker and slide list: twin slides
/// curling down into a pool, the fairground beyond with its coasters and pinwheels, palms, deck
/// chairs, balloons, clouds, and a beach ball that keeps dropping into the water.
/// </summary>
public static class SecondRideBackdrop
{
    /// <summary>
    /// Used for both the drawn pool and the trigger that catches the ball, which keeps the two the
    /// same size. The pool reaches 6 either side of the origin in X and, by PoolLength, 4 in Z.
    /// </summary>
    public const float PoolWidth = 12f;
    public const float PoolLength = 8f;

    /// <summary>Builds the world and a camera at <paramref name="cameraAt"/> looking at <paramref name="lookAt"/>.</summary>
    public static Camera Build(Vector3 cameraAt, Vector3 lookAt, float fieldOfView = 55f)
    {
        var lighting = new SceneObject("Lighting").AddComponent<SceneLighting>();
        SkyMaterial.For(new LevelSky(TimeOfDay.Noon, Weather.Clear, null, null, 200f), "SecondRideSky").ApplyTo(lighting);

        var cameraObject = new SceneObject("MenuCamera");
        cameraObject.Transform.Position = cameraAt;
        // The position has to be set first, since the direction to lookAt is worked out from it.
        cameraObject.Transform.LookAt(lookAt, Vector3.UnitY);
        var camera = cameraObject.AddComponent(new Camera { FieldOfView = fieldOfView, Far = 400f });

        var park = new SceneObject("PoolSide");
        Mesh(park, "Ground", ParkMeshes.Ground(180f, 18, 11), Vector3.Zero);
        Mesh(park, "Pool", ParkMeshes.Pool(PoolWidth, PoolLength, 1.4f, 0.5f), Vector3.Zero);
        // Points run from the top down. The last one, at z = -3.2, is just past the pool's back
        // edge at z = -4, so the slide's mouth hangs over the water.
        AddSlide(park, "LeftSlide", 5, new Vector3[]
        {
            new(-17f, 8.5f, -19f), new(-12f, 7.4f, -17f), new(-8.5f, 6f, -19f), new(-6f, 4.6f, -14.5f),
            new(-9f, 3.4f, -10.5f), new(-5.5f, 2.1f, -7.5f), new(-2.4f, 1.1f, -5f), new(-1.6f, 0.75f, -3.2f),
        });
        // Ends at x = 1.6 against the left slide's -1.6. With a radius of 0.9 each, the two mouths
        // stay about 1.4 apart.
        AddSlide(park, "RightSlide", 2, new Vector3[]
        {
            new(18f, 9f, -21f), new(13f, 8f, -19.5f), new(10f, 6.5f, -22f), new(7f, 5f, -17f),
            new(10.5f, 3.6f, -12.5f), new(6f, 2.2f, -8.5f), new(2.6f, 1.1f, -5f), new(1.6f, 0.75f, -3.2f),
        });
        AddGreenery(park);
        AddDeck(park);
        AddBalloons(park);
        AddClouds(park);
        ParkDecorations.Add(new Vector3(0f, 0f, -44f), 0f);
        AddBallDrop();
        return camera;
    }

    /// <summary>
    /// Trough, water and supports are all sampled from the same path and style, so they fit each
    /// other; only points and colour differ between slides.
    /// </summary>
    private static void AddSlide(SceneObject park, string name, int colour, Vector3[] points)
    {
        var path = new SplinePath();
        UprightPath.Initialize(path, points);
        // The with expression makes a changed copy, leaving the palette's own style as it was.
        var style = Palette.SlideStyleForLevel(colour) with { Radius = 0.9f };
        var slide = new SceneObject(name, park.Transform);
        // Runs on from the trough pieces into the water pieces: after Chunk0 to Chunk2 comes
        // Water3.
        int n = 0;
        foreach (var chunk in SlideMeshBuilder.Build(path.Length, path.SampleFrame, style))
            Mesh(slide, "Chunk" + n++, chunk, Vector3.Zero);
        foreach (var water in SlideMeshBuilder.BuildWater(path.Length, path.SampleFrame, style))
            Mesh(slide, "Water" + n++, water, Vector3.Zero).Material = MaterialKind.Water;
        // The supports get a path 2.5 shorter than the slide. The last two points are only about 2
        // apart, so the posts stop behind the pool instead of standing in it.
        Mesh(slide, "Supports", SlideMeshBuilder.BuildSupports(path.Length - 2.5f, path.SampleFrame, style, 0f, 3.2f,
            new SlideTube(path.SampleFrame, path.Length, style)), Vector3.Zero);
    }

    private static void AddGreenery(SceneObject park)
    {
        (float x, float z, float height)[] palms =
        {
            (-8.5f, -3f, 3.6f), (-10f, 1.5f, 3.1f), (8.8f, 1f, 3.4f), (9.5f, -3.5f, 3.8f), (-14f, -8f, 3.9f),
            (15f, -9f, 3.5f), (-4f, -12f, 4.2f), (4.5f, -13f, 3.7f),
        };
        for (int i = 0; i < palms.Length; i++)
            Mesh(park, "Palm" + i, ParkMeshes.PalmTree(palms[i].height, i + 3), new Vector3(palms[i].x, 0f, palms[i].z));
        (float x, float z)[] trees = { (-22f, -14f), (22f, -15f), (-26f, -2f), (26f, -3f), (-18f, -26f), (19f, -28f) };
        // Sizes repeat in threes: 2.6, 3.0, 3.4, then 2.6 again.
        for (int i = 0; i < trees.Length; i++)
            Mesh(park, "Tree" + i, ParkMeshes.RoundTree(2.6f + (i % 3) * 0.4f, i + 9), new Vector3(trees[i].x, 0f, trees[i].z));
    }

    private static void AddDeck(SceneObject park)
    {
        (float x, float z, float yaw, int colour)[] chairs =
        {
            (-8f, 3.5f, 0.6f, 0), (-5.8f, 5.2f, 0.2f, 1), (7.8f, 3.2f, -0.6f, 2), (5.6f, 5.4f, -0.2f, 3),
        };
        Color32[] canopies = { Palette.SlideRed, Palette.SlideTeal, Palette.SlidePink, Palette.SlideYellow };
        Color32[] towels = { Palette.SlideSky, Palette.SlideOrange, Palette.SlideBlue, Palette.SlideGreen };
        // Canopy and towel are looked up by the chair's index, so another chair needs an entry in
        // both arrays or the loop runs out of range.
        for (int i = 0; i < chairs.Length; i++)
        {
            var chair = Mesh(park, "Lounger" + i, ParkMeshes.UmbrellaWithDeckChair(canopies[i], towels[i]),
                new Vector3(chairs[i].x, 0f, chairs[i].z));
            // Yaw is in radians, 0.6 being about 34 degrees; left and right chairs have opposite
            // signs and so mirror each other.
            chair.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, chairs[i].yaw);
        }
    }

    private static void AddBalloons(SceneObject park)
    {
        (float x, float z, int seed)[] bunches = { (-6.6f, -5.2f, 1), (6.8f, -5.6f, 4) };
        for (int i = 0; i < bunches.Length; i++)
        {
            // The seed also shifts the colour order, so one bunch starts with yellow and the other
            // with green.
            var bunch = Mesh(park, "Balloons" + i, SecondRideMeshes.Balloons(bunches[i].seed), new Vector3(bunches[i].x, 0f, bunches[i].z));
            bunch.Emission = 0.1f;
            // Periods of 3 and 4 seconds keep the two bunches from bobbing in step.
            bunch.SceneObject.AddComponent(new MainMenuSpinner { DegreesPerSecond = 10f, BobHeight = 0.12f, BobSeconds = 3f + i });
        }
    }

    private static void AddClouds(SceneObject park)
    {
        (float x, float y, float z)[] clouds = { (-40f, 30f, -90f), (15f, 34f, -110f), (55f, 26f, -80f), (-75f, 24f, -50f), (80f, 28f, -30f) };
        for (int i = 0; i < clouds.Length; i++)
        {
            var c = Mesh(park, "Cloud" + i, ParkMeshes.Cloud(i + 5), new Vector3(clouds[i].x, clouds[i].y, clouds[i].z));
            c.Transform.LocalScale = new Vector3(2.6f);
            // Unlit, so the scene's light puts no shading on the clouds.
            c.Material = MaterialKind.Unlit;
        }
    }

    // Dropped over the deep end, clear of where the slides run out into the water.
    private static void AddBallDrop()
    {
        // The trigger is 0.6 high and centred 0.4 below the surface, so its top is 0.1 under water
        // and the ball dips in before it touches. As a trigger it reports the ball without
        // stopping it.
        var water = new SceneObject("PoolWater");
        water.Transform.Position = new Vector3(0f, ParkMeshes.PoolWaterLevel - 0.4f, 0f);
        var landing = water.AddComponent(new BoxCollider { Size = new Vector3(PoolWidth, 0.6f, PoolLength), IsTrigger = true });
        // Read as x and z, the drop area spans -4 to 4 and -1 to 3, inside the pool and in front
        // of the slide mouths at z = -3.2.
        ParkDecorations.AddBallDrop(new RectangleF(-4f, -1f, 8f, 4f), landing);
    }

    /// <summary>
    /// Position is relative to the parent. The renderer is returned so that callers can still
    /// change material, glow, rotation or scale.
    /// </summary>
    private static MeshRenderer Mesh(SceneObject parent, string name, MeshData mesh, Vector3 position)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = position;
        return obj.AddComponent(new MeshRenderer { Mesh = mesh });
    }
}
