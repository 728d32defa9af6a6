/*
 * Builds the surroundings of the second ride and stores in Parts what has to be reached later: the
 * lighting, three skies, the end marker and the objects that slides switch on and off. Ground,
 * pool, deck, clouds and fairground are placed once and not kept. BuildPark is the way in and
 * calls the other methods, ending with BuildLandscapes, which leaves beach, sea, rain and snow
 * inactive and both balloon groups active. Deck furniture is measured from PoolLayout and follows
 * the pool's size, while the landscape layers use fixed coordinates.
 */
using System.Numerics;
using Splashdown.Engine.Core;
using Splashdown.Engine.Rendering;
using Splashdown.Game.Content.Levels;
using Splashdown.Game.Content.Meshes;
using Splashdown.Game.Ride.SelfContained;
using Splashdown.Game.Track.Decorations;

namespace Splashdown.Game.Scenes;

public static partial class SecondRideScene
{
    /// <summary>The middle of the pool, where the end marker floats for every slide.</summary>
    public static readonly Vector3 EndcubePosition = new(0f, PoolLayout.WaterLevel + PoolLayout.RiderHang - 0.12f, -0.3f);
    /// <summary>Where the fairground stands: behind the pool, where no slide runs.</summary>
    public static readonly Vector3 FairgroundPosition = new(0f, 0f, -36f);

    private static void BuildPark(Parts p)
    {
        p.Lighting = new SceneObject("Lighting").AddComponent<SceneLighting>();
        // The slot is the sky's identity: 0 day, 1 showers, 2 storm. Code that picks a sky by
        // index depends on this order.
        p.Skies[0] = SkyMaterial.For(new LevelSky(TimeOfDay.Noon, Weather.Clear, null, null, 240f), "SecondSkyDay");
        p.Skies[1] = SkyMaterial.For(new LevelSky(TimeOfDay.Morning, Weather.Rain, null, null, null), "SecondSkyShowers");
        p.Skies[2] = SkyMaterial.For(new LevelSky(TimeOfDay.Sunset, Weather.Rain, null, null, null), "SecondSkyStorm");
        // The weather is the rain and snow objects' to give; a sky only colours.
        foreach (var sky in p.Skies) sky.Weather = Weather.Clear;
        // The day sky is in force until another is applied. It goes on after the loop, with its
        // weather already cleared.
        p.Skies[0].ApplyTo(p.Lighting);

        var ground = new SceneObject("Ground");
        ground.AddComponent(new MeshRenderer { Mesh = ParkMeshes.Ground(LevelEnvironment.GroundSize, 34, 17) });
        var pool = new SceneObject("Pool");
        pool.AddComponent(new MeshRenderer { Mesh = ParkMeshes.Pool(PoolLayout.Width, PoolLayout.Length, 1.6f, 0.6f) });

        // The marker has no mesh of its own; what is seen is the buoy hung under it.
        p.Endcube = new SceneObject("Endcube");
        p.Endcube.Transform.Position = EndcubePosition;
        var buoy = new SceneObject("EndBuoy", p.Endcube.Transform);
        // A world position, so the buoy floats at water level whatever the marker's height, 1.6 to
        // the side and 1.6 further back.
        buoy.Transform.Position = new Vector3(EndcubePosition.X + 1.6f, PoolLayout.WaterLevel, EndcubePosition.Z - 1.6f);
        var ring = new MeshBuilder();
        // The scale flattens the ring to 0.6 of its height. Segments go two red, two white, so 16
        // of them make four bands of each colour.
        ring.AddTorus(Matrix4x4.CreateScale(1f, 0.6f, 1f), 0.45f, 0.13f, 16, 6, Palette.White,
            (i, _) => i % 4 < 2 ? Palette.SlideRed : Palette.White);
        buoy.AddComponent(new MeshRenderer { Mesh = ring.Build("end buoy"), Emission = 0.1f });

        AddPoolDeck();
        AddClouds();
        ParkDecorations.Add(FairgroundPosition, 0f);
        BuildLandscapes(p);
    }

    // Loungers at the pool's corners, clear of the three slides that come in on its sides.
    private static void AddPoolDeck()
    {
        // Half the pool plus a margin: x and z name a corner 2.4 and 2.2 outside the water, and
        // the spots and palms are offsets from it.
        float x = PoolLayout.Width * 0.5f + 2.4f, z = PoolLayout.Length * 0.5f + 2.2f;
        (float x, float z, float yaw)[] spots = { (-x, -z, 0.6f), (x, -z, -0.6f), (-x, z, 2.5f), (x, z, -2.5f), (-x - 2.4f, -z + 1f, 0.9f), (x + 2.4f, -z + 1f, -0.9f) };
        Color32[] canopies = { Palette.SlideRed, Palette.SlideTeal, Palette.SlidePink, Palette.SlideYellow, Palette.SlideBlue, Palette.SlideOrange };
        // Each spot takes the canopy with its own index, so both arrays need the same six entries.
        for (int i = 0; i < spots.Length; i++)
        {
            var chair = new SceneObject("Lounger");
            chair.Transform.Position = new Vector3(spots[i].x, 0f, spots[i].z);
            chair.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, spots[i].yaw);
            chair.AddComponent(new MeshRenderer { Mesh = ParkMeshes.UmbrellaWithDeckChair(canopies[i], Palette.White) });
        }

        (float x, float z, float h)[] palms = { (-x - 1f, z + 3f, 3.4f), (x + 1f, z + 3f, 3.8f), (-x - 4f, -z - 2f, 3.2f), (x + 4f, -z - 2f, 3.6f) };
        for (int i = 0; i < palms.Length; i++)
        {
            var palm = new SceneObject("Palm");
            palm.Transform.Position = new Vector3(palms[i].x, 0f, palms[i].z);
            palm.AddComponent(new MeshRenderer { Mesh = ParkMeshes.PalmTree(palms[i].h, 40 + i) });
        }
    }

    private static void AddClouds()
    {
        // The fixed seed gives the same sky on each run. Draws are taken in the order angle,
        // distance, height, size, so adding or moving one shifts all the clouds after it.
        var random = new Random(77);
        // Three meshes are built once and shared in turn by the 14 clouds, each varied by its
        // place and scale.
        var shapes = new[] { ParkMeshes.Cloud(21), ParkMeshes.Cloud(22), ParkMeshes.Cloud(23) };
        for (int i = 0; i < 14; i++)
        {
            float angle = (float)random.NextDouble() * MathF.Tau;
            // Clouds stand 100 to 190 out from the origin and 40 to 70 up.
            float radius = 100f + (float)random.NextDouble() * 90f;
            var cloud = new SceneObject("Cloud");
            cloud.Transform.Position = new Vector3(MathF.Cos(angle) * radius, 40f + (float)random.NextDouble() * 30f, MathF.Sin(angle) * radius);
            cloud.Transform.LocalScale = new Vector3(2.5f + (float)random.NextDouble() * 2f);
            cloud.AddComponent(new MeshRenderer { Mesh = shapes[i % 3], Material = MaterialKind.Unlit });
        }
    }

    /// <summary>The objects the slides switch on and off: sand, the sea, rain, snow and two bunches of balloons.</summary>
    private static void BuildLandscapes(Parts p)
    {
        p.Beach = new SceneObject("beach");
        // The flat layers are stacked by tiny heights so that they don't flicker against each
        // other: sand at 0.012, snow at 0.014, sea at 0.03. Snow therefore covers sand when both
        // are on.
        Flat(p.Beach, "Sand", new Vector3(0f, 0.012f, 20f), 260f, 200f, Palette.PathSand, MaterialKind.Lit);
        p.Beach.SetActive(false);

        p.WaterBlue = new SceneObject("waterblue");
        var sea = new MeshBuilder();
        // Each pass adds one strip beyond the sand in +Z and one along the −X side, both 9 wide
        // and in alternating blues. Band 0 covers z 122 to 131 and x -121 to -112; band 19 ends at
        // z = 302 and x = -292. On the −X side the sea overlaps the sand, which reaches x = -130,
        // and hides it by lying higher.
        for (int band = 0; band < 20; band++)
        {
            var colour = band % 2 == 0 ? Palette.PoolWater : Palette.PoolWaterDeep;
            float z0 = 122f + band * 9f;
            sea.AddFlatQuadFacing(new Vector3(-170f, 0.03f, z0 + 9f), new Vector3(170f, 0.03f, z0 + 9f),
                new Vector3(170f, 0.03f, z0), new Vector3(-170f, 0.03f, z0), colour, Vector3.UnitY);
            float x0 = -112f - band * 9f;
            sea.AddFlatQuadFacing(new Vector3(x0 - 9f, 0.03f, -170f), new Vector3(x0 - 9f, 0.03f, 122f),
                new Vector3(x0, 0.03f, 122f), new Vector3(x0, 0.03f, -170f), colour, Vector3.UnitY);
        }

        new SceneObject("Sea", p.WaterBlue.Transform).AddComponent(new MeshRenderer { Mesh = sea.Build("sea"), Material = MaterialKind.Water });
        p.WaterBlue.SetActive(false);

        // Has nothing to draw, only the switch for rain; the snow object pairs such a switch with
        // a white ground cover.
        p.Rain2 = new SceneObject("rain2");
        p.Rain2.AddComponent(new WeatherSwitch { weather = Weather.Rain });
        p.Rain2.SetActive(false);

        p.Snow = new SceneObject("snow");
        Flat(p.Snow, "SnowCover", new Vector3(0f, 0.014f, 0f), 320f, 320f, new Color32(242, 248, 255), MaterialKind.Lit);
        p.Snow.AddComponent(new WeatherSwitch { weather = Weather.Snow });
        p.Snow.SetActive(false);

        // Along the first twisty's start and round the pool: the later slides have none.
        p.Balloons = Bunches("baloons", new Vector3(16f, 0f, 70f), new Vector3(6f, 0f, 62f), new Vector3(20f, 0f, 58f));
        p.Balloons1 = Bunches("baloons1", new Vector3(-8.6f, 0f, 4.2f), new Vector3(8.6f, 0f, 4.4f), new Vector3(-9.4f, 0f, -6.6f));
    }

    /// <summary>
    /// The holder stays at the origin and only groups the bunches, so that one SetActive call
    /// covers them all.
    /// </summary>
    private static SceneObject Bunches(string name, params Vector3[] at)
    {
        var holder = new SceneObject(name);
        for (int i = 0; i < at.Length; i++)
        {
            var bunch = new SceneObject("Balloons", holder.Transform);
            bunch.Transform.Position = at[i];
            bunch.Transform.LocalScale = new Vector3(1.6f);
            // The seed comes from the length of the holder's name: "baloons" gives 7, 8, 9 and
            // "baloons1" gives 8, 9, 10. Renaming a holder to another length changes how its
            // balloons look.
            bunch.AddComponent(new MeshRenderer { Mesh = SecondRideMeshes.Balloons(i + name.Length), Emission = 0.1f });
            // Periods of 3, 3.7 and 4.4 seconds keep neighbours out of step.
            bunch.AddComponent(new MainMenuSpinner { DegreesPerSecond = 8f, BobHeight = 0.15f, BobSeconds = 3f + i * 0.7f });
        }

        return holder;
    }

    /// <summary>
    /// The centre goes into the vertices and the object stays at its parent's origin, so center.Y
    /// is the layer's height above the parent. Passing UnitY turns the quad's face upward.
    /// </summary>
    private static void Flat(SceneObject parent, string name, Vector3 center, float width, float depth, Color32 colour, MaterialKind material)
    {
        var b = new MeshBuilder();
        float hx = width * 0.5f, hz = depth * 0.5f;
        b.AddFlatQuadFacing(center + new Vector3(-hx, 0, -hz), center + new Vector3(hx, 0, -hz), center + new Vector3(hx, 0, hz),
            center + new Vector3(-hx, 0, hz), colour, Vector3.UnitY);
        new SceneObject(name, parent.Transform).AddComponent(new MeshRenderer { Mesh = b.Build(name), Material = material });
    }
}
